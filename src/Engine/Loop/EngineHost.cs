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

    /// <summary>The host running now, or null before one is created.</summary>
    public static EngineHost? Current { get; private set; }

    /// <summary>The options the host was created with.</summary>
    public HostOptions Options => _world.Options;

    /// <summary>The engine state this host runs.</summary>
    public World World => _world;

    /// <summary>The screen's width, pixels.</summary>
    public int ScreenWidth { get; set; }

    /// <summary>The screen's height, pixels.</summary>
    public int ScreenHeight { get; set; }

    /// <summary>Feeds the input snapshot at the start of each frame (the window, or a script).</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>Draws each frame; null when headless.</summary>
    public IRenderer? Renderer { get; set; }

    /// <summary>True once the host was stopped; it runs no more frames.</summary>
    public bool IsStopped => _stopped;

    /// <summary>When set, each frame stepped records where it allocated (a diagnostic; off in play).</summary>
    public FrameAllocations? Allocations { get; set; }

    /// <summary>Creates the host and makes it <see cref="Current"/>.</summary>
    public static EngineHost Create(HostOptions? options = null)
    {
        Current?.StopQuietly();
        AheadCopies.Ensure();
        var host = new EngineHost(World.Begin(options ?? new HostOptions()));
        host._world.Host = host;
        Current = host;
        return host;
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Step(float realDelta)
    {
        if (_stopped) return;
        var probe = Allocations;
        if (probe is null)
        {
            StepFrame(realDelta, null);
            return;
        }
        probe.BeginFrame();
        FrameAllocations.Active = probe;
        try
        {
            StepFrame(realDelta, probe);
        }
        finally
        {
            FrameAllocations.Active = null;
            probe.EndFrame();
        }
    }

    private void StepFrame(float realDelta, FrameAllocations? probe)
    {
        var w = _world;
        var scene = w.Scene;
        var mark = probe?.Mark() ?? default;
        Time.BeginFrame(realDelta);

        // 1. input snapshot; the UI takes the pointer and keys
        Input.BeginFrame(InputSource, ScreenWidth, ScreenHeight);
        RenderScene.AfterInput();
        probe?.Note("input", InputSource, mark);

        // 2. a scene load asked for during the previous frame (the start scene on the first one:
        // content registers its scenes after the host exists)
        mark = probe?.Mark() ?? default;
        if (Time.FrameCount == 1 && Options.StartScene is { } start && !Scenes.HasPendingLoad) Scenes.Load(start);
        Scenes.RunPendingLoad();
        probe?.Note("scene load", null, mark);

        // 3. before first frame
        scene.RunStarts();

        // 4. physics steps due
        var clock = w.Clock;
        while (clock.FixedAccumulator >= Time.FixedStep - 1e-7)
        {
            clock.FixedAccumulator -= Time.FixedStep;
            clock.InFixedStep = true;
            scene.FixedUpdates.Run<FixedUpdateHook>();
            mark = probe?.Mark() ?? default;
            Physics.Step(Time.FixedStep);
            probe?.Note("physics", null, mark);
            mark = probe?.Mark() ?? default;
            Physics2D.Step(Time.FixedStep);
            probe?.Note("physics 2D", null, mark);
            clock.InFixedStep = false;
        }

        // 5. every frame, routines, after updates
        scene.WakeResting(Time.FrameCount);
        scene.Updates.Run<UpdateHook>();
        scene.RunRoutines();
        scene.LateUpdates.Run<LateUpdateHook>();

        // 6. render, GUI pass, then what was destroyed this frame
        mark = probe?.Mark() ?? default;
        RenderScene.BeforeRender();
        DebugView.BeforeRender(scene);
        Renderer?.RenderWorld();
        RenderScene.BeforeGui();
        probe?.Note("render", Renderer, mark);
        scene.Guis.Run<GuiHook>();
        mark = probe?.Mark() ?? default;
        Renderer?.RenderGui();
        probe?.Note("render GUI", Renderer, mark);
        mark = probe?.Mark() ?? default;
        scene.RunDestroys();
        probe?.Note("destroy", null, mark);

        // 7. what changed in the store this frame reaches the disk
        mark = probe?.Mark() ?? default;
        Prefs.Flush();
        probe?.Note("store", null, mark);

        // 8. the music's level follows its duck, the sound device is fed
        Audio.Update(Time.UnscaledDeltaTime);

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
