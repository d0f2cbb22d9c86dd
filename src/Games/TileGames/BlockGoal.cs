namespace Games.TileGames;

/// <summary>
/// The block buster's goal: its area glows in and out while the play is on, so the eye finds it; the dragged
/// block reaching it bursts with confetti there and completes the level.
/// </summary>
public sealed class BlockGoal : MB
{
    public TilePlay? play;
    public ParticleEffect? burst;
    public RisingText? rising;
    /// <summary>The goal area's material, that glows.</summary>
    public Material? glow;

    protected override void OnUpdate()
    {
        if (glow is null) return;
        float k = IsPlaying ? 0.5f - 0.5f * MathF.Cos(Time.GameTime * 4) : 0;
        var c = TileLevel.GoalCol;
        glow.Color = new Col(c.r + (1 - c.r) * 0.35f * k, c.g + (1 - c.g) * 0.35f * k, c.b + (1 - c.b) * 0.35f * k, 1);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlaying || other.SceneObject.GetComponent<PlayerBlocksBusterController>() is null) return;
        A.Sound(Sfx.Goal);
        if (burst.IsAlive()) burst.Play();
        if (rising.IsAlive()) rising.Show(tf.Position + new V3(0, 0.6f, 0), "GOAL!", Palette.Gold);
        if (play.IsAlive()) play.Complete();
        else A.LevelCompleted();
    }
}
