namespace Game;

/// <summary>The one game-wide state every component reads through the facade's predicates.</summary>
public enum GameState
{
    Starting = 0,
    Playing = 1,
    Pause = 2,
    LevelCompleted = 3,
    GameOver = 4,
    Settings = 5,
    Shifting = 6,
}
