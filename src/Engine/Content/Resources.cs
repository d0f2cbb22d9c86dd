namespace Engine;

/// <summary>
/// Assets and templates by resource path ("Main/Bot"). Content registers them at start-up, made or by their
/// maker (made the first time one is asked for, so a start shows its first frame before the content of scenes
/// not yet played is built); a scene object registered here becomes a template (outside every scene).
/// </summary>
public static class Resources
{
    /// <summary>One world's registry.</summary>
    internal sealed class State
    {
        public readonly Dictionary<string, EngineObject> ByPath = new(StringComparer.Ordinal);
        public readonly Dictionary<string, Func<EngineObject>> Makers = new(StringComparer.Ordinal);
    }

    private static Dictionary<string, EngineObject> ByPath => World.Current.Resources.ByPath;

    /// <summary>Makes <paramref name="asset"/> loadable under <paramref name="path"/>, replacing what was there.</summary>
    public static void Register(string path, EngineObject asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var key = Normalize(path);
        World.Current.Resources.Makers.Remove(key);
        if (asset is SceneObject so) so.MakeTemplate();
        ByPath[key] = asset;
    }

    /// <summary>
    /// Makes the asset <paramref name="make"/> returns loadable under <paramref name="path"/>, replacing what was
    /// there; it is made the first time it is loaded (or listed by <see cref="LoadAll{T}"/>), once per host.
    /// </summary>
    public static void Register(string path, Func<EngineObject> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        var key = Normalize(path);
        var s = World.Current.Resources;
        s.ByPath.Remove(key);
        s.Makers[key] = make;
    }

    /// <summary>The asset at <paramref name="path"/> if there is one of that type, else null.</summary>
    public static T? Load<T>(string path) where T : class => Find(Normalize(path)) is { } a ? As<T>(a) : null;

    /// <summary>The asset registered under <paramref name="path"/>, or null.</summary>
    public static EngineObject? Load(string path) => Find(Normalize(path));

    // The asset under the key, made now if only its maker is registered.
    private static EngineObject? Find(string key)
    {
        var s = World.Current.Resources;
        if (s.ByPath.TryGetValue(key, out var a)) return a;
        if (!s.Makers.Remove(key, out var make)) return null;
        // Out of the makers before it runs: a maker that asks for its own path gets null, not a loop.
        var made = make() ?? throw new InvalidOperationException($"The maker of resource '{key}' returned nothing.");
        if (made is SceneObject so) so.MakeTemplate();
        s.ByPath[key] = made;
        return made;
    }

    /// <summary>Every asset of the type directly or indirectly under <paramref name="folder"/>, in path order.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = Normalize(folder);
        if (prefix.Length > 0) prefix += "/";
        var s = World.Current.Resources;
        var keys = new List<string>();
        foreach (var k in s.ByPath.Keys)
            if (k.StartsWith(prefix, StringComparison.Ordinal)) keys.Add(k);
        foreach (var k in s.Makers.Keys)
            if (k.StartsWith(prefix, StringComparison.Ordinal)) keys.Add(k);
        keys.Sort(StringComparer.Ordinal);
        var list = new List<T>();
        foreach (var k in keys)
            if (Find(k) is { } a && As<T>(a) is { } t) list.Add(t);
        return list;
    }

    /// <summary>True when an asset is registered under <paramref name="path"/> (made or not yet).</summary>
    public static bool Contains(string path)
    {
        var key = Normalize(path);
        var s = World.Current.Resources;
        return s.ByPath.ContainsKey(key) || s.Makers.ContainsKey(key);
    }

    // A template may be asked for by one of its components' types.
    private static T? As<T>(EngineObject a) where T : class => a as T ?? (a as SceneObject)?.GetComponent<T>();

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
