namespace Engine;

/// <summary>
/// Scenes by name: a builder that creates the scene's objects. Loading happens at the start of the next
/// frame: every object not kept across loads is destroyed, then the builder runs; creation hooks of the new
/// objects run once the whole scene is built, as if it had been read from a file.
/// </summary>
public static class Scenes
{
    /// <summary>One world's scene builders and loads.</summary>
    internal sealed class State
    {
        public readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);
        public string? Pending;
        public string CurrentName = "";
        public int LoadCount;
        public TimeSpan LastLoadTime;
    }

    private static State S => World.Current.Scenes;

    /// <summary>The scene loaded last ("" before any).</summary>
    public static string CurrentName => S.CurrentName;

    /// <summary>Loads done since the host started.</summary>
    public static int LoadCount => S.LoadCount;

    /// <summary>How long the last load took, from unloading the scene before to the new scene's creation hooks: a start-up report's figure.</summary>
    public static TimeSpan LastLoadTime => S.LastLoadTime;

    /// <summary>Makes a scene loadable by <paramref name="name"/>: <paramref name="build"/> creates its objects.</summary>
    public static void Register(string name, Action build)
    {
        ArgumentNullException.ThrowIfNull(build);
        S.Builders[name] = build;
    }

    /// <summary>True when a scene is registered under <paramref name="name"/>.</summary>
    public static bool Exists(string name) => S.Builders.ContainsKey(name);

    /// <summary>Timed routines running in the scene now (a scene load stops every one of them).</summary>
    public static int RunningRoutines => World.Current.Scene.Routines.Count;

    /// <summary>Asks for <paramref name="name"/> to be loaded at the start of the next frame. An unknown name is logged and ignored.</summary>
    public static void Load(string name)
    {
        if (!S.Builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return;
        }
        S.Pending = name;
    }

    internal static bool HasPendingLoad => S.Pending is not null;

    internal static void RunPendingLoad()
    {
        var s = S;
        if (s.Pending is null) return;
        var name = s.Pending;
        s.Pending = null;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        var scene = SceneWorld.Current;
        scene.UnloadScene();
        s.CurrentName = name;
        s.LoadCount++;
        scene.BeginDefer();
        try
        {
            s.Builders[name]();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        finally
        {
            scene.EndDefer();
        }
        // What the scene's frames will lay out is made ready now, not while they play.
        Gui.Layouts.Prepare();
        s.LastLoadTime = System.Diagnostics.Stopwatch.GetElapsedTime(started);
    }
}
