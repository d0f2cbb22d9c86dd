namespace Toolkit;

// Powers, roots, logarithms and number theory.
public static partial class M
{
    public static float Pow(float b, float n) => MathF.Pow(b, n);
    public static float Pow10(float n) => MathF.Pow(10, n);
    public static float Pow2(float n) => MathF.Pow(2, n);

    /// <summary>(−1)ⁿ; not a number for non-integral n.</summary>
    public static float PowNeg1(float n) => MathF.Pow(-1, n);
    public static float Exp(float n) => MathF.Exp(n);
    public static float Sqrt(float x) => MathF.Sqrt(x);

    /// <summary>Cube root with the sign of x.</summary>
    public static float Cbrt(float x) => x < 0 ? -MathF.Pow(-x, 0.33333334f) : MathF.Pow(x, 0.33333334f);

    /// <summary>n-th root; a negative x has a real root when n is odd.</summary>
    public static float NthRoot(float x, int n) =>
        x < 0 && (n & 1) == 1 ? -MathF.Pow(-x, 1f / n) : MathF.Pow(x, 1f / n);

    public static float Log(float x, float b) => (float)Math.Log(x, b);
    public static float Lb(float x) => MathF.Log2(x);
    public static float Ln(float x) => MathF.Log(x);
    public static float Lg(float x) => MathF.Log10(x);

    public static bool IsPow2(int v) => v > 0 && (v & (v - 1)) == 0;
    public static bool IsPow2(float v) => IsPow2((int)v);

    /// <summary>The next power of two at or above v (1 for v ≤ 1).</summary>
    public static int NxtPow2(int v)
    {
        if (v <= 1) return 1;
        if (v > 1 << 30) return 1 << 30;
        return (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)v);
    }

    public static int NxtPow2(float v) => NxtPow2((int)v);

    /// <summary>The power of two nearest v, the larger one on a tie (1 for v ≤ 1).</summary>
    public static int CloPow2(int v)
    {
        int next = NxtPow2(v);
        int prev = next >> 1;
        return prev > 0 && v - prev < next - v ? prev : next;
    }

    public static int CloPow2(float v) => CloPow2((int)v);

    /// <summary>n! as an int (1 for n ≤ 1); it fits up to 12!.</summary>
    public static int Factorial(int n)
    {
        int f = 1;
        for (int i = 2; i <= n; i++) f = unchecked(f * i);
        return f;
    }

    /// <summary>Ordered selections of k from n: n!/(n − k)!, as the product (n − k + 1)…n so large n stays exact.</summary>
    public static float Permutation(int n, int k)
    {
        if (n < 0 || k < 0 || k > n) return 0;
        double p = 1;
        for (int i = n - k + 1; i <= n; i++) p *= i;
        return (float)p;
    }

    /// <summary>Unordered selections of k from n, by the multiplicative formula in 64 bits, dividing before multiplying.</summary>
    public static float Combination(int n, int k)
    {
        if (n < 0 || k < 0 || k > n) return 0;
        if (k > n - k) k = n - k;
        long c = 1;
        for (int i = 1; i <= k; i++)
        {
            // c·(n − k + i)/i is a whole number; cancelling the common factor first keeps the product small.
            long num = n - k + i, den = i;
            long g = GCD(c, den);
            c /= g;
            den /= g;
            num /= den;
            if (c > long.MaxValue / Math.Max(num, 1)) return (float)(c * (double)num * CombinationTail(n, k, i));
            c *= num;
        }
        return c;
    }

    // Only reached for counts far beyond a float's exact range: finish the product in doubles.
    private static double CombinationTail(int n, int k, int done)
    {
        double t = 1;
        for (int i = done + 1; i <= k; i++) t = t * (n - k + i) / i;
        return t;
    }

    /// <summary>Greatest common divisor by Euclid's algorithm; when either is 0, the other.</summary>
    public static int GCD(int a, int b)
    {
        // In 64 bits: int.MinValue % -1 would throw in 32.
        long x = a, y = b;
        while (y != 0) (x, y) = (y, x % y);
        return (int)x;
    }

    private static long GCD(long a, long b)
    {
        while (b != 0) (a, b) = (b, a % b);
        return a;
    }

    /// <summary>Least common multiple, divided before multiplying so results that fit an int do not overflow; 0 when either is 0.</summary>
    public static int LCM(int a, int b)
    {
        if (a == 0 || b == 0) return 0;
        return (int)((long)a / GCD(a, b) * b);
    }

    /// <summary>Whether n is prime, by trial division (false for n ≤ 1).</summary>
    public static bool IsPrime(int n)
    {
        if (n <= 1) return false;
        if (n <= 3) return true;
        if (n % 2 == 0) return false;
        for (int d = 3; (long)d * d <= n; d += 2)
            if (n % d == 0) return false;
        return true;
    }

    /// <summary>The n-th prime counting from 0 (2, 3, 5, 7 …); 2 for n &lt; 0.</summary>
    public static int Prime(int n)
    {
        if (n <= 0) return 2;
        int count = 0, candidate = 2;
        while (true)
        {
            candidate++;
            if (IsPrime(candidate) && ++count == n) return candidate;
        }
    }

    /// <summary>The n-th Fibonacci number: 0, 1, 1, 2, 3, 5, 8 … for n = 0, 1, 2 … (0 for n &lt; 0).</summary>
    public static int Fibonacci(int n)
    {
        if (n <= 0) return 0;
        int a = 0, b = 1;
        for (int i = 1; i < n; i++) (a, b) = (b, unchecked(a + b));
        return b;
    }

    /// <summary>
    /// Real roots of a·x² + b·x + c = 0: the linear root and NaN when a is about 0, both NaN when there is no real root.
    /// </summary>
    public static V2 QuadraticEquation(float a, float b, float c)
    {
        if (MathF.Abs(a) <= 0.001f)
            return MathF.Abs(b) <= 0.001f ? new V2(NaN, NaN) : new V2(-c / b, NaN);
        float d = b * b - 4 * a * c;
        if (d < 0) return new V2(NaN, NaN);
        float sd = MathF.Sqrt(d);
        return new V2((sd - b) / (2 * a), (-b - sd) / (2 * a));
    }

    // Temperatures.
    public static float Ck(float c) => c + 273.15f;
    public static float Kc(float k) => k - 273.15f;
    public static float Cf(float c) => c * 9 / 5 + 32;
    public static float Fc(float f) => (f - 32) * 5 / 9;
    public static float Kf(float k) => Cf(Kc(k));
    public static float Fk(float f) => Ck(Fc(f));
}
