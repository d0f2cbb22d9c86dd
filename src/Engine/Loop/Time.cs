namespace Engine;

/// <summary>The engine's clock. Advanced only by the frame loop, so headless runs are deterministic.</summary>
public static class Time
{
    /// <summary>The longest real frame time counted; a longer hitch is taken as this.</summary>
    public const float MaxFrameTime = 1f / 3f;

    /// <summary>Scaled seconds per physics step.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The clock of one world.</summary>
    internal sealed class State
    {
        public float TimeScale = 1;
        public float Delta;
        public float UnscaledDelta;
        public bool InFixedStep;
        public int FrameCount;
        public int TargetFrameRate = 60;
        // Sums are kept in double so that long sessions do not lose waits to float rounding.
        public double GameTime;
        public double RealTime;
        public double FixedAccumulator;
    }

    private static State S => World.Current.Clock;

    /// <summary>Scaled seconds of this frame (the fixed step during physics-step hooks).</summary>
    public static float DeltaTime
    {
        get
        {
            var s = S;
            return s.InFixedStep ? FixedStep : s.Delta;
        }
    }

    /// <summary>Real seconds of this frame (capped like <see cref="DeltaTime"/>), ignoring the time scale.</summary>
    public static float UnscaledDeltaTime => S.UnscaledDelta;

    /// <summary>The physics step in seconds.</summary>
    public static float FixedDeltaTime => FixedStep;

    /// <summary>Scaled seconds since the host started.</summary>
    public static float GameTime => (float)GameTimeD;

    /// <summary>Unscaled seconds since the host started.</summary>
    public static float RealTime => (float)RealTimeD;

    /// <summary>1 runs normally, 0 freezes game time; negative or non-finite values are taken as 0.</summary>
    public static float TimeScale
    {
        get => S.TimeScale;
        set => S.TimeScale = float.IsFinite(value) && value > 0 ? value : 0;
    }

    /// <summary>Frames begun since the host started (1 during the first frame).</summary>
    public static int FrameCount => S.FrameCount;

    /// <summary>Frames per second the window aims for.</summary>
    public static int TargetFrameRate
    {
        get => S.TargetFrameRate;
        set => S.TargetFrameRate = value;
    }

    /// <summary>Whether the physics step's hooks are running now.</summary>
    public static bool InFixedStep => S.InFixedStep;

    /// <summary><see cref="GameTime"/> in full precision, for deadlines that must end on the same frame as a routine's wait.</summary>
    public static double GameTimeD => S.GameTime;
    internal static double RealTimeD => S.RealTime;

    internal static void BeginFrame(float realDelta)
    {
        float real = float.IsFinite(realDelta) ? Math.Clamp(realDelta, 0, MaxFrameTime) : 0;
        var s = S;
        s.FrameCount++;
        s.UnscaledDelta = real;
        s.Delta = real * s.TimeScale;
        s.GameTime += s.Delta;
        s.RealTime += real;
        s.FixedAccumulator += s.Delta;
    }
}
