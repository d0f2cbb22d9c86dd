namespace Engine;

/// <summary>
/// The engine without a window, for tests, benchmarks and automated plays: fixed-delta frames and a
/// scripted pointer, keyboard and screen.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultDelta = 1f / 60f;

    private HeadlessHost(EngineHost engine) => Engine = engine;

    public EngineHost Engine { get; }

    /// <summary>The scripted input the frames read.</summary>
    public HeadlessInput Input { get; } = new();

    public static HeadlessHost Create(HostOptions? options = null)
    {
        var o = options ?? new HostOptions { QuietLog = true };
        var host = new HeadlessHost(EngineHost.Create(o));
        host.Input.SetScreen(o.ScreenWidth, o.ScreenHeight);
        return host;
    }

    public void Step(float delta = DefaultDelta) => Engine.Step(delta);

    public void StepFrames(int frames, float delta = DefaultDelta)
    {
        for (int i = 0; i < frames; i++) Engine.Step(delta);
    }

    /// <summary>Steps until <paramref name="condition"/> holds (checked before each frame); false if it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames, float delta = DefaultDelta)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Engine.Step(delta);
        }
        return condition();
    }

    public void PointerDown(V2 pixels) => Input.PointerDown(pixels);
    public void PointerMove(V2 pixels) => Input.PointerMove(pixels);
    public void PointerUp() => Input.PointerUp();
    public void Type(string text) => Input.Type(text);

    /// <summary>Press, hold for <paramref name="frames"/> frames, release.</summary>
    public void Tap(V2 pixels, int frames = 1)
    {
        PointerDown(pixels);
        StepFrames(Math.Max(1, frames));
        PointerUp();
        Step();
    }

    /// <summary>Quit hooks, store saved.</summary>
    public void Stop() => Engine.Stop();
}
