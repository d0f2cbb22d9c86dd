namespace Engine;

/// <summary>A key placed at a time, as curve-like assets keep them.</summary>
internal interface IKeyframe
{
    public float Time { get; }
}

/// <summary>The key list of the curve-like assets: kept in time order, searched for the pair around a time.</summary>
internal static class Keyframes
{
    /// <summary>Adds a key in time order (a key at the same time replaces it).</summary>
    public static void Add<T>(List<T> keys, T key) where T : struct, IKeyframe
    {
        int i = 0;
        while (i < keys.Count && keys[i].Time < key.Time) i++;
        if (i < keys.Count && keys[i].Time == key.Time) keys[i] = key;
        else keys.Insert(i, key);
    }

    /// <summary>
    /// The keys on either side of <paramref name="t"/> and how far along between them it lies (0 … 1).
    /// False at or outside the ends (and for NaN): then <paramref name="a"/> is the end key held there.
    /// The list must not be empty.
    /// </summary>
    public static bool Around<T>(List<T> keys, float t, out T a, out T b, out float along) where T : struct, IKeyframe
    {
        int n = keys.Count;
        b = default;
        along = 0;
        if (t <= keys[0].Time || float.IsNaN(t)) { a = keys[0]; return false; }
        if (t >= keys[n - 1].Time) { a = keys[n - 1]; return false; }
        int i = 1;
        while (keys[i].Time < t) i++;
        a = keys[i - 1];
        b = keys[i];
        along = (t - a.Time) / (b.Time - a.Time);
        return true;
    }
}
