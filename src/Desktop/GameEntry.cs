namespace Desktop;

/// <summary>
/// The one place where the executable meets the game: the game registers its scenes and resources here,
/// and the scene it names is the one every run starts with.
/// </summary>
internal static class GameEntry
{
    /// <summary>Registers the game with the (freshly created) engine and returns the first scene.</summary>
    public static string Register() => Game.GameContent.Register();
}
