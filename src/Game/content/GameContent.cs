namespace Game;

/// <summary>
/// The game's content: every template by resource path and the scenes ("Startup", "Main", "arena", "city", "blocks", "cubes"). Register once per engine host
/// (each host starts with empty registries); the returned name is the scene to start with.
/// </summary>
public static class GameContent
{
    public const string StartupScene = "Startup", MainScene = Initializer.MainScene;

    /// <summary>The scenes a player can start straight away by name (the runner, then the games on its framework).</summary>
    public static readonly IReadOnlyList<string> PlayableScenes = [MainScene, ArenaSceneBuilder.Scene, CitySceneBuilder.Scene, BlocksSceneBuilder.SceneName, CubesSceneBuilder.SceneName];

    public static string Register()
    {
        Resources.Register(TrackTemplates.TrackPath, TrackTemplates.Track());
        Resources.Register(TrackTemplates.LowerTrackPath, TrackTemplates.LowerTrack());
        Resources.Register(TrackTemplates.FinishLinePath, TrackTemplates.FinishLine());
        Resources.Register(TrackTemplates.FinishPath, TrackTemplates.Finish());
        for (int set = 0; set < GateSets.Count; set++)
            Resources.Register(GateTemplates.SetPath(set), GateTemplates.Make(set));
        Resources.Register(RunnerTemplate.Path, RunnerTemplate.Make());
        Resources.Register(HandOffTemplate.Path, HandOffTemplate.Make());
        Resources.Register(BotSpawner.BotPath, CompetitorTemplates.Bot());
        Resources.Register(Character.FollowNamePath, CompetitorTemplates.FollowName());
        Resources.Register(Character.AddScorePath, CompetitorTemplates.AddScore());
        Resources.Register(Crt.EffectPath, CompetitorTemplates.Effect());
        Resources.Register(Scenery.BillboardPath, Scenery.Billboard());
        CityTemplates.Register();
        Resources.Register(ArenaTemplates.BotPath, ArenaTemplates.Bot());

        Scenes.Register(StartupScene, StartupSceneBuilder.Build);
        Scenes.Register(MainScene, MainSceneBuilder.Build);
        Scenes.Register(ArenaSceneBuilder.Scene, ArenaSceneBuilder.Build);
        Scenes.Register(BlocksSceneBuilder.SceneName, BlocksSceneBuilder.Build);
        Scenes.Register(CubesSceneBuilder.SceneName, CubesSceneBuilder.Build);
        Scenes.Register(CitySceneBuilder.Scene, CitySceneBuilder.Build);
        return StartupScene;
    }
}
