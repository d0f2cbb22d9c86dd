namespace Game;

/// <summary>
/// A floating joystick for an object on the ground plane: the anchor is where the finger went down and trails
/// it at <see cref="radius"/> pixels; the object heads from the anchor towards the finger, faster the further
/// the finger is from the anchor. Screen x maps to world x and screen y to world z.
/// </summary>
public sealed class PlayerHoleIoController : MB
{
    public float speed = 10;
    /// <summary>Also work outside play.</summary>
    public bool isPlaying;
    /// <summary>Joystick radius, pointer pixels.</summary>
    public float radius = 100;

    private float _dis;
    // A press seen since the last release: the anchor in mp belongs to the finger now down.
    private bool _pressed;
    // The keys were steering last frame: letting go of them stops the object, as lifting the finger does.
    private bool _keyed;

    internal float Deflection => _dis;

    /// <inheritdoc />
    protected override void OnStart() => HoldOnGround();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // The press is taken in every state: the touch that starts the play (or ends a pause) is the anchor.
        if (IsDown)
        {
            mp = MP;
            _pressed = true;
        }
        var body = rb;
        if (!IsPlaying && !isPlaying)
        {
            Stop(body);
            return;
        }
        if (IsClick)
        {
            if (!_pressed)
            {
                mp = MP;
                _pressed = true;
            }
            var pointer = MP;
            _dis = V3.Dis(pointer, mp);
            if (_dis > radius)
                mp = V3.Move(pointer, mp, radius);
            // With the finger on the anchor there is no direction: keep the heading.
            if (_dis > 0.00001f)
                tf.Rotation = Q.Euler(0, Ang.LookForward(mp, pointer), 0);
            float k = radius > 0 ? M.Clamp01(_dis / radius) : _dis > 0 ? 1 : 0;
            if (body is not null)
                body.Velocity = tf.Forward * (k * speed);
        }
        else if (PlayerControl.KeyDirection is var keys && keys != V3.O)
        {
            // The keys lean the joystick all the way.
            tf.Rotation = Q.Euler(0, Ang.LookForward(V3.O, new V3(keys.x, keys.z, 0)), 0);
            _dis = radius;
            if (body is not null)
                body.Velocity = tf.Forward * speed;
            _keyed = true;
        }
        else if (_keyed)
        {
            _keyed = false;
            Stop(body);
        }
        if (IsUp)
            Stop(body);
    }

    private void Stop(RigidBody? body)
    {
        if (IsUp || !IsClick)
            _pressed = false;
        _dis = 0;
        if (body is not null)
            body.Velocity = V3.O;
    }
}
