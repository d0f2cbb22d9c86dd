/*
 * Ties both tile games into one definition, passing each scene's name, builder, menu label and
 * level key through a shared helper, so their autoplay wiring differs only by that key.
 */
namespace Games.TileGames;

/// <summary>Block buster and cube collector, the two games on tile levels read from pictures, with their automated player.</summary>
public static class TileGamesDefinition
{
    /// <summary>
    /// Built once, when the type is initialised, so every read returns the same instance; the build
    /// methods are stored here as delegates, not run.
    /// </summary>
    public static GameDefinition Definition { get; } = new()
    {
        Title = "Tile Games",
        FolderName = "tile-games",
        FirstScene = BlocksSceneBuilder.SceneName,
        RegisterResources = StandardTemplates.Register,
        LevelSheets = new LevelSheetOption
        {
            Paths = [LevelSheets.BlocksPath, LevelSheets.CubesPath],
            Check = TileCheck.Sheet,
        },
        Scenes =
        [
            Scene(BlocksSceneBuilder.SceneName, BlocksSceneBuilder.Build, "BLOCK BUSTER", BlocksSceneBuilder.LevelKey),
            Scene(CubesSceneBuilder.SceneName, CubesSceneBuilder.Build, "CUBE COLLECTOR", CubesSceneBuilder.LevelKey),
        ],
    };

    /// <summary>
    /// The play and summary lambdas capture the level key, so a key that differs from the scene
    /// builder's would tie the run to another game's level.
    /// </summary>
    private static GameScene Scene(string name, Action build, string label, string levelKey) => new()
    {
        Name = name, Build = build, MenuLabel = label,
        Autoplay = new SceneAutoplay
        {
            Pilot = (inner, keepPlaying) => new TileAutopilot(inner, keepPlaying),
            Play = a => TileAutoplayRun.Play(a.Host, levelKey, a.MaxFrames, a.Delta, a.Interrupted).ToJson(a.Saved),
            Summary = (run, saved) => TileAutoplayRun.Result(run, levelKey).ToJson(saved),
            Check = TileAutoplayRun.Check,
        },
    };
}
