namespace Game;

/// <summary>The automated play of each playable scene: its pilot, and the run that reports it as one JSON line.</summary>
public static class Autoplays
{
    /// <summary>The store key of a tile game's level, or null for a scene that is not one.</summary>
    public static string? TileLevelKey(string scene) => scene switch
    {
        BlocksSceneBuilder.SceneName => BlocksSceneBuilder.LevelKey,
        CubesSceneBuilder.SceneName => CubesSceneBuilder.LevelKey,
        _ => null,
    };

    public static IInputSource Pilot(string scene, IInputSource? inner, bool keepPlaying) =>
        TileLevelKey(scene) is null ? new Autopilot(inner, keepPlaying: keepPlaying) : new TileAutopilot(inner, keepPlaying);

    /// <summary>Plays the first play of <paramref name="scene"/> and returns its summary line.</summary>
    public static string Play(EngineHost host, string scene, int maxFrames, float delta = AutoplayRun.FrameDelta) =>
        TileLevelKey(scene) is { } key ? TileAutoplayRun.Play(host, key, maxFrames, delta).ToJson() : AutoplayRun.Play(host, maxFrames, delta).ToJson();
}
