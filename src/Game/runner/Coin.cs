namespace Game;

/// <summary>
/// Spins a coin one degree per frame about the vertical axis. Out of sight the angle only counts on and the
/// coin is not moved, so a long level's far coins cost next to nothing and their physics nothing at all.
/// </summary>
public sealed class Coin : MB
{
    private float _j;
    private ViewRange _sight;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _j += 1;
        if (!_sight.IsOutOfSight(tf))
            tf.Rotation = Q.Euler(0, _j, 0);
    }
}
