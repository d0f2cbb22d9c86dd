namespace MyGame;

/// <summary>A gem on the floor: the player rolling over it picks it up.</summary>
public sealed class Gem : MB
{
    /// <summary>Where the pickup is counted.</summary>
    public GemTally? tally;

    protected override void OnTriggerEnter(Collider other)
    {
        // Only while playing, and only the player: gems neither vanish on the menu nor under anything else.
        if (!IsPlaying || !other.SceneObject.CompareTag(Tags.Player)) return;
        SceneObject.SetActive(false);
        if (tally.IsAlive()) tally.Collect();
    }
}
