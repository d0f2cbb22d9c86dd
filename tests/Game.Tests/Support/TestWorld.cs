namespace Game.Tests;

/// <summary>A fresh headless engine with an in-memory store and the game's statics back at their start.</summary>
internal static class TestWorld
{
    public static HeadlessHost Host(int width = 1080, int seed = 1)
    {
        var host = HeadlessHost.Create(new HostOptions { ScreenWidth = width, Seed = seed, QuietLog = true });
        Prefs.Store = new MemoryStore();
        Services.UseLocal();
        GameController.State = GameState.Starting;
        GameController.PlayerName = "";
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
