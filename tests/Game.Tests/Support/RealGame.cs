namespace Game.Tests;

/// <summary>The real game from its first scene on a headless host, with helpers to reach the moments that matter.</summary>
internal sealed class RealGame
{
    public HeadlessHost Host { get; }

    private RealGame(HeadlessHost host) => Host = host;

    /// <summary>A fresh host with the game registered and "Startup" loading; <paramref name="pilot"/> drives the input when given.</summary>
    public static RealGame Start(int seed = 1, Autopilot? pilot = null, int width = 1080, int height = 1920)
    {
        var host = HeadlessHost.Create(new HostOptions { ScreenWidth = width, ScreenHeight = height, Seed = seed, QuietLog = true });
        Scenes.Load(GameContent.Register());
        if (pilot is not null)
            host.Engine.InputSource = pilot;
        return new RealGame(host);
    }

    public static Autopilot Pilot(Autopilot.Choice choice = Autopilot.Choice.Best, bool keepPlaying = false, int width = 1080, int height = 1920) =>
        new(new ScriptedInput(width, height), choice, keepPlaying);

    /// <summary>Steps until "Main" stands in the menu.</summary>
    public RealGame InMenu()
    {
        Assert.True(Host.RunUntil(() => Scenes.CurrentName == GameContent.MainScene && Runner is not null && Time.FrameCount > 2, 300));
        Host.Step();
        return this;
    }

    public bool RunUntil(Func<bool> condition, int maxFrames = 4000) => Host.RunUntil(condition, maxFrames);

    public static Player? Runner => SceneObject.FindFirst<Player>();
    public static PlayerMovement Movement => SceneObject.FindFirst<PlayerMovement>()!;
    public static GameManagers Money => SceneObject.FindFirst<GameManagers>()!;
    public static CanvasController Canvas => SceneObject.FindFirst<CanvasController>()!;
    public static float RunnerZ => Movement.Transform.Position.z;

    /// <summary>Index of the tier model that shows, or -1 when none does.</summary>
    public static int ShownTier
    {
        get
        {
            var models = Runner!.Transform.GetChild(0);
            for (int i = 0; i < models.ChildCount; i++)
                if (models.GetChild(i).SceneObject.ActiveSelf)
                    return i;
            return -1;
        }
    }

    public static float Bar => Runner!.ProgressCanvas!.Transform.GetChild(2).SceneObject.GetComponent<UIImage>()!.FillAmount;

    /// <summary>Clicks a widget where it stands on the screen: down this frame, up the next.</summary>
    /// <summary>Presses Backspace once per frame, <paramref name="count"/> times (a focused field loses that many characters).</summary>
    public void Backspace(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Host.Key(KeyCode.Backspace);
            Host.Step();
        }
    }

    public void Click(Component widget)
    {
        var at = widget.GetComponent<UIRect>()!.ScreenRect.center;
        Host.PointerDown(at);
        Host.Step();
        Host.PointerUp();
        Host.Step();
    }

    public static UIPushButton Button(string name) =>
        SceneObject.FindAll<UIPushButton>().Single(b => b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy);
}
