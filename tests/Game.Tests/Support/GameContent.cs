namespace Game.Tests;

/// <summary>The shipped program's games, registered as the program registers them: the runner with the others on its menu.</summary>
internal static class GameContent
{
    public const string StartupScene = RunnerGame.StartupScene, MainScene = RunnerGame.MainScene;

    public static readonly GameDefinition Definition =
        RunnerGame.Definition(ArenaGameDefinition.Definition, TileGamesDefinition.Definition, CityGameDefinition.Definition);

    /// <summary>The names a player can start with --scene.</summary>
    public static IReadOnlyList<string> PlayableScenes => Definition.Playable.Select(s => s.Name).ToList();

    /// <summary>Registers every template and scene with the current host; returns the first scene.</summary>
    public static string Register() => Definition.Register();
}
