using System.Numerics;

namespace Toolkit;


/// <summary>
/// Every random draw of the process comes from this one generator, so seeding it makes a run reproducible.
/// Main thread only: the generator is not locked.
/// </summary>
public static class Rnd
{
    // xoshiro128**: small, fast, and the same sequence on every runtime for a given seed.
    private static uint _s0, _s1, _s2, _s3;

    static Rnd() => Seed(Environment.TickCount);

    /// <summary>Restarts the shared sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed)
    {
        // SplitMix64 spreads the seed over the whole state, which must not be all zero.
        ulong z = unchecked((ulong)seed + 0x9E3779B97F4A7C15ul);
        _s0 = (uint)SplitMix(ref z);
        _s1 = (uint)SplitMix(ref z);
        _s2 = (uint)SplitMix(ref z);
        _s3 = (uint)SplitMix(ref z);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    private static ulong SplitMix(ref ulong z)
    {
        ulong r = z += 0x9E3779B97F4A7C15ul;
        r = (r ^ (r >> 30)) * 0xBF58476D1CE4E5B9ul;
        r = (r ^ (r >> 27)) * 0x94D049BB133111EBul;
        return r ^ (r >> 31);
    }

    private static uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>Float in 0 … 1, both ends possible.</summary>
    public static float Val => (NextUInt() >> 8) * (1f / 16777215f);

    public static float N(float n) => Val * n;
    public static float Val1 => Rng(-1f, 1f);
    public static int ValI => Rng(0, 2);
    public static int Val1I => Rng(-1, 2);
    public static int Sign => Val < 0.5f ? -1 : 1;
    public static bool Bool => Val < 0.5f;
    public static bool P(float p) => Val < p;
    public static float Ang => Val * 360f;

    /// <summary>Float in a … b, both ends possible.</summary>
    public static float Rng(float a, float b) => a + (b - a) * Val;

    /// <summary>Int in a … b − 1 (a when the range is empty).</summary>
    public static int Rng(int a, int b) => b <= a ? a : Offset(a, (ulong)((long)b - a));

    /// <summary>Int in a … b, both ends possible.</summary>
    public static int RngIn(int a, int b) => b < a ? a : Offset(a, (ulong)((long)b - a + 1));

    // a plus a draw in 0 … span − 1 (span up to 2³²): multiply-shift maps 32 random bits onto it without a division.
    private static int Offset(int a, ulong span) => (int)(a + (long)((NextUInt() * span) >> 32));

    public static int Idx(int n) => Rng(0, n);

    /// <summary>An index 0 … n − 1 other than i (i below 0 stands for n − 1); 0 when n &lt; 2.</summary>
    public static int Idx(int n, int i)
    {
        if (n < 2) return 0;
        if (i < 0) i = n - 1;
        int r;
        do r = Idx(n); while (r == i);
        return r;
    }

    public static float Select(float a, float b) => Val < 0.5f ? a : b;
    public static float Select(float p, float a, float b) => Val < p ? a : b;

    /// <summary>Point uniform in the box spanned by a and b (x, then y, then z drawn).</summary>
    public static V3 Pos(V3 a, V3 b)
    {
        float x = Rng(MathF.Min(a.x, b.x), MathF.Max(a.x, b.x));
        float y = Rng(MathF.Min(a.y, b.y), MathF.Max(a.y, b.y));
        float z = Rng(MathF.Min(a.z, b.z), MathF.Max(a.z, b.z));
        return new V3(x, y, z);
    }

    /// <summary>Quick random rotation: four components drawn and normalised (not evenly spread).</summary>
    public static Q Rot
    {
        get
        {
            float x = Val1, y = Val1, z = Val1, w = Val1;
            var q = Q.Nor(new Q(x, y, z, w));
            return q;
        }
    }

    /// <summary>Rotation spread evenly over all orientations.</summary>
    public static Q RotUniform
    {
        get
        {
            float u1 = Val, u2 = Val * 2 * MathF.PI, u3 = Val * 2 * MathF.PI;
            float a = MathF.Sqrt(1 - u1), b = MathF.Sqrt(u1);
            return new Q(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
        }
    }

    public static V3 OnUnitSphere
    {
        get
        {
            float z = Val1, phi = Val * 2 * MathF.PI;
            float r = MathF.Sqrt(MathF.Max(0, 1 - z * z));
            return new V3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
        }
    }

    public static V3 InUnitSphere => OnUnitSphere * MathF.Cbrt(Val);

    public static V2 InUnitCircle
    {
        get
        {
            float phi = Val * 2 * MathF.PI, r = MathF.Sqrt(Val);
            return new V2(r * MathF.Cos(phi), r * MathF.Sin(phi));
        }
    }

    public static V2 OnUnitCircle
    {
        get
        {
            var p = InUnitCircle;
            float m = p.magnitude;
            return m > 0.00001f ? p / m : V2.O;
        }
    }

    /// <summary>Opaque colour, r, g and b drawn in that order.</summary>
    public static Col Col
    {
        get
        {
            float r = Val, g = Val, b = Val;
            return new Col(r, g, b, 1);
        }
    }

    public static Col ColA => ColHSV(0, 1, 0, 1, 0, 1, 1, 1);

    public static Col ColHSV(float hMin, float hMax) => ColHSV(hMin, hMax, 0, 1, 0, 1, 1, 1);
    public static Col ColHSV(float hMin, float hMax, float sMin, float sMax) => ColHSV(hMin, hMax, sMin, sMax, 0, 1, 1, 1);
    public static Col ColHSV(float hMin, float hMax, float sMin, float sMax, float vMin, float vMax) => ColHSV(hMin, hMax, sMin, sMax, vMin, vMax, 1, 1);

    public static Col ColHSV(float hMin, float hMax, float sMin, float sMax, float vMin, float vMax, float aMin, float aMax)
    {
        float h = Rng(hMin, hMax), s = Rng(sMin, sMax), v = Rng(vMin, vMax), a = Rng(aMin, aMax);
        var c = Toolkit.Col.HsvRgb(h, s, v, true);
        c.a = a;
        return c;
    }

    public static T Enum<T>() where T : struct, System.Enum
    {
        var values = EnumValues<T>.All;
        return values[Idx(values.Length)];
    }

    private static class EnumValues<T> where T : struct, System.Enum
    {
        public static readonly T[] All = System.Enum.GetValues<T>();
    }

    public static T List<T>(List<T> lis) => lis[Idx(lis.Count)];

    /// <summary>
    /// n draws from <paramref name="lis"/>: distinct values in the order drawn while the list has at least n entries
    /// (repeats only once every distinct value is taken), draws with repeats otherwise; empty for n ≤ 0 or an empty list.
    /// </summary>
    public static List<T> List<T>(List<T> lis, int n)
    {
        var res = new List<T>(Math.Max(n, 0));
        if (n <= 0 || lis is null || lis.Count == 0) return res;
        if (lis.Count < n)
        {
            for (int i = 0; i < n; i++) res.Add(lis[Idx(lis.Count)]);
            return res;
        }
        var cmp = EqualityComparer<T>.Default;
        var seen = new HashSet<T>(cmp);
        int distinct = new HashSet<T>(lis, cmp).Count;
        while (res.Count < n)
        {
            var x = lis[Idx(lis.Count)];
            if (seen.Count >= distinct || seen.Add(x)) res.Add(x);
        }
        return res;
    }
}
