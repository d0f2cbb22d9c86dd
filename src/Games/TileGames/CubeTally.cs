namespace Games.TileGames;

/// <summary>
/// Counts the cube collector's pickups: each one adds a coin and <see cref="points"/> to the score on the
/// HUD and raises a "+1" at the pickup; the last one bursts there and completes the level.
/// </summary>
public sealed class CubeTally : MB
{
    public int total;
    public int points = 10;
    public RisingText? rising;
    public ParticleEffect? burst;
    /// <summary>The small burst at every pickup but the last.</summary>
    public ParticleEffect? sparkle;
    public TilePlay? play;

    public int Collected { get; private set; }

    public int Score => Collected * points;

    protected override void OnStart()
    {
        A.CC.coin = 0;
        // Every score the pickups can reach, written with the scene.
        if (A.CC.hudScore is { } hud && hud.IsAlive())
            for (int n = 0; n <= total; n++)
                hud.Prepare(n * points);
        A.CC.HudScore(0);
    }

    /// <summary>A cube picked up at <paramref name="at"/>.</summary>
    public void Collect(V3 at)
    {
        Collected++;
        var cc = A.CC;
        cc.coin = Collected;
        cc.HudScore(Score);
        GameController.Score = Score;
        if (rising.IsAlive()) rising.Show(at + new V3(0, 0.4f, 0), "+1", Palette.Gold);
        if (Collected < total)
        {
            if (sparkle.IsAlive())
            {
                sparkle.Transform.Position = at;
                sparkle.Play();
            }
            return;
        }
        if (burst.IsAlive())
        {
            burst.Transform.Position = at;
            burst.Play();
        }
        if (play.IsAlive()) play.Complete();
        else A.LevelCompleted();
    }
}
