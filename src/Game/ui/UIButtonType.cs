namespace Game;

public enum UIButtonType
{
    Pause = 0,
    Settings = 1,
    Replay = 2,
    Resume = 3,
    Play = 4,
    Save = 5,
    Done = 6,
    Clear = 7,
    /// <summary>Starts the scene again and goes straight into the play, past its menu.</summary>
    Restart = 8,
}
