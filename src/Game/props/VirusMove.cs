namespace Game;

/// <summary>A virus that bounces along x between 0 and 3 at a speed of 3 or 4 drawn when it starts.</summary>
public sealed class VirusMove : MB
{
    private const float Span = 3;

    private float _spd;
    private float _rndVal;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _spd = Rnd.Rng(3, 5);
        _rndVal = Rnd.Select(-3, 3);
    }

    /// <summary>The speed drawn at the start.</summary>
    public float Speed => _spd;

    /// <summary>−3 or 3, drawn at the start and kept for scenes that read it.</summary>
    public float RndVal => _rndVal;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var p = tf.Position;
        tf.Position = new V3(M.PingPong(Time.GameTime * _spd, Span), p.y, p.z);
    }
}
