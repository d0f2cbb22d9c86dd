namespace Engine;

/// <summary>
/// A colour gradient: colour keys over 0 … 1, blended linearly between neighbours and held flat outside the
/// first and last key. An asset: template copies share it.
/// </summary>
public sealed class Gradient : EngineObject
{
    /// <summary>A colour at a time 0 … 1 along the gradient.</summary>
    public readonly record struct Key(float Time, Col Color) : IKeyframe;

    private readonly List<Key> _keys = [];

    /// <summary>A gradient through <paramref name="keys"/>, sorted by time.</summary>
    public Gradient(params Key[] keys)
    {
        Name = "Gradient";
        foreach (var k in keys) AddKey(k);
    }

    /// <summary>The keys, ordered by time.</summary>
    public IReadOnlyList<Key> Keys => _keys;

    /// <summary>Adds a key in time order (a key at the same time replaces it).</summary>
    public void AddKey(Key key) => Keyframes.Add(_keys, key);

    /// <summary>The colour at <paramref name="t"/>; white when the gradient has no key.</summary>
    public Col Evaluate(float t)
    {
        if (_keys.Count == 0) return new Col(1, 1, 1, 1);
        if (!Keyframes.Around(_keys, t, out var a, out var b, out var s)) return a.Color;
        return a.Color + (b.Color - a.Color) * s;
    }
}
