namespace Game;

/// <summary>The automated play of each playable scene: the pilot that plays it and the line that sums it up.</summary>
public static class Autoplays
{
    /// <summary>The store key of a tile game's level, or null for a scene that is not one.</summary>
    public static string? TileLevelKey(string? scene) => scene switch
    {
        BlocksSceneBuilder.SceneName => BlocksSceneBuilder.LevelKey,
        CubesSceneBuilder.SceneName => CubesSceneBuilder.LevelKey,
        _ => null,
    };

    /// <summary>Whether <paramref name="scene"/> has an autopilot (none asked for: the runner has one).</summary>
    public static bool Has(string? scene) => scene is null || scene == GameContent.MainScene || TileLevelKey(scene) is not null;

    /// <summary>The pilot for <paramref name="scene"/> (none or the runner's name: the runner's pilot).</summary>
    public static IInputSource Pilot(string? scene, IInputSource? inner, bool keepPlaying) =>
        TileLevelKey(scene) is null ? new Autopilot(inner, keepPlaying: keepPlaying) : new TileAutopilot(inner, keepPlaying);

    /// <summary>Frames an automated play of <paramref name="scene"/> gets when no count is given.</summary>
    public static int DefaultFrames(string? scene) => AutoplayRun.DefaultFrames;

    /// <summary>
    /// Plays the first play of <paramref name="scene"/> to its end (or the frames' end, or until
    /// <paramref name="interrupted"/>) and returns its summary line; <paramref name="saved"/> false adds "saved": false.
    /// </summary>
    public static string Play(string? scene, EngineHost host, int maxFrames, float delta = AutoplayRun.FrameDelta,
        Func<bool>? interrupted = null, bool? saved = null) =>
        TileLevelKey(scene) is { } key
            ? TileAutoplayRun.Play(host, key, maxFrames, delta, interrupted).ToJson(saved)
            : AutoplayRun.Play(host, maxFrames, delta, interrupted).ToJson(saved);
}
