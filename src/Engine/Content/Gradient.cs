namespace Engine;

/// <summary>
/// A colour gradient: colour keys over 0 … 1, blended linearly between neighbours and held flat outside the
/// first and last key. An asset: template copies share it.
/// </summary>
public sealed class Gradient : EngineObject
{
    public readonly record struct Key(float Time, Col Color);

    private readonly List<Key> _keys = [];

    public Gradient(params Key[] keys)
    {
        Name = "Gradient";
        foreach (var k in keys) AddKey(k);
    }

    public IReadOnlyList<Key> Keys => _keys;

    /// <summary>Adds a key in time order (a key at the same time replaces it).</summary>
    public void AddKey(Key key)
    {
        int i = 0;
        while (i < _keys.Count && _keys[i].Time < key.Time) i++;
        if (i < _keys.Count && _keys[i].Time == key.Time) _keys[i] = key;
        else _keys.Insert(i, key);
    }

    /// <summary>The colour at <paramref name="t"/>; white when the gradient has no key.</summary>
    public Col Evaluate(float t)
    {
        int n = _keys.Count;
        if (n == 0) return new Col(1, 1, 1, 1);
        if (t <= _keys[0].Time || float.IsNaN(t)) return _keys[0].Color;
        if (t >= _keys[n - 1].Time) return _keys[n - 1].Color;
        int i = 1;
        while (_keys[i].Time < t) i++;
        var a = _keys[i - 1];
        var b = _keys[i];
        float s = (t - a.Time) / (b.Time - a.Time);
        return a.Color + (b.Color - a.Color) * s;
    }
}
