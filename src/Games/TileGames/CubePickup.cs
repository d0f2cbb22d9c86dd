namespace Games.TileGames;

/// <summary>A cube of the cube collector: the collector driving over it picks it up, with a "+1" rising where it stood.</summary>
public sealed class CubePickup : MB
{
    public CubeTally? collection;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlaying || other.SceneObject.GetComponent<PlayerCollectCubesController>() is null) return;
        SceneObject.SetActive(false);
        other.SceneObject.GetComponent<PieceFeel>()?.Pulse();
        if (collection.IsAlive()) collection.Collect(tf.Position);
        // Each cube of a level a step higher than the last.
        A.Sound(Sfx.Pickup, SoundBank.StreakPitch(collection.IsAlive() ? collection.Collected : 1));
    }
}
