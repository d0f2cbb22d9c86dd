namespace Game;

/// <summary>
/// Confetti over its screen: <see cref="count"/> small strips made once and kept, thrown up from the bottom edge
/// whenever the screen opens (and on <see cref="Burst"/>), falling and fluttering on real time, since the game
/// is frozen behind a completed level. The scatter is fixed, so it needs no random numbers.
/// </summary>
public sealed class Confetti : MB
{
    public int count = 48;
    public Col[] colors = [new(1, 0.78f, 0.24f, 1)];
    public V2 pieceSize = new(26, 44);
    public float gravity = 2600;

    private UIRect? _area;
    private UIRect[] _pieces = [];
    private V2[] _velocity = [];
    private float[] _phase = [];
    private float _t;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _area ??= GetComponent<UIRect>();
        if (_pieces.Length == 0)
            Make();
        Burst();
    }

    /// <summary>Throws every strip up again from the bottom edge.</summary>
    public void Burst()
    {
        var size = _area is not null ? _area.Size : new V2(1080, 1920);
        _t = 0;
        for (int i = 0; i < _pieces.Length; i++)
        {
            // Golden-ratio steps spread the strips evenly without repeating a pattern.
            float a = Frac(i * 0.618034f), b = Frac(i * 0.414214f + 0.3f);
            _pieces[i].AnchoredPosition = new V2((a - 0.5f) * size.x, -size.y * 0.5f - pieceSize.y);
            _velocity[i] = new V2((b - 0.5f) * 900, 2300 + 900 * Frac(i * 0.7548777f));
            _phase[i] = b * 6.28f;
            _pieces[i].SceneObject.SetActive(true);
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        float dt = MathF.Min(Time.UnscaledDeltaTime, 0.05f);
        _t += dt;
        for (int i = 0; i < _pieces.Length; i++)
        {
            var p = _pieces[i];
            var v = _velocity[i];
            // Air slows the fall to a flutter once the strip turns down.
            v.y = MathF.Max(v.y - gravity * dt, -420);
            v.x *= 1 - 0.8f * dt;
            _velocity[i] = v;
            p.AnchoredPosition += v * dt;
            float turn = MathF.Cos(_phase[i] + _t * 9);
            p.Transform.LocalScale = new V3(0.25f + 0.75f * MathF.Abs(turn), 1, 1);
        }
    }

    private void Make()
    {
        _pieces = new UIRect[count];
        _velocity = new V2[count];
        _phase = new float[count];
        for (int i = 0; i < count; i++)
        {
            var o = new SceneObject("Piece" + i, tf);
            var r = o.AddComponent<UIRect>();
            r.Anchor = new V2(0.5f, 0.5f);
            r.SizeDelta = pieceSize * (0.7f + 0.6f * Frac(i * 0.31f));
            var img = o.AddComponent<UIImage>();
            // Strips fall over the card's button: they must never take its tap.
            img.RaycastTarget = false;
            img.Color = colors.Length > 0 ? colors[i % colors.Length] : new Col(1, 1, 1, 1);
            _pieces[i] = r;
        }
    }

    private static float Frac(float x) => x - MathF.Floor(x);
}
