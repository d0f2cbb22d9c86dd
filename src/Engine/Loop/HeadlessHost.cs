namespace Engine;

/// <summary>
/// The engine without a window, for tests, benchmarks and automated plays: fixed-delta frames and a
/// scripted pointer, keyboard and screen. Input given between frames shows in the next frame.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultDelta = 1f / 60f;

    private HeadlessHost(EngineHost engine, ScriptedInput input)
    {
        Engine = engine;
        Input = input;
        engine.InputSource = input;
    }

    public EngineHost Engine { get; }

    /// <summary>The scripted input the frames read.</summary>
    public ScriptedInput Input { get; }

    /// <summary>A fresh engine (every engine static reset). Logs quietly unless the options say otherwise.</summary>
    public static HeadlessHost Create(HostOptions? options = null)
    {
        var o = options ?? new HostOptions { QuietLog = true };
        return new HeadlessHost(EngineHost.Create(o), new ScriptedInput(o.ScreenWidth, o.ScreenHeight));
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
    public void Key(KeyCode key) => Input.Key(key);
    public void KeyDown(KeyCode key) => Input.KeyDown(key);
    public void KeyUp(KeyCode key) => Input.KeyUp(key);
    public void Type(string text) => Input.Type(text);

    /// <summary>Press, hold for <paramref name="frames"/> frames, release, and step the release frame.</summary>
    public void Tap(V2 pixels, int frames = 1)
    {
        PointerDown(pixels);
        StepFrames(Math.Max(1, frames));
        PointerUp();
        Step();
    }

    /// <summary>Quit hooks, then the store is saved.</summary>
    public void Stop() => Engine.Stop();
}
