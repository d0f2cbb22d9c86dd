namespace Games.TileGames;

/// <summary>
/// Counts the cube collector's pickups: each one adds a coin and <see cref="points"/> to the score on the
/// HUD; the last one completes the level.
/// </summary>
public sealed class CubeTally : MB
{
    public int total;
    public int points = 10;

    public int Collected { get; private set; }

    public int Score => Collected * points;

    protected override void OnStart()
    {
        A.CC.coin = 0;
        A.CC.HudScore(0);
    }

    public void Collect()
    {
        Collected++;
        var cc = A.CC;
        cc.coin = Collected;
        cc.HudScore(Score);
        GameController.Score = Score;
        cc.ShowCoinPop();
        if (Collected >= total) A.LevelCompleted();
    }
}
