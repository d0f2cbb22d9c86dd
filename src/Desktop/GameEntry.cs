namespace Desktop;

/// <summary>
/// The one place where the executable meets the game: the game registers its scenes and resources here,
/// and the scene it names is the one every run starts with.
/// </summary>
internal static class GameEntry
{
    /// <summary>
    /// Registers the game with the (freshly created) engine and returns the first scene, or null when there is
    /// none yet (the window then shows an empty frame). <paramref name="options"/> carries --autoplay, --seed and the rest.
    /// </summary>
    public static string? Register(RunOptions options) => Game.GameContent.Register();
}
