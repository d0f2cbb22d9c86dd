namespace Game;

/// <summary>The automated play of each playable scene: the pilot that plays it and the line that sums it up.</summary>
public static class Autoplays
{
    /// <summary>Whether <paramref name="scene"/> (none: the runner) has a pilot of its own.</summary>
    public static bool Plays(string? scene) => scene is null or GameContent.MainScene or ArenaSceneBuilder.Scene || TileLevelKey(scene) is not null;

    /// <summary>The store key of a tile game's level, or null for a scene that is not one.</summary>
    public static string? TileLevelKey(string? scene) => scene switch
    {
        BlocksSceneBuilder.SceneName => BlocksSceneBuilder.LevelKey,
        CubesSceneBuilder.SceneName => CubesSceneBuilder.LevelKey,
        _ => null,
    };

    /// <summary>The pilot for <paramref name="scene"/> (none or the runner's name: the runner's pilot).</summary>
    public static IInputSource Pilot(string? scene, IInputSource? inner, bool keepPlaying) => scene switch
    {
        ArenaSceneBuilder.Scene => new ArenaAutopilot(inner, keepPlaying),
        _ when TileLevelKey(scene) is not null => new TileAutopilot(inner, keepPlaying),
        _ => new Autopilot(inner, keepPlaying: keepPlaying),
    };

    /// <summary>Frames an automated play of <paramref name="scene"/> gets when no count is given.</summary>
    public static int DefaultFrames(string? scene) => scene == ArenaSceneBuilder.Scene ? ArenaAutoplayRun.DefaultFrames : AutoplayRun.DefaultFrames;

    /// <summary>
    /// Plays the first play of <paramref name="scene"/> to its end (or the frames' end, or <paramref name="interrupted"/>)
    /// and returns its summary line; <paramref name="saved"/> false marks a play whose progress could not be stored.
    /// </summary>
    public static string Play(string? scene, EngineHost host, int maxFrames, float delta = AutoplayRun.FrameDelta, Func<bool>? interrupted = null, bool? saved = null) => scene switch
    {
        ArenaSceneBuilder.Scene => ArenaAutoplayRun.Play(host, maxFrames, delta, interrupted).ToJson(saved),
        _ when TileLevelKey(scene) is { } key => TileAutoplayRun.Play(host, key, maxFrames, delta, interrupted).ToJson(saved),
        _ => AutoplayRun.Play(host, maxFrames, delta, interrupted).ToJson(saved),
    };
}
