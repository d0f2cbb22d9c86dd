namespace Game;

/// <summary>A spinning key that vanishes when the runner touches it.</summary>
public sealed class Key : MB
{
    private const float DegreesPerFrame = 3;
    private int _unturned;
    private ViewRange _sight;

    // Out of sight the turn is saved up and made at once when the key comes into view.
    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _unturned++;
        if (_sight.IsOutOfSight(tf))
            return;
        tf.Rotate(0, 0, DegreesPerFrame * _unturned, Space.Self);
        _unturned = 0;
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player))
            Destroy(go);
    }
}
