namespace Game;

/// <summary>
/// Drags its object with the finger on the ground plane: every frame the pointer is held, the object's target
/// moves by that frame's drag (pointer x to world x, pointer y to world z) and the body is moved there.
/// </summary>
public sealed class PlayerBlocksBusterController : MB
{
    /// <summary>Top speed; this controller moves by the drag and does not read it.</summary>
    public float speed = 10;
    /// <summary>Also work outside <see cref="GameState.Playing"/>.</summary>
    public bool isPlaying;
    /// <summary>World units per pointer pixel.</summary>
    public float posScl = 0.02f;

    private V3 _pos;
    private bool _pressed;

    /// <summary>Where the object is being moved to.</summary>
    public V3 Target => _pos;

    protected override void OnStart()
    {
        if (rb is { } body) PlayerControl.Prepare(body);
        _pos = BodyPos;
    }

    protected override void OnUpdate()
    {
        var body = rb;
        // The press is taken in every state: the touch that starts or resumes the play must not leave a stale anchor.
        if (IsDown) Press();
        if (!IsPlaying && !isPlaying)
        {
            if (body is not null) body.Velocity = V3.O;
            if (IsUp) _pressed = false;
            return;
        }
        if (IsClick)
        {
            if (!_pressed) Press();
            var p = MP;
            // The drag adds to the target, not to where the body stands: a move still waiting for its physics step is kept.
            _pos += new V3((p.x - mp.x) * posScl, 0, (p.y - mp.y) * posScl);
            body?.MovePosition(_pos);
            mp = p;
        }
        if (IsUp)
        {
            _pressed = false;
            if (body is not null) body.Velocity = V3.O;
        }
    }

    private void Press()
    {
        mp = MP;
        _pos = BodyPos;
        _pressed = true;
    }

    private V3 BodyPos => rb is { } body ? body.Position : Transform.Position;
}
