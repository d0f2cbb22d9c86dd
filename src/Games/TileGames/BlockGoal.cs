namespace Games.TileGames;

/// <summary>The block buster's goal: the dragged block reaching it bursts with confetti there and completes the level.</summary>
public sealed class BlockGoal : MB
{
    public TilePlay? play;
    public ParticleEffect? burst;
    public RisingText? rising;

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
