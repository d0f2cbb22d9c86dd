namespace Games.Arena;

/// <summary>
/// A competitor's hole in the arena: swallows props smaller than itself, growing in area by what it swallows
/// and scoring their worth on its competitor's record. <see cref="ArenaGame"/> decides what falls in.
/// </summary>
public sealed class Hole : MB
{
    /// <summary>Radius in world units; the object is scaled by it.</summary>
    public float radius = 1;
    /// <summary>Area gained per point of worth swallowed.</summary>
    public float growth = 0.08f;
    /// <summary>Only props narrower than this share of the hole's width fit.</summary>
    public float fit = 0.85f;
    /// <summary>The rim, tinted with the competitor's colour.</summary>
    public MeshRenderer? rim;

    /// <summary>Seconds a swallow's punch of the rim lasts.</summary>
    public float popTime = 0.28f;

    private Character? _character;
    private float _pop = -1;
    private V3 _rimScale;

    public Character? Character => _character.IsAlive() ? _character : _character = GetComponent<Character>();

    protected override void OnStart()
    {
        if (rim.IsAlive())
            _rimScale = rim.SceneObject.Transform.LocalScale;
        Resize();
    }

    // The rim swells and settles back after each swallow.
    protected override void OnUpdate()
    {
        if (_pop < 0 || !rim.IsAlive())
            return;
        _pop += DT / popTime;
        float t = M.Clamp01(_pop);
        float k = 1 + 0.22f * MathF.Sin(t * MathF.PI) * (1 - t * 0.5f);
        rim.SceneObject.Transform.LocalScale = new V3(_rimScale.x * k, _rimScale.y, _rimScale.z * k);
        if (t >= 1)
            _pop = -1;
    }

    /// <summary>Whether <paramref name="p"/> is narrow enough to fall into this hole.</summary>
    public bool Fits(Prop p) => Fits(p.size);

    internal bool Fits(float size) => size < radius * 2 * fit;

    /// <summary>Whether <paramref name="p"/> stands over the hole: its centre well inside the rim.</summary>
    public bool Over(Prop p, V3 at) => Over(p.size, at, tf.Position);

    // For a hole centred on `c`.
    internal bool Over(float size, V3 at, V3 c)
    {
        float dx = at.x - c.x, dz = at.z - c.z, r = radius - size * 0.25f;
        return r > 0 && dx * dx + dz * dz < r * r;
    }

    /// <summary>Takes the prop's worth: the score rises and the hole grows by the area it earned.</summary>
    public void Swallow(Prop p)
    {
        if (Character?.data is { } d)
            d.score += p.value;
        radius = MathF.Sqrt(radius * radius + p.value * growth);
        Resize();
        _pop = 0;
    }

    public void Tint(Col col)
    {
        if (rim.IsAlive() && rim.Material is { } m)
            m.Color = col;
    }

    private void Resize() => tf.LocalScale = new V3(radius, 1, radius);
}
