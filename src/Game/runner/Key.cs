namespace Game;

/// <summary>A spinning key that vanishes when the runner touches it.</summary>
public sealed class Key : MB
{
    private const float DegreesPerFrame = 3;
    private int _unturned;
    private int _frame = -1;

    // Out of sight the key rests and the turn is saved up, made at once when the key comes into view.
    /// <inheritdoc />
    protected override void OnUpdate()
    {
        int now = Time.FrameCount;
        _unturned += _frame < 0 ? 1 : now - _frame;
        _frame = now;
        if (RestWhileFar(ViewRange.Margin))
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
