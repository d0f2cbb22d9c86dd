namespace Game.Tests;

/// <summary>A fresh headless engine: a new world with an in-memory store, and the game's statics back at their defaults.</summary>
internal static class TestWorld
{
    public static HeadlessHost Host(int width = 1080, int seed = 1)
    {
        return HeadlessHost.Create(new HostOptions { ScreenWidth = width, Seed = seed, QuietLog = true });
    }

    /// <summary>A fresh host with every game's content, the scene loaded and its play started from the pad.</summary>
    public static HeadlessHost Playing(string scene, int width = 1080)
    {
        var host = Host(width);
        GameContent.Register();
        Scenes.Load(scene);
        host.StepFrames(3);
        host.Key(KeyCode.PadA);
        host.StepFrames(2);
        Assert.Equal(GameState.Playing, GameController.State);
        return host;
    }

    public static T Add<T>(string name = "Object", SceneObject? parent = null) where T : Component, new()
    {
        var o = new SceneObject(name);
        if (parent is not null)
            o.Transform.SetParent(parent.Transform, false);
        return o.AddComponent<T>();
    }

    public static UIText Text(string name = "Text", SceneObject? parent = null) => Add<UIText>(name, parent);

    public static IReadOnlyList<AnalyticsEvent> Events => ((LocalAnalytics)Services.Analytics).Events;
}
