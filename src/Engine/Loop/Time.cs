namespace Engine;

/// <summary>The engine's clock. Advanced only by the frame loop, so headless runs are deterministic.</summary>
public static class Time
{
    /// <summary>The longest real frame time counted; a longer hitch is taken as this.</summary>
    public const float MaxFrameTime = 1f / 3f;

    /// <summary>Scaled seconds per physics step.</summary>
    public const float FixedStep = 0.02f;

    private static float _timeScale = 1;
    private static float _delta;
    private static float _unscaledDelta;
    private static bool _inFixedStep;

    /// <summary>Scaled seconds of this frame (the fixed step during physics-step hooks).</summary>
    public static float DeltaTime => _inFixedStep ? FixedStep : _delta;

    /// <summary>Real seconds of this frame (capped like <see cref="DeltaTime"/>), ignoring the time scale.</summary>
    public static float UnscaledDeltaTime => _unscaledDelta;

    public static float FixedDeltaTime => FixedStep;

    /// <summary>Scaled seconds since the host started.</summary>
    public static float GameTime => (float)GameTimeD;

    /// <summary>Unscaled seconds since the host started.</summary>
    public static float RealTime => (float)RealTimeD;

    /// <summary>1 runs normally, 0 freezes game time; negative or non-finite values are taken as 0.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0 ? value : 0;
    }

    /// <summary>Frames begun since the host started (1 during the first frame).</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Frames per second the window aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool InFixedStep => _inFixedStep;

    // Sums are kept in double so that long sessions do not lose waits to float rounding.
    internal static double GameTimeD { get; private set; }
    internal static double RealTimeD { get; private set; }
    internal static double FixedAccumulator { get; set; }

    internal static void Reset()
    {
        _timeScale = 1;
        _delta = 0;
        _unscaledDelta = 0;
        _inFixedStep = false;
        FrameCount = 0;
        TargetFrameRate = 60;
        GameTimeD = 0;
        RealTimeD = 0;
        FixedAccumulator = 0;
    }

    internal static void BeginFrame(float realDelta)
    {
        float real = float.IsFinite(realDelta) ? Math.Clamp(realDelta, 0, MaxFrameTime) : 0;
        FrameCount++;
        _unscaledDelta = real;
        _delta = real * _timeScale;
        GameTimeD += _delta;
        RealTimeD += real;
        FixedAccumulator += _delta;
    }

    internal static void SetFixedStep(bool inStep) => _inFixedStep = inStep;
}
