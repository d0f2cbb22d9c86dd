namespace Engine;

/// <summary>
/// The frame loop. One host is current at a time; creating one resets every engine static, so runs
/// (and tests) start from nothing. The desktop calls <see cref="Step"/> with its real frame time;
/// the headless host calls it with a fixed delta.
/// </summary>
public sealed class EngineHost
{
    private bool _stopped;

    private EngineHost(HostOptions options)
    {
        Options = options;
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
    }

    public static EngineHost? Current { get; private set; }

    public HostOptions Options { get; }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    /// <summary>Feeds the input snapshot at the start of each frame (the window, or a script).</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>Draws each frame; null when headless.</summary>
    public IRenderer? Renderer { get; set; }

    public bool IsStopped => _stopped;

    public static EngineHost Create(HostOptions? options = null)
    {
        options ??= new HostOptions();
        Current?.StopQuietly();
        ResetStatics(options);
        var host = new EngineHost(options);
        Current = host;
        return host;
    }

    private static void ResetStatics(HostOptions options)
    {
        SceneWorld.Reset();
        RenderScene.Reset();
        Time.Reset();
        Layers.Reset();
        Physics.Reset();
        Physics2D.Reset();
        Resources.Reset();
        Scenes.Reset();
        Log.Reset();
        Log.Quiet = options.QuietLog;
        Input.Reset();
        // The shared generator starts from the run's seed, so the same seed plays the same game.
        Rnd.Seed(options.Seed);
        Prefs.Store = options.Store ?? new MemoryStore();
        Services.UseLocal(options.DataFolder, options.RemoteConfig);
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Step(float realDelta)
    {
        if (_stopped) return;
        Time.BeginFrame(realDelta);

        // 1. input snapshot; the UI takes the pointer and keys
        Input.BeginFrame(InputSource, ScreenWidth, ScreenHeight);
        RenderScene.AfterInput();

        // 2. a scene load asked for during the previous frame (the start scene on the first one:
        // content registers its scenes after the host exists)
        if (Time.FrameCount == 1 && Options.StartScene is { } start && !Scenes.HasPendingLoad) Scenes.Load(start);
        Scenes.RunPendingLoad();

        // 3. before first frame
        SceneWorld.RunStarts();

        // 4. physics steps due
        while (Time.FixedAccumulator >= Time.FixedStep - 1e-7)
        {
            Time.FixedAccumulator -= Time.FixedStep;
            Time.SetFixedStep(true);
            SceneWorld.FixedUpdates.Run<FixedUpdateHook>();
            Physics.Step(Time.FixedStep);
            Physics2D.Step(Time.FixedStep);
            Time.SetFixedStep(false);
        }

        // 5. every frame, routines, after updates
        SceneWorld.Updates.Run<UpdateHook>();
        SceneWorld.RunRoutines();
        SceneWorld.LateUpdates.Run<LateUpdateHook>();

        // 6. render, GUI pass, then what was destroyed this frame
        RenderScene.BeforeRender();
        Renderer?.RenderWorld();
        RenderScene.BeforeGui();
        SceneWorld.Guis.Run<GuiHook>();
        Renderer?.RenderGui();
        SceneWorld.RunDestroys();

        // 7. what changed in the store this frame reaches the disk
        Prefs.Flush();

        if (Services.Application.IsQuitRequested) Stop();
    }

    /// <summary>Quit hooks, then the loop stops for good. A quit request from the game does this after its frame.</summary>
    public void Stop()
    {
        if (_stopped) return;
        SceneWorld.RunQuit();
        _stopped = true;
        Prefs.Save();
    }

    private void StopQuietly() => _stopped = true;
}
