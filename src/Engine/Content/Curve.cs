namespace Engine;

/// <summary>
/// A keyframed easing curve (value over time), evaluated with cubic Hermite segments and held flat
/// outside its first and last keys. An asset: template copies share it.
/// </summary>
public sealed class Curve : EngineObject
{
    /// <summary>One key: the value at a time, with the slopes into and out of it.</summary>
    public readonly record struct Key(float Time, float Value, float InTangent = 0, float OutTangent = 0) : IKeyframe;

    private readonly List<Key> _keys = [];

    /// <summary>A curve through <paramref name="keys"/>, sorted by time.</summary>
    public Curve(params Key[] keys)
    {
        Name = "Curve";
        foreach (var k in keys) AddKey(k);
    }

    /// <summary>The keys, ordered by time.</summary>
    public IReadOnlyList<Key> Keys => _keys;

    /// <summary>Adds a key in time order (a key at the same time replaces it).</summary>
    public void AddKey(Key key) => Keyframes.Add(_keys, key);

    /// <summary>From (t0, v0) to (t1, v1), flat at both ends: a smooth start and stop.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) => new(new Key(t0, v0), new Key(t1, v1));

    /// <summary>A straight line from (<paramref name="t0"/>, <paramref name="v0"/>) to (<paramref name="t1"/>, <paramref name="v1"/>).</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new Curve(new Key(t0, v0, slope, slope), new Key(t1, v1, slope, slope));
    }

    /// <summary>The value at time <paramref name="t"/>; before the first key or after the last one it holds that key's value (0 with no keys).</summary>
    public float Evaluate(float t)
    {
        if (_keys.Count == 0) return 0;
        if (!Keyframes.Around(_keys, t, out var a, out var b, out var s)) return a.Value;
        float dt = b.Time - a.Time;
        float s2 = s * s, s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value + (s3 - 2 * s2 + s) * dt * a.OutTangent
             + (-2 * s3 + 3 * s2) * b.Value + (s3 - s2) * dt * b.InTangent;
    }
}
