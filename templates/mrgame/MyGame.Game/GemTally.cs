namespace MyGame;

/// <summary>Counts the gems picked up: each one is a coin on the HUD and ten points; the last one completes the level.</summary>
public sealed class GemTally : MB
{
    /// <summary>Gems in the level.</summary>
    public int total;
    /// <summary>Points per gem.</summary>
    public int points = 10;

    /// <summary>Gems picked up so far.</summary>
    public int Collected { get; private set; }

    public void Collect()
    {
        Collected++;
        var cc = A.CC;
        cc.coin = Collected;
        GameController.Score = Collected * points;
        cc.HudScore(GameController.Score);
        cc.ShowCoinPop();
        // The controller acts only on the first end of a play: a gem after the time ran out changes nothing.
        if (Collected >= total) A.LevelCompleted();
    }
}
