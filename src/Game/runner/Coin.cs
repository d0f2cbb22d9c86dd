namespace Game;

/// <summary>Spins a coin one degree per frame about the vertical axis.</summary>
public sealed class Coin : MB
{
    private float _j;

    protected override void OnUpdate()
    {
        _j += 1;
        tf.Rotation = Q.Euler(0, _j, 0);
    }
}
