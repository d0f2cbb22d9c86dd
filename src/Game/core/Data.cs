namespace Game;

/// <summary>Keys of the persisted values; the store key of each is the member's name as written.</summary>
public enum Data
{
    IsWin = 0,
    Score = 1,
    Best = 2,
    Level = 3,
    Diamond = 4,
    Coin = 5,
    PlayerName = 6,
    IsVibration = 7,
    PlayerSkinIdx = 8,
    LevelIdx = 9,
    /// <summary>The most money carried to a completed level: the game's own best (the framework's follows its score).</summary>
    BestMoney = 10,
}
