namespace Game;

/// <summary>
/// The game's content: every template by resource path and the scenes (the startup, the runner's "Main" and the arena). Register once per engine host
/// (each host starts with empty registries); the returned name is the scene to start with.
/// </summary>
public static class GameContent
{
    public const string StartupScene = "Startup", MainScene = Initializer.MainScene;

    /// <summary>The scenes a player can start with <c>--scene</c>: the runner and the other games.</summary>
    public static readonly IReadOnlyList<string> PlayableScenes = [MainScene, ArenaSceneBuilder.Scene];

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
        Resources.Register(ArenaTemplates.BotPath, ArenaTemplates.Bot());

        Scenes.Register(StartupScene, StartupSceneBuilder.Build);
        Scenes.Register(MainScene, MainSceneBuilder.Build);
        Scenes.Register(ArenaSceneBuilder.Scene, ArenaSceneBuilder.Build);
        return StartupScene;
    }
}
