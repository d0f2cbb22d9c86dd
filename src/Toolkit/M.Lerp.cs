namespace Toolkit;

// Interpolation and easing; t is the parameter, the clamped forms limit it to 0 … 1.
public static partial class M
{
    public static float Lerp(float a, float b, float t) => t < 0 ? a : t > 1 ? b : a + (b - a) * t;
    public static float UncLerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where t lies from a to b, clamped to 0 … 1 (a may be above b).</summary>
    public static float InvLerp(float a, float b, float t) => Clamp01((t - a) / (b - a));
    public static float InvUncLerp(float a, float b, float t) => (t - a) / (b - a);

    public static float SmoothStep(float a, float b, float t) => UncSmoothStep(a, b, Clamp01(t));
    public static float UncSmoothStep(float a, float b, float t) => a + (b - a) * t * t * (3 - 2 * t);

    /// <summary>Remaps t from a2 … b2 onto a … b, t first clamped to the source interval.</summary>
    public static float SuperLerp(float a, float b, float a2, float b2, float t) =>
        UncSuperLerp(a, b, a2, b2, Clamp(t, MathF.Min(a2, b2), MathF.Max(a2, b2)));

    public static float UncSuperLerp(float a, float b, float a2, float b2, float t) => a + (b - a) * (t - a2) / (b2 - a2);

    public static float Remap(float f, float a, float b, float a2, float b2) => (f - a) / (b - a) * (b2 - a2) + a2;

    /// <summary>Steps from a towards b by at most d.</summary>
    public static float Move(float a, float b, float d) => d >= MathF.Abs(b - a) ? b : a + (b - a >= 0 ? 1 : -1) * d;

    /// <summary>Bézier value of any degree (de Casteljau over the control values); 0 for a missing or empty array.</summary>
    public static float DegLerp(float t, float[] arr)
    {
        if (arr is null || arr.Length == 0) return 0;
        int n = arr.Length;
        Span<float> buf = n <= 128 ? stackalloc float[n] : new float[n];
        arr.CopyTo(buf);
        for (int len = n - 1; len > 0; len--)
            for (int i = 0; i < len; i++) buf[i] = Lerp(buf[i], buf[i + 1], t);
        return buf[0];
    }

    /// <summary>Eases out: fast start, gentle arrival.</summary>
    public static float Sinerp(float a, float b, float t) => a + (b - a) * MathF.Sin(t * PI * 0.5f);

    /// <summary>Eases in: gentle start, fast arrival.</summary>
    public static float Coserp(float a, float b, float t) => a + (b - a) * (1 - MathF.Cos(t * PI * 0.5f));

    /// <summary>Out and back: a at 0 and 1, b at 0.5.</summary>
    public static float SinLerp(float a, float b, float t) => a + (b - a) * MathF.Sin(t * PI);

    /// <summary>Overshoots b and settles on it, like a spring.</summary>
    public static float Berp(float a, float b, float t)
    {
        t = Clamp01(t);
        float s = 1 - t;
        return a + (b - a) * (s * 1.2f + 1) * (t + MathF.Pow(s, 2.2f) * MathF.Sin(t * PI * (2.5f * t * t * t + 0.2f)));
    }

    public static float Bounce(float a, float b, float t)
    {
        float u = t + 1;
        return a + (b - a) * MathF.Abs((1 - t) * MathF.Sin(2 * PI * u * u));
    }
}
