namespace Game;

/// <summary>
/// Spins a coin one degree per frame about the vertical axis. Out of sight the angle only counts on: the coin
/// rests from its every-frame hook between two looks and is not moved, so a long level's far coins cost nothing
/// per frame and their physics nothing at all.
/// </summary>
public sealed class Coin : MB
{
    private const int Rest = ViewRange.RecheckFrames - 1;

    private float _j;
    private int _rested;
    private ViewRange _sight;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _j += 1 + _rested;
        _rested = 0;
        if (_sight.LookNow(tf))
        {
            _rested = Rest;
            SkipUpdates(Rest);
            return;
        }
        tf.Rotation = Q.Euler(0, _j, 0);
    }
}
