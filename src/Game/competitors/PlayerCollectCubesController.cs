namespace Game;

/// <summary>
/// Steers its object towards a target on the ground plane: the touch-start position moved by the whole drag
/// (pointer x to world x, pointer y to world z). Full speed from <see cref="disTh"/> away, slowing on the approach.
/// </summary>
public sealed class PlayerCollectCubesController : MB
{
    /// <summary>Top speed, units per second.</summary>
    public float speed = 10;
    /// <summary>Also work outside <see cref="GameState.Playing"/>.</summary>
    public bool isPlaying;
    /// <summary>World units per pointer pixel.</summary>
    public float posScl = 0.02f;
    /// <summary>Distance at which the object reaches top speed.</summary>
    public float disTh = 10;

    private float _dis;
    private V3 _staPos;
    private V3 _pos;
    private bool _pressed;
    private bool _keyed;

    /// <summary>The point the object drives to.</summary>
    public V3 Target => _pos;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (rb is { } body) PlayerControl.Prepare(body);
        // Until the first drag the object holds its place (not the world origin).
        _pos = BodyPos;
        _staPos = _pos;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var body = rb;
        if (IsDown) Press();
        if (PlayerControl.Idle(body, isPlaying, ref _pressed))
            return;
        if (IsClick)
        {
            if (!_pressed) Press();
            var p = MP;
            _pos = _staPos + new V3((p.x - mp.x) * posScl, 0, (p.y - mp.y) * posScl);
        }
        else if (PlayerControl.KeyDirection is var keys && keys != V3.O)
        {
            // A target a full-speed distance ahead, in the keys' direction; letting go stops where it is.
            _pos = BodyPos + keys * disTh;
            _keyed = true;
        }
        else if (_keyed)
        {
            _pos = BodyPos;
            _keyed = false;
        }
        if (IsUp) _pressed = false;

        var at = BodyPos;
        _dis = V3.Dis(at, _pos);
        if (_dis < 0.1f)
        {
            if (body is not null)
            {
                body.Position = _pos;
                body.Velocity = V3.O;
            }
            else
            {
                Transform.Position = _pos;
            }
            return;
        }
        Transform.LookAt(_pos);
        if (body is not null) body.Velocity = Transform.Forward * (Math.Clamp(_dis / disTh, 0, 1) * speed);
    }

    private void Press()
    {
        mp = MP;
        _staPos = BodyPos;
        _pressed = true;
    }

    /// <summary>The debug view: a red sphere at <see cref="Target"/>.</summary>
    protected override void OnDrawGizmos() => PlayerControl.DrawTarget(_pos);

    private V3 BodyPos => rb is { } body ? body.Position : Transform.Position;
}
