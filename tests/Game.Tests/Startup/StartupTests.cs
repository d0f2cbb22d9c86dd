/*
 * Tests the way from the startup scene to the main one, along with the components that live there:
 * the remote configuration manager, the social SDK starter and the loading text. Host registers
 * two tiny scenes and asks for "Startup", and FrameMainAsked then steps until "Main" has replaced
 * it. The remaining tests add their component to a plain host and need no scene load.
 */
namespace Game.Tests.Startup;

public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each gets a folder of its own and
    /// no stored configuration leaks into the next.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "mr-startup-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Not every test causes the folder to be created, and deleting a missing one would throw.
        if (Directory.Exists(_data)) Directory.Delete(_data, true);
    }

    private HeadlessHost Host(RemoteConfigReadiness readiness, bool withManager = true)
    {
        var host = HeadlessHost.Create(new HostOptions { RemoteConfig = readiness, DataFolder = _data, QuietLog = true });
        Scenes.Register("Main", () => _ = new SceneObject("MainFloor"));
        Scenes.Register("Startup", () =>
        {
            // The manager is added before the initializer, so it already exists when the
            // initializer is set up.
            if (withManager) TestWorld.Add<ABTestManager>("AB");
            TestWorld.Add<Initializer>("Initializer");
        });
        Scenes.Load("Startup");
        return host;
    }

    // The frame on which the main scene was asked for (frame 1 builds the startup scene and runs its first update;
    // a load runs at the start of the frame after it is asked for).
    private static int FrameMainAsked(HeadlessHost host)
    {
        for (int frame = 1; frame <= 400; frame++)
        {
            host.Step();
            // A request made in frame 1 shows as the current scene in frame 2, hence the minus
            // one. If "Main" has not appeared after 400 frames the result is -1, which fails the
            // callers' range checks.
            if (Scenes.CurrentName == "Main") return frame - 1;
        }
        return -1;
    }

    /// <summary>
    /// At 60 frames per second the two seconds end at frame 120; one frame more is allowed for how
    /// the elapsed time adds up.
    /// </summary>
    [Theory]
    [InlineData(RemoteConfigReadiness.OnInitialize, 1, 1)]
    [InlineData(RemoteConfigReadiness.Never, 120, 121)]
    public void Main_is_loaded_once_the_configuration_is_ready_or_two_seconds_have_passed(RemoteConfigReadiness readiness, int min, int max)
    {
        var host = Host(readiness);
        int asked = FrameMainAsked(host);
        Assert.InRange(asked, min, max);
        // Runs on well past the two seconds: a timeout still pending after an early start would
        // then load "Main" again and raise the count above two, one for each scene.
        host.StepFrames(200);
        Assert.Equal(2, Scenes.LoadCount);
    }

    [Fact]
    public void Without_a_remote_value_the_manager_logs_the_default_and_survives_the_load()
    {
        var host = Host(RemoteConfigReadiness.OnInitialize);
        FrameMainAsked(host);
        Assert.Contains(Log.Recent(), e => e.Text == "AB:AskOnEnd: true");
        // Checked after "Main" has replaced the startup scene, so the manager must have outlived
        // the scene that made it.
        Assert.True(ABTestManager.Instance.IsAlive());
        Assert.Equal("true", ABTestManager.Instance.AskOnEnd);
    }

    [Fact]
    public void The_remote_value_is_read_from_the_local_configuration()
    {
        // Writing a file does not create its folder, and the file has to be in place before the
        // host starts and the configuration is read.
        Directory.CreateDirectory(_data);
        File.WriteAllText(Path.Combine(_data, LocalAnalytics.RemoteConfigFileName), """{ "ask_on_end": "false" }""");
        var host = Host(RemoteConfigReadiness.OnInitialize);
        FrameMainAsked(host);
        Assert.Contains(Log.Recent(), e => e.Text == "AB:AskOnEnd: false");
        Assert.Equal("false", ABTestManager.Instance!.AskOnEnd);
    }

    [Fact]
    public void Main_is_still_loaded_without_a_manager()
    {
        var host = Host(RemoteConfigReadiness.OnInitialize, withManager: false);
        Assert.True(FrameMainAsked(host) > 0);
    }

    [Fact]
    public void A_second_manager_destroys_its_own_object()
    {
        var host = Host(RemoteConfigReadiness.Manual);
        host.Step();
        // Taken after a step because the startup scene, and the manager with it, is only built
        // when a frame runs.
        var first = ABTestManager.Instance;
        var second = TestWorld.Add<ABTestManager>("AB2");
        host.Step();
        Assert.Same(first, ABTestManager.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Social_sdk_starts_once_and_freezes_time_only_while_hidden()
    {
        var host = HeadlessHost.Create(new HostOptions { QuietLog = true });
        TestWorld.Add<SocialSdkInitializer>("Social");
        var sdk = (LocalSocialSdk)Services.Social;
        // No frame has been stepped yet, so adding the component must make these calls at once and
        // in this order.
        Assert.Equal(["Initialize", "AdvertiserTracking=True", "AutoLogAppEvents=True", "ActivateApp"], sdk.Calls);

        TestWorld.Add<SocialSdkInitializer>("Again");
        Assert.Equal(["ActivateApp", "ActivateApp"], sdk.Calls.Where(c => c == "ActivateApp"));

        // A scale of 0.5 rather than 1 shows that coming back restores the earlier value and not a
        // fixed normal speed.
        Time.TimeScale = 0.5f;
        Services.Application.NotifyPause(true);
        Assert.Equal(0f, Time.TimeScale);
        Services.Application.NotifyPause(false);
        Assert.Equal(0.5f, Time.TimeScale);

        Services.Application.NotifyPause(true);
        Time.TimeScale = 0.25f; // set by someone else while hidden: left alone
        Services.Application.NotifyPause(false);
        Assert.Equal(0.25f, Time.TimeScale);
        host.Step();
    }

    [Fact]
    public void The_loading_text_pulses_with_game_time()
    {
        var host = HeadlessHost.Create(new HostOptions { QuietLog = true });
        var screen = TestWorld.Add<LoadingScreen>("Loading");
        var text = TestWorld.Add<UIText>("Text", screen.SceneObject);
        text.Color = new Col(0.2f, 0.4f, 0.6f, 1);
        screen.loadingText = text; // the child was added after the screen looked for it
        var alphas = new List<float>();
        for (int i = 1; i <= 120; i++)
        {
            host.Step();
            // Samples fall at 0.5, 1, 1.5 and 2 s. Alpha climbs to 1 during the first second and
            // returns to 0 during the next, which gives 0.5, 1, 0.5 and 0.
            if (i % 30 == 0) alphas.Add(text.Color.a);
        }
        Assert.Equal([0.5f, 1f, 0.5f, 0f], alphas.Select(a => MathF.Round(a, 3)));
        // Only alpha may change; the colour set above has to survive the pulsing.
        Assert.Equal((0.2f, 0.4f, 0.6f), (text.Color.r, text.Color.g, text.Color.b));
    }

    [Fact]
    public void The_loading_text_is_found_among_the_screens_own_object_and_children()
    {
        HeadlessHost.Create(new HostOptions { QuietLog = true });
        var root = new SceneObject("Loading");
        // Kept inactive while it is put together, so the screen's search runs on activation, when
        // the text is already there.
        root.SetActive(false);
        var text = TestWorld.Add<UIText>("Text", root);
        var screen = root.AddComponent<LoadingScreen>();
        root.SetActive(true);
        Assert.Same(text, screen.loadingText);
    }
}
