namespace Engine;

/// <summary>
/// Assets and templates by resource path ("Main/Bot"). Content registers them at start-up; a scene object
/// registered here becomes a template (outside every scene).
/// </summary>
public static class Resources
{
    /// <summary>One world's registry.</summary>
    internal sealed class State
    {
        public readonly Dictionary<string, EngineObject> ByPath = new(StringComparer.Ordinal);
    }

    private static Dictionary<string, EngineObject> ByPath => World.Current.Resources.ByPath;

    /// <summary>Makes <paramref name="asset"/> loadable under <paramref name="path"/>, replacing what was there.</summary>
    public static void Register(string path, EngineObject asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (asset is SceneObject so) so.MakeTemplate();
        ByPath[Normalize(path)] = asset;
    }

    /// <summary>The asset at <paramref name="path"/> if there is one of that type, else null.</summary>
    public static T? Load<T>(string path) where T : class
    {
        return ByPath.TryGetValue(Normalize(path), out var a) ? As<T>(a) : null;
    }

    /// <summary>The asset registered under <paramref name="path"/>, or null.</summary>
    public static EngineObject? Load(string path) => ByPath.GetValueOrDefault(Normalize(path));

    /// <summary>Every asset of the type directly or indirectly under <paramref name="folder"/>, in path order.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = Normalize(folder);
        if (prefix.Length > 0) prefix += "/";
        var byPath = ByPath;
        var keys = new List<string>();
        foreach (var k in byPath.Keys)
            if (k.StartsWith(prefix, StringComparison.Ordinal)) keys.Add(k);
        keys.Sort(StringComparer.Ordinal);
        var list = new List<T>();
        foreach (var k in keys)
            if (As<T>(byPath[k]) is { } t) list.Add(t);
        return list;
    }

    /// <summary>True when an asset is registered under <paramref name="path"/>.</summary>
    public static bool Contains(string path) => ByPath.ContainsKey(Normalize(path));

    // A template may be asked for by one of its components' types.
    private static T? As<T>(EngineObject a) where T : class => a as T ?? (a as SceneObject)?.GetComponent<T>();

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
