namespace Game;

/// <summary>The one game-wide state every component reads through the facade's predicates.</summary>
public enum GameState
{
    /// <summary>The scene has started and the menu is up; no play yet.</summary>
    Starting = 0,
    /// <summary>A play is on: the only state in which it can end.</summary>
    Playing = 1,
    /// <summary>The pause overlay is up and time is frozen; resume returns to the state before it.</summary>
    Pause = 2,
    /// <summary>The play ended with the level completed.</summary>
    LevelCompleted = 3,
    /// <summary>The play ended lost (or its time ran out).</summary>
    GameOver = 4,
    /// <summary>The settings panel is open and time is frozen; closing it returns to the state before it.</summary>
    Settings = 5,
    /// <summary>Has its predicate; nothing enters it.</summary>
    Shifting = 6,
}
