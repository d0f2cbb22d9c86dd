namespace Engine;

/// <summary>
/// Scenes by name: a builder that creates the scene's objects. Loading happens at the start of the next
/// frame: every object not kept across loads is destroyed, then the builder runs; creation hooks of the new
/// objects run once the whole scene is built, as if it had been read from a file.
/// </summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private static string? _pending;

    /// <summary>The scene loaded last ("" before any).</summary>
    public static string CurrentName { get; private set; } = "";

    /// <summary>Loads done since the host started.</summary>
    public static int LoadCount { get; private set; }

    public static void Register(string name, Action build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _builders[name] = build;
    }

    public static bool Exists(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for <paramref name="name"/> to be loaded at the start of the next frame. An unknown name is logged and ignored.</summary>
    public static void Load(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return;
        }
        _pending = name;
    }

    internal static bool HasPendingLoad => _pending is not null;

    internal static void RunPendingLoad()
    {
        if (_pending is null) return;
        var name = _pending;
        _pending = null;
        SceneWorld.UnloadScene();
        CurrentName = name;
        LoadCount++;
        SceneWorld.BeginDefer();
        try
        {
            _builders[name]();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        finally
        {
            SceneWorld.EndDefer();
        }
    }

    internal static void Reset()
    {
        _builders.Clear();
        _pending = null;
        CurrentName = "";
        LoadCount = 0;
    }
}
