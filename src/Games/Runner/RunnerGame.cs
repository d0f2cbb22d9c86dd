namespace Games.Runner;

/// <summary>
/// The runner: every template by resource path, the startup scene and "Main". Its definition is the shipped
/// program's, and the games handed to <see cref="Definition"/> come along with their scenes and their buttons
/// on the menu's "MORE GAMES" row.
/// </summary>
public static class RunnerGame
{
    public const string StartupScene = "Startup", MainScene = Initializer.MainScene;

    /// <summary>The runner, with the scenes of <paramref name="moreGames"/> added and listed on its menu.</summary>
    public static GameDefinition Definition(params GameDefinition[] moreGames)
    {
        var entries = moreGames.SelectMany(g => g.Scenes).Where(s => s.MenuLabel != null).Select(s => (s.MenuLabel!, s.Name)).ToArray();
        var runner = new GameDefinition
        {
            Title = "Money Runner",
            FolderName = "money-runner",
            FolderVariable = "MONEY_RUNNER_DATA_DIR",
            Version = typeof(RunnerGame).Assembly.GetName().Version?.ToString() ?? "0",
            FirstScene = StartupScene,
            Icon = RunnerIcon.Draw,
            RegisterResources = () =>
            {
                MoreGames.Entries = entries;
                RegisterResources();
            },
            Scenes =
            [
                new GameScene { Name = StartupScene, Build = StartupSceneBuilder.Build, Playable = false },
                new GameScene
                {
                    Name = MainScene, Build = MainSceneBuilder.Build,
                    Autoplay = new SceneAutoplay
                    {
                        Pilot = (inner, keepPlaying) => new Autopilot(inner, keepPlaying: keepPlaying),
                        Styles = new Dictionary<string, Func<IInputSource?, bool, IInputSource>>
                        {
                            ["worst"] = (inner, keepPlaying) => new Autopilot(inner, Autopilot.Choice.Worst, keepPlaying),
                        },
                        Play = a => AutoplayRun.Play(a.Host, a.MaxFrames, a.Delta, a.Interrupted).ToJson(a.Saved),
                        Summary = (run, saved) => AutoplayRun.Result(run).ToJson(saved),
                    },
                },
            ],
        };
        return runner.With(moreGames);
    }

    /// <summary>Registers the runner's templates with the current engine host (each host starts with empty registries); each is built when first loaded.</summary>
    public static void RegisterResources()
    {
        Resources.Register(TrackTemplates.TrackPath, TrackTemplates.Track);
        Resources.Register(TrackTemplates.LowerTrackPath, TrackTemplates.LowerTrack);
        Resources.Register(TrackTemplates.FinishLinePath, TrackTemplates.FinishLine);
        Resources.Register(TrackTemplates.FinishPath, TrackTemplates.Finish);
        for (int i = 0; i < GateSets.Count; i++)
        {
            int set = i;
            Resources.Register(GateTemplates.SetPath(set), () => GateTemplates.Make(set));
        }
        Resources.Register(RunnerTemplate.Path, RunnerTemplate.Make);
        Resources.Register(HandOffTemplate.Path, HandOffTemplate.Make);
        StandardTemplates.Register();
    }
}
