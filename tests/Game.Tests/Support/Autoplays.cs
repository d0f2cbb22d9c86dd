namespace Game.Tests;

/// <summary>The automated play of each shipped scene, as the host finds it in the game's definition.</summary>
internal static class Autoplays
{
    private static SceneAutoplay Of(string scene) => GameContent.Definition.Find(scene)?.Autoplay
        ?? throw new ArgumentException($"'{scene}' has no automated player", nameof(scene));

    /// <summary>The store key of a tile game's level, or null for a scene that is not one.</summary>
    public static string? TileLevelKey(string scene) => scene switch
    {
        BlocksSceneBuilder.SceneName => BlocksSceneBuilder.LevelKey,
        CubesSceneBuilder.SceneName => CubesSceneBuilder.LevelKey,
        _ => null,
    };

    public static IInputSource Pilot(string scene, IInputSource? inner, bool keepPlaying) => Of(scene).Pilot(inner, keepPlaying);

    public static string Play(string scene, EngineHost host, int maxFrames) =>
        Of(scene).Play(new AutoplayArgs(host, maxFrames, AutoplaySteps.FrameDelta, null, null));
}
