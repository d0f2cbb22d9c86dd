namespace Game;

/// <summary>Moves a hand pointer round a closed smooth path for ever, at a steady speed.</summary>
public sealed class TutorialHand : MB
{
    public Transform? handTf;
    /// <summary>Control points of the closed path, in this object's local space.</summary>
    public List<V3>? points;
    public int smooth = 10;
    /// <summary>Distance between the resampled points of the path.</summary>
    public float spacing = 10;
    /// <summary>Distance travelled per second.</summary>
    public float speed = 1;

    private List<V3> _lis = [];
    private float _dis;

    /// <summary>Distance travelled so far, kept within one lap.</summary>
    public float Distance
    {
        get => _dis;
        set => _dis = value;
    }

    public IReadOnlyList<V3> Path => _lis;

    // The path is laid when the hand is made (with its scene), not when it is first shown in play.
    protected override void OnCreate() => LayPath();

    protected override void OnStart()
    {
        if (_lis.Count == 0)
            LayPath();
    }

    /// <summary>Lays the path through <see cref="points"/> now, once: a builder does for a hand first shown in play.</summary>
    public void LayPath()
    {
        if (_lis.Count > 0)
            return;
        if (points is { Count: > 0 })
            _lis = Crv.CatmullRomSpline(points, smooth, spacing, true);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_lis.Count == 0 || !handTf.IsAlive()) return;
        handTf.Position = tf.TransformPoint(GetPoint(_dis));
        _dis += DT * speed;
        // One lap at most: a distance that grows for hours would lose the small steps.
        float lap = _lis.Count * spacing;
        if (lap > 0) _dis = Mod(_dis, lap);
    }

    /// <summary>The point at distance <paramref name="d"/> along the path, between two resampled points.</summary>
    public V3 GetPoint(float d)
    {
        int n = _lis.Count;
        if (n == 0) return V3.O;
        if (spacing <= 0) return _lis[0];
        int i = (int)Mod(MathF.Floor(d / spacing), n);
        int j = (i + 1) % n;
        float t = Math.Clamp(Mod(d, spacing) / spacing, 0, 1);
        return V3.Lerp(_lis[i], _lis[j], t);
    }

    private static float Mod(float a, float n) => a - n * MathF.Floor(a / n);
}
