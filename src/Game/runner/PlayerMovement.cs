namespace Game;

/// <summary>Moves the runner forward along +z and shifts it sideways while the pointer is dragged.</summary>
public sealed class PlayerMovement : MB
{
    private const float Step = 0.04f;

    public bool isMove = true;
    public float speed;
    public float sideScrollSpeed;

    private float _z;
    private float _shiftDest;
    private readonly float _max = 4;
    // The frame whose held pointer steering last processed; a held frame that does not follow it is a fresh touch.
    private int _steeredFrame = -1;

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

        _z += speed * DT;
        var pos = tf.Position;
        tf.Position = new V3(_shiftDest, pos.y, _z);
    }
}
