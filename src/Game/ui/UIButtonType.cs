namespace Game;

/// <summary>The screen actions a <see cref="UIButton"/> runs.</summary>
public enum UIButtonType
{
    /// <summary>Pauses the play (<see cref="CanvasController.Pause"/>).</summary>
    Pause = 0,
    /// <summary>Opens or closes the settings panel.</summary>
    Settings = 1,
    /// <summary>Reloads the scene: the next play (<see cref="A.Replay"/>).</summary>
    Replay = 2,
    /// <summary>Ends the pause.</summary>
    Resume = 3,
    /// <summary>Starts the play from the menu (<see cref="CanvasController.Play"/>): the way in when <see cref="GameController.isStartButton"/> is set.</summary>
    Play = 4,
    /// <summary>Saves the settings panel's rows.</summary>
    Save = 5,
    /// <summary>Closes the settings panel.</summary>
    Done = 6,
    /// <summary>Clears the store back to the defaults.</summary>
    Clear = 7,
    /// <summary>Starts the scene again and goes straight into the play, past its menu.</summary>
    Restart = 8,
}
