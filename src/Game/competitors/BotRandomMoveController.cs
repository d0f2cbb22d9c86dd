namespace Game;

/// <summary>
/// Makes a bot wander during play: it heads in a random direction for a random time, turning smoothly
/// towards each new heading, and stands still in every other state.
/// </summary>
public sealed class BotRandomMoveController : MB
{
    public float velocity = 10;
    public float rotSpeed = 5;
    public float minTime = 1.5f;
    public float maxTime = 3;

    private float _curAngle;
    private float _angle;
    private float _t;
    private float _dt;

    internal float CurAngle => _curAngle;
    internal float Angle => _angle;

    /// <inheritdoc />
    protected override void OnStart() => HoldOnGround();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var body = rb;
        if (!IsPlaying)
        {
            if (body is not null)
                body.Velocity = V3.O;
            return;
        }
        _dt += DT;
        if (_dt > _t)
        {
            _dt = 0;
            _t = Rnd.Rng(minTime, maxTime);
            _angle = Rnd.Ang;
        }
        // A plain number blend: a turn from 350 to 10 degrees goes the long way round.
        _curAngle = M.Lerp(_curAngle, _angle, DT * rotSpeed);
        tf.Rotation = Q.Euler(0, _curAngle, 0);
        if (body is not null)
            body.Velocity = tf.Forward * velocity;
    }
}
