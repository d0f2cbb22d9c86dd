namespace Engine;

/// <summary>
/// The engine without a window, for tests, benchmarks and automated plays: fixed-delta frames and a
/// scripted pointer, keyboard and screen. Input given between frames shows in the next frame.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>The frame step when none is given: 1/60 s.</summary>
    public const float DefaultDelta = 1f / 60f;

    private HeadlessHost(EngineHost engine, ScriptedInput input)
    {
        Engine = engine;
        Input = input;
        engine.InputSource = input;
    }

    /// <summary>The engine it steps.</summary>
    public EngineHost Engine { get; }

    /// <summary>The scripted input the frames read.</summary>
    public ScriptedInput Input { get; }

    /// <summary>A fresh engine (every engine static reset). Logs quietly unless the options say otherwise.</summary>
    public static HeadlessHost Create(HostOptions? options = null)
    {
        var o = options ?? new HostOptions { QuietLog = true };
        return new HeadlessHost(EngineHost.Create(o), new ScriptedInput(o.ScreenWidth, o.ScreenHeight));
    }

    /// <summary>Runs one frame of <paramref name="delta"/> seconds.</summary>
    public void Step(float delta = DefaultDelta) => Engine.Step(delta);

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="delta"/> seconds each.</summary>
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

    /// <summary>Puts the pointer down at <paramref name="pixels"/> (from the bottom left) for the next frame.</summary>
    public void PointerDown(V2 pixels) => Input.PointerDown(pixels);
    /// <summary>Moves the pointer to <paramref name="pixels"/> for the next frame.</summary>
    public void PointerMove(V2 pixels) => Input.PointerMove(pixels);
    /// <summary>Lifts the pointer for the next frame.</summary>
    public void PointerUp() => Input.PointerUp();
    /// <summary>Presses and releases <paramref name="key"/> in the next frame.</summary>
    public void Key(KeyCode key) => Input.Key(key);
    /// <summary>Holds <paramref name="key"/> down from the next frame on.</summary>
    public void KeyDown(KeyCode key) => Input.KeyDown(key);
    /// <summary>Releases <paramref name="key"/> in the next frame.</summary>
    public void KeyUp(KeyCode key) => Input.KeyUp(key);
    /// <summary>Types <paramref name="text"/> in the next frame.</summary>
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
