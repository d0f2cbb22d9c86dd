namespace Games.City;

/// <summary>The city run: a generated road through houses and props, money to collect on it and ATM gates to bank it, with its automated player.</summary>
public static class CityGameDefinition
{
    public const string Scene = CitySceneBuilder.Scene;

    public static GameDefinition Definition { get; } = new()
    {
        Title = "City",
        FolderName = "city",
        FirstScene = Scene,
        RegisterResources = () =>
        {
            StandardTemplates.Register();
            CityTemplates.Register();
        },
        Scenes =
        [
            new GameScene
            {
                Name = Scene, Build = CitySceneBuilder.Build, MenuLabel = "CITY RUN",
                Autoplay = new SceneAutoplay
                {
                    Pilot = (inner, keepPlaying) => new CityAutopilot(inner, keepPlaying),
                    Play = a => CityAutoplayRun.Play(a.Host, a.MaxFrames, a.Delta, a.Interrupted).ToJson(a.Saved),
                    Summary = (run, saved) => CityAutoplayRun.Result(run.Frames).ToJson(saved),
                    Check = CityAutoplayRun.Check,
                    DefaultFrames = CityAutoplayRun.DefaultFrames,
                },
            },
        ],
    };
}
