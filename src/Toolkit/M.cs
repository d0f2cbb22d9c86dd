namespace Toolkit;

/// <summary>Scalar mathematics: constants, rounding, clamping and wrapping. Angles in degrees unless a name starts with Rad.</summary>
public static partial class M
{
    public const float PI = 3.1415927f;
    public const float e = 2.7182817f;
    public const float Epsilon = float.Epsilon;
    public const float MaxVal = float.MaxValue;
    public const float MinVal = float.MinValue;
    public const float NaN = float.NaN;
    public const float NegInf = float.NegativeInfinity;
    public const float PosInf = float.PositiveInfinity;
    public const float GoldenRatio = 1.618034f;
    public const float Sqrt2 = 1.4142135f;
    public const float Sqrt3 = 1.7320508f;
    public const float Sqrt5 = 2.236068f;
    public const float Sqrt6 = 2.4494898f;
    public const float Sqrt7 = 2.6457512f;
    public const float Sqrt8 = 2.828427f;
    public const float DegRad = 0.017453292f;
    public const float RadDeg = 57.29578f;
    public const float KmMi = 0.6213712f;
    public const float MiKm = 1.609344f;
    public const float MFt = 3.28084f;
    public const float FtM = 0.3048f;
    public const float CmIn = 0.39370078f;
    public const float InCm = 2.54f;
    public const float KgLbs = 2.2046225f;
    public const float LbsKg = 0.45359236f;
    public const float LOz = 33.814022f;
    public const float OzL = 0.02957353f;

    // Rounding. Halves go to the even neighbour, as the runtime does by default.
    public static float Round(float x) => MathF.Round(x, MidpointRounding.ToEven);
    public static int RoundInt(float f) => (int)MathF.Round(f, MidpointRounding.ToEven);
    public static float Floor(float x) => MathF.Floor(x);
    public static float Ceil(float x) => MathF.Ceiling(x);
    public static int FloorInt(float x) => (int)MathF.Floor(x);
    public static int CeilInt(float x) => (int)MathF.Ceiling(x);
    public static float Truncate(float x) => MathF.Truncate(x);
    public static int TruncateInt(float x) => (int)MathF.Truncate(x);

    /// <summary>Away from zero: 1.2 → 2, −1.2 → −2.</summary>
    public static float Sgn(float x) => x >= 0 ? MathF.Ceiling(x) : MathF.Floor(x);
    public static int SgnInt(float x) => (int)Sgn(x);

    /// <summary>Rounds to the grid c + k·b.</summary>
    public static float BaseRound(float x, float b, float c = 0) => Round((x - c) / b) * b + c;
    public static float BaseFloor(float x, float b, float c = 0) => Floor((x - c) / b) * b + c;
    public static float BaseCeil(float x, float b, float c = 0) => Ceil((x - c) / b) * b + c;

    // Comparison.
    public static float Abs(float f) => MathF.Abs(f);
    public static int Abs(int f) => Math.Abs(f);
    public static float Dis(float a, float b) => MathF.Abs(a - b);
    public static bool IsZero(float f, float d) => MathF.Abs(f) <= d;
    public static bool Apx(float a, float b, float d) => MathF.Abs(a - b) <= d;

    /// <summary>Equal up to a relative error of 1e-6 (or a few of the smallest floats near zero).</summary>
    public static bool Apx(float a, float b) => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8);

    public static bool IsBet(float f, float a, float b) => MathF.Min(a, b) <= f && f <= MathF.Max(a, b);
    public static float Near(float f, float a, float b) => MathF.Abs(f - a) < MathF.Abs(f - b) ? a : b;

    public static int Min(int a, int b) => a < b ? a : b;
    public static int Max(int a, int b) => a > b ? a : b;
    public static float Min(float a, float b) => MathF.Min(a, b);
    public static float Max(float a, float b) => MathF.Max(a, b);

    /// <summary>Smallest element; 0 for an empty array.</summary>
    public static int Min(params ReadOnlySpan<int> arr)
    {
        if (arr.IsEmpty) return 0;
        int m = arr[0];
        foreach (var v in arr) if (v < m) m = v;
        return m;
    }

    public static int Max(params ReadOnlySpan<int> arr)
    {
        if (arr.IsEmpty) return 0;
        int m = arr[0];
        foreach (var v in arr) if (v > m) m = v;
        return m;
    }

    public static float Min(params ReadOnlySpan<float> arr)
    {
        if (arr.IsEmpty) return 0;
        float m = arr[0];
        foreach (var v in arr) if (v < m) m = v;
        return m;
    }

    public static float Max(params ReadOnlySpan<float> arr)
    {
        if (arr.IsEmpty) return 0;
        float m = arr[0];
        foreach (var v in arr) if (v > m) m = v;
        return m;
    }

    // Clamping: the lower bound is tested first, so it wins when a > b.
    public static int Clamp(int f, int a, int b) => f < a ? a : f > b ? b : f;
    public static float Clamp(float f, float a, float b) => f < a ? a : f > b ? b : f;
    public static float Clamp(float f) => Clamp(f, -1f, 1f);
    public static float ClampN(float f, float n) => Clamp(f, 0f, n);
    public static float Clamp01(float f) => Clamp(f, 0f, 1f);
    public static int ClampIdx(int idx, int n) => Clamp(idx, 0, n - 1);

    /// <summary>Wraps f into the interval between 0 and n (n … 0 when n is negative); 0 when n is 0.</summary>
    public static float Rep(float f, float n)
    {
        // An empty interval holds only 0; the division below would make that 0·∞, not a number.
        if (n == 0) return 0;
        float g = f - MathF.Floor(f / n) * n;
        return n >= 0 ? Clamp(g, 0, n) : Clamp(g, n, 0);
    }

    /// <summary>Wraps f into a … b.</summary>
    public static float Rep(float f, float a, float b) => Rep(f - a, b - a) + a;

    /// <summary>An index taken modulo n, negative indices wrapping to the end (−1 → n − 1); 0 when n is 0.</summary>
    public static int RepIdx(int idx, int n)
    {
        // Integer arithmetic keeps large indices exact, which the float wrap would not.
        if (n == 0) return 0;
        int r = idx % n;
        if (r != 0 && (r < 0) != (n < 0)) r += n;
        return r;
    }

    /// <summary>Triangle wave between 0 and n (n … 0 when n is negative); 0 when n is 0.</summary>
    public static float PingPong(float f, float n)
    {
        if (n == 0) return 0;
        if (n < 0) return -PingPong(-f, -n);
        float len = 2 * n;
        float g = Clamp(f - len * MathF.Floor(f / len), 0, len);
        return n - MathF.Abs(g - n);
    }

    public static float PingPong(float f, float a, float b) => PingPong(f - a, b - a) + a;
}
