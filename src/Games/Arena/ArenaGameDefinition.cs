/*
 * Ties the arena's scene builder, bot template and autoplay run into one static description, whose
 * delegates do the work only when they are called.
 */
namespace Games.Arena;

/// <summary>The hole arena as a game of its own: its scene, its bots' template and its automated player.</summary>
public static class ArenaGameDefinition
{
    public const string Scene = ArenaSceneBuilder.Scene;

    /// <summary>
    /// Built once and then shared, since the initialiser runs a single time and the property has no
    /// setter.
    /// </summary>
    public static GameDefinition Definition { get; } = new()
    {
        Title = "Hole Arena",
        FolderName = "hole-arena",
        FirstScene = Scene,
        RegisterResources = () =>
        {
            StandardTemplates.Register();
            // Passes the factory method itself, not a built bot; the scene's BotSpawner is given
            // this same BotPath, so both must keep using the one constant.
            Resources.Register(ArenaTemplates.BotPath, ArenaTemplates.Bot);
        },
        Scenes =
        [
            new GameScene
            {
                Name = Scene, Build = ArenaSceneBuilder.Build, MenuLabel = "HOLE ARENA",
                Autoplay = new SceneAutoplay
                {
                    Pilot = (inner, keepPlaying) => new ArenaAutopilot(inner, keepPlaying),
                    Play = a => ArenaAutoplayRun.Play(a.Host, a.MaxFrames, a.Delta, a.Interrupted).ToJson(a.Saved),
                    Summary = (run, saved) => ArenaAutoplayRun.Result(run.Frames).ToJson(saved),
                    Check = ArenaAutoplayRun.Check,
                    DefaultFrames = ArenaAutoplayRun.DefaultFrames,
                },
            },
        ],
    };
}
