namespace Game;

/// <summary>
/// Moves the runner forward along +z and shifts it sideways while the pointer is dragged. Its trigger volume
/// covers the whole way run since the last physics step, so a long frame cannot carry the runner past a gate,
/// coin or obstacle: the frame rate never changes what the runner meets. On the desktop the arrow keys and A/D
/// steer as a drag does.
/// </summary>
public sealed class PlayerMovement : MB
{
    private const float Step = 0.04f;
    // Sideways units per second while a steering key is held: the whole road in under a second.
    private const float KeySteerSpeed = 9f;

    public bool isMove = true;
    public float speed;
    public float sideScrollSpeed;

    private float _z;
    private float _shiftDest;
    private readonly float _max = 4;
    // The frame whose held pointer steering last processed; a held frame that does not follow it is a fresh touch.
    private int _steeredFrame = -1;

    private BoxCollider? _body;
    private V3 _bodyCenter, _bodySize;
    // Where the runner stood at the last physics step, and the way the last step covered.
    private V3 _sweepStart, _swept0, _swept1;
    private bool _hasSweepStart;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _body = GetComponent<BoxCollider>();
        if (_body is not null)
        {
            _bodyCenter = _body.Center;
            _bodySize = _body.Size;
        }
    }

    /// <inheritdoc />
    protected override void OnFixedUpdate()
    {
        var here = tf.Position;
        // Only the run sweeps: the drop at the finish and the glide are placements, not a way run.
        var from = _hasSweepStart && isMove && IsPlaying ? _sweepStart : here;
        _sweepStart = here;
        _hasSweepStart = true;
        _swept0 = from;
        _swept1 = here;
        if (_body is null)
            return;
        var back = tf.InverseTransformVector(from - here);
        var size = _bodySize + new V3(MathF.Abs(back.x), MathF.Abs(back.y), MathF.Abs(back.z));
        var center = _bodyCenter + back * 0.5f;
        if (size != _body.Size || center != _body.Center)
        {
            _body.Size = size;
            _body.Center = center;
        }
    }

    /// <summary>
    /// The runner's own width, left and right edges in world x, where its way of the last physics step crossed
    /// <paramref name="z"/> (the gates of a row ask which of the two it ran through more).
    /// </summary>
    public (float Left, float Right) SpanAt(float z)
    {
        float run = _swept1.z - _swept0.z;
        float t = run > 1e-6f ? M.Clamp01((z - _swept0.z) / run) : 1;
        float x = _swept0.x + (_swept1.x - _swept0.x) * t + _bodyCenter.x * tf.LossyScale.x;
        float half = _bodySize.x * 0.5f * MathF.Abs(tf.LossyScale.x);
        return (x - half, x + half);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (isMove && IsPlaying)
            NewMovement();
    }

    /// <summary>One frame of steering and forward motion.</summary>
    public void NewMovement()
    {
        bool held = IsClick;
        // A hold that steering did not see last frame (the first touch, a resume by tap) starts a new drag,
        // so the runner never jumps by the distance the pointer travelled while nobody was steering.
        if (IsDown || (held && _steeredFrame != Time.FrameCount - 1))
            mp = MP;

        V3 p = mp;
        V3 c = MP;
        float threshold = Input.ScreenWidth / 2000f;
        if (held)
        {
            float d = (p - c).magnitude;
            if (d > threshold && c.x != mp.x)
                _shiftDest += MathF.Ceiling(d / threshold) * (c.x > mp.x ? Step : -Step) * sideScrollSpeed;
            mp = c;
            _shiftDest = M.Clamp(_shiftDest, -_max, _max);
            _steeredFrame = Time.FrameCount;
        }

        int keys = Input.Horizontal;
        if (keys != 0)
            _shiftDest = M.Clamp(_shiftDest + keys * KeySteerSpeed * DT, -_max, _max);

        _z += speed * DT;
        var pos = tf.Position;
        tf.Position = new V3(_shiftDest, pos.y, _z);
    }
}
