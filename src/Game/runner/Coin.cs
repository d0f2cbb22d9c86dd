namespace Game;

/// <summary>
/// Spins a coin one degree per frame about the vertical axis. Out of sight the coin rests from its every-frame hook
/// and is not turned; the frames it missed are made up when it comes back, so a long level's far coins cost nothing
/// per frame and their physics nothing at all.
/// </summary>
public sealed class Coin : MB
{
    private float _j;
    private int _frame = -1;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        int now = Time.FrameCount;
        _j += _frame < 0 ? 1 : now - _frame;
        _frame = now;
        if (RestWhileFar(ViewRange.Margin))
            return;
        tf.Rotation = Q.Euler(0, _j, 0);
    }
}
