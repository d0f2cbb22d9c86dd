namespace Engine;

/// <summary>
/// The frame loop. One host is current at a time; creating one makes a fresh <see cref="World"/> (and drops
/// the old one whole), so runs and tests start from nothing. The desktop calls <see cref="Step"/> with its
/// real frame time; the headless host calls it with a fixed delta.
/// </summary>
public sealed class EngineHost
{
    private bool _stopped;

    private readonly World _world;

    private EngineHost(World world)
    {
        _world = world;
        ScreenWidth = world.Options.ScreenWidth;
        ScreenHeight = world.Options.ScreenHeight;
    }

    public static EngineHost? Current { get; private set; }

    public HostOptions Options => _world.Options;

    /// <summary>The engine state this host runs.</summary>
    public World World => _world;

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    /// <summary>Feeds the input snapshot at the start of each frame (the window, or a script).</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>Draws each frame; null when headless.</summary>
    public IRenderer? Renderer { get; set; }

    public bool IsStopped => _stopped;

    public static EngineHost Create(HostOptions? options = null)
    {
        Current?.StopQuietly();
        var host = new EngineHost(World.Begin(options ?? new HostOptions()));
        host._world.Host = host;
        Current = host;
        return host;
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Step(float realDelta)
    {
        if (_stopped) return;
        var w = _world;
        var scene = w.Scene;
        Time.BeginFrame(realDelta);

        // 1. input snapshot; the UI takes the pointer and keys
        Input.BeginFrame(InputSource, ScreenWidth, ScreenHeight);
        RenderScene.AfterInput();

        // 2. a scene load asked for during the previous frame (the start scene on the first one:
        // content registers its scenes after the host exists)
        if (Time.FrameCount == 1 && Options.StartScene is { } start && !Scenes.HasPendingLoad) Scenes.Load(start);
        Scenes.RunPendingLoad();

        // 3. before first frame
        scene.RunStarts();

        // 4. physics steps due
        var clock = w.Clock;
        while (clock.FixedAccumulator >= Time.FixedStep - 1e-7)
        {
            clock.FixedAccumulator -= Time.FixedStep;
            clock.InFixedStep = true;
            scene.FixedUpdates.Run<FixedUpdateHook>();
            Physics.Step(Time.FixedStep);
            Physics2D.Step(Time.FixedStep);
            clock.InFixedStep = false;
        }

        // 5. every frame, routines, after updates
        scene.Updates.Run<UpdateHook>();
        scene.RunRoutines();
        scene.LateUpdates.Run<LateUpdateHook>();

        // 6. render, GUI pass, then what was destroyed this frame
        RenderScene.BeforeRender();
        DebugView.BeforeRender(scene);
        Renderer?.RenderWorld();
        RenderScene.BeforeGui();
        scene.Guis.Run<GuiHook>();
        Renderer?.RenderGui();
        scene.RunDestroys();

        // 7. what changed in the store this frame reaches the disk
        Prefs.Flush();

        if (Services.Application.IsQuitRequested) Stop();
    }

    /// <summary>Quit hooks, then the loop stops for good. A quit request from the game does this after its frame.</summary>
    public void Stop()
    {
        if (_stopped) return;
        _world.Scene.RunQuit();
        _stopped = true;
        Prefs.Save();
    }

    private void StopQuietly() => _stopped = true;
}
