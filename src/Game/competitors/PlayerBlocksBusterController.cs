namespace Game;

/// <summary>
/// Drags its object with the finger on the ground plane: every frame the pointer is held, the object's target
/// moves by that frame's drag (pointer x to world x, pointer y to world z) and the body is moved there.
/// </summary>
public sealed class PlayerBlocksBusterController : MB
{
    /// <summary>Top speed: how fast the arrow keys or a gamepad move the object; a drag moves it by the drag.</summary>
    public float speed = 10;
    /// <summary>Also work outside <see cref="GameState.Playing"/>.</summary>
    public bool isPlaying;
    /// <summary>World units per pointer pixel.</summary>
    public float posScl = 0.02f;

    /// <summary>
    /// How far the body is sent towards the target in one physics step, in world units. A physics move lands on
    /// its target, so a target far past a wall that stopped the block would put the block on the wall's other side.
    /// </summary>
    private const float MaxLead = 1.25f;

    private V3 _pos;
    private V3 _sent;
    private bool _pressed;
    private bool _stepped;

    /// <summary>Where the object is being moved to.</summary>
    public V3 Target => _pos;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (rb is { } body) PlayerControl.Prepare(body);
        _pos = _sent = BodyPos;
    }

    // A physics step has applied the last move (and the walls have had their say) by the next frame's update.
    /// <inheritdoc />
    protected override void OnFixedUpdate() => _stepped = true;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var body = rb;
        // The press is taken in every state: the touch that starts or resumes the play must not leave a stale anchor.
        if (IsDown) Press();
        if (PlayerControl.Idle(body, isPlaying, ref _pressed))
            return;
        var keys = PlayerControl.KeyDirection;
        if (IsClick || keys != V3.O)
        {
            if (IsClick && !_pressed) Press();
            // The drag adds to the target, so no drag is lost in a frame without a physics step. The body is
            // moved at most MaxLead towards it per step; once a wall has stopped it short of where it was sent,
            // the target starts again from where it stands, so the finger need not come back before it moves.
            var at = BodyPos;
            if (_stepped && new V3(at.x - _sent.x, 0, at.z - _sent.z).magnitude > 1e-3f) _pos = new V3(at.x, _pos.y, at.z);
            if (IsClick)
            {
                var p = MP;
                _pos += new V3((p.x - mp.x) * posScl, 0, (p.y - mp.y) * posScl);
                mp = p;
            }
            else
            {
                // The keys move the target at the top speed.
                _pos += keys * (speed * DT);
            }
            var lead = new V3(_pos.x - at.x, 0, _pos.z - at.z);
            _sent = lead.magnitude > MaxLead ? new V3(at.x, _pos.y, at.z) + lead.normalized * MaxLead : _pos;
            body?.MovePosition(_sent);
        }
        if (IsUp)
        {
            _pressed = false;
            if (body is not null) body.Velocity = V3.O;
        }
        _stepped = false;
    }

    private void Press()
    {
        mp = MP;
        _pos = _sent = BodyPos;
        _pressed = true;
    }

    private V3 BodyPos => rb is { } body ? body.Position : Transform.Position;

    /// <summary>The debug view: a red sphere at <see cref="Target"/>.</summary>
    protected override void OnDrawGizmos() => PlayerControl.DrawTarget(_pos);
}
