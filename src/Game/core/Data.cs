namespace Game;

/// <summary>Keys of the persisted values; the store key of each is the member's name as written.</summary>
public enum Data
{
    /// <summary>Bool: whether the runner's last play was won.</summary>
    IsWin = 0,
    /// <summary>Float: the runner's last score (0 after a game over).</summary>
    Score = 1,
    /// <summary>Float: the runner's best score.</summary>
    Best = 2,
    /// <summary>Int: the runner's level, the one the next play loads (a game with a <c>levelKey</c> keeps its own).</summary>
    Level = 3,
    /// <summary>Int: the diamonds collected.</summary>
    Diamond = 4,
    /// <summary>Int: the coins carried over from earlier plays.</summary>
    Coin = 5,
    /// <summary>String: the player's name ("Player" by default).</summary>
    PlayerName = 6,
    /// <summary>Bool: whether haptics play.</summary>
    IsVibration = 7,
    /// <summary>Int: the interface skin picked, an index into the skin list.</summary>
    PlayerSkinIdx = 8,
    /// <summary>Int: the runner's level layout index (-1: none chosen yet).</summary>
    LevelIdx = 9,
    /// <summary>The most money carried to a completed level: the game's own best (the framework's follows its score).</summary>
    BestMoney = 10,
}
