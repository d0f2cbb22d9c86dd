namespace Desktop;

/// <summary>
/// The one place where the executable meets the game: the game registers its scenes and resources here,
/// and the scene it names is the one every run starts with.
/// </summary>
internal static class GameEntry
{
    /// <summary>Registers the game with the (freshly created) engine and returns <paramref name="scene"/> to start with (the startup scene when none is asked for).</summary>
    public static string Register(string? scene)
    {
        string first = Game.GameContent.Register();
        return scene ?? first;
    }

    /// <summary>Whether <paramref name="scene"/> names a playable scene (any name when none was asked for).</summary>
    public static bool IsPlayable(string? scene) => scene is null || Game.GameContent.PlayableScenes.Contains(scene);

    /// <summary>The message for a --scene that names no playable scene.</summary>
    public static string UnknownScene(string scene) =>
        $"--scene: there is no scene named '{scene}'. Playable scenes: {string.Join(", ", Game.GameContent.PlayableScenes)}.";
}
