/*
 * Checks the maths helpers: rounding, wrapping, clamping, interpolation, number theory, roots,
 * degree-based trigonometry and noise. Most tests are tables whose rows pair ordinary input with
 * the edges, such as zero lengths, reversed intervals, negative numbers and results near the limit
 * of int. Whole-number and exactly representable results are compared exactly, the others through
 * Approx. The helpers are called as static functions, so the tests share no state and can run in
 * any order.
 */
namespace Toolkit.Tests;

public class MTests
{
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(-3.5f, -4)]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.6f, 3)]
    public void Round_halves_to_even(float x, int expected)
    {
        Assert.Equal(expected, M.Round(x));
        Assert.Equal(expected, M.RoundInt(x));
    }

    /// <summary>
    /// The result is not a bare sign: the magnitude is rounded up and the sign kept, so 1.2 gives 2
    /// and -1.2 gives -2.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 2)]
    [InlineData(-1.2f, -2)]
    [InlineData(0f, 0)]
    [InlineData(3f, 3)]
    public void Sgn_rounds_away_from_zero(float x, int expected) => Assert.Equal(expected, M.SgnInt(x));

    /// <summary>
    /// The grid is c plus whole multiples of b. With b = 5 and c = 1 it holds 1, 6 and 11, so 7.4
    /// rounds to 6. In the last row -3 lies halfway between -4 and -2; -3 / 2 = -1.5 goes to the
    /// even -2, which gives -4.
    /// </summary>
    [Theory]
    [InlineData(7.4f, 5, 0, 5, 5, 10)]
    [InlineData(7.4f, 5, 1, 6, 6, 11)]
    [InlineData(-3f, 2, 0, -4, -4, -2)]
    public void Base_rounding_snaps_to_an_offset_grid(float x, float b, float c, float round, float floor, float ceil)
    {
        Assert.Equal(round, M.BaseRound(x, b, c));
        Assert.Equal(floor, M.BaseFloor(x, b, c));
        Assert.Equal(ceil, M.BaseCeil(x, b, c));
    }

    /// <summary>
    /// A negative n wraps into the range from n up to 0: 5 - (-3) * floor(5 / -3) = 5 - 6 = -1. For
    /// -1e-9 the sum with 360 rounds to 360 itself, so the upper end can be returned in float. A
    /// zero n gives 0.
    /// </summary>
    [Theory]
    [InlineData(-30, 360, 330)]
    [InlineData(370, 360, 10)]
    [InlineData(720, 360, 0)]
    [InlineData(5, -3, -1)]
    [InlineData(-5, -3, -2)]
    [InlineData(-1e-9f, 360, 360)]
    [InlineData(7, 0, 0)]
    public void Rep_wraps_into_0_to_n(float f, float n, float expected) => Approx.Eq(expected, M.Rep(f, n), 1e-3f);

    /// <summary>
    /// Reversed ends describe the same interval, so 25 wraps to 15 for 10..20 and for 20..10. Equal
    /// ends leave only that one value.
    /// </summary>
    [Theory]
    [InlineData(370, 0, 360, 10)]
    [InlineData(-10, 10, 20, 10)]
    [InlineData(25, 10, 20, 15)]
    [InlineData(25, 20, 10, 15)]
    [InlineData(12, 20, 10, 12)]
    [InlineData(12, 5, 5, 5)]
    public void Rep_wraps_into_an_interval_either_way_round(float f, float a, float b, float expected) =>
        Approx.Eq(expected, M.Rep(f, a, b));

    /// <summary>
    /// The row with 123456789 is beyond the whole numbers a float holds exactly, so it passes only
    /// with integer arithmetic. A count of 0 gives index 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 4)]
    [InlineData(-6, 5, 4)]
    [InlineData(7, 5, 2)]
    [InlineData(5, 5, 0)]
    [InlineData(123456789, 10, 9)]
    [InlineData(3, 0, 0)]
    public void RepIdx_wraps_negative_indices_to_the_end(int idx, int n, int expected) => Assert.Equal(expected, M.RepIdx(idx, n));

    /// <summary>
    /// The wave repeats every 2n. For n = 2, 3 is past the peak and folds back to 4 - 3 = 1. A
    /// negative n mirrors the wave below zero.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1)]
    [InlineData(5, 2, 1)]
    [InlineData(4, 2, 0)]
    [InlineData(-1, 2, 1)]
    [InlineData(1, -2, -1)]
    [InlineData(3, -2, -1)]
    [InlineData(3, 0, 0)]
    public void PingPong_is_a_triangle_wave(float f, float n, float expected) => Approx.Eq(expected, M.PingPong(f, n));

    /// <summary>
    /// 17 is 7 past the start; with length 4 and period 8 that folds to 8 - 7 = 1, giving 10 + 1.
    /// </summary>
    [Fact]
    public void PingPong_over_an_interval() => Approx.Eq(11, M.PingPong(17, 10, 14));

    /// <summary>
    /// From 10 down to 0, the value 12 lies before the start and gives 0, while -2 lies past the
    /// end and gives 1.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 12, 0)]
    [InlineData(10, 0, -2, 1)]
    [InlineData(10, 0, 5, 0.5f)]
    [InlineData(0, 10, 5, 0.5f)]
    public void InvLerp_clamps_in_the_direction_of_the_interval(float a, float b, float t, float expected) =>
        Approx.Eq(expected, M.InvLerp(a, b, t));

    [Fact]
    public void Lerps_and_remaps()
    {
        Assert.Equal(10, M.Lerp(0, 10, 2));
        Assert.Equal(20, M.UncLerp(0, 10, 2));
        Assert.Equal(0, M.Lerp(0, 10, -2));
        Assert.Equal(5, M.SmoothStep(0, 10, 0.5f));
        Assert.Equal(10, M.SmoothStep(0, 10, 3));
        // The last three arguments are a range and a position in it: 15 is halfway through 10..20,
        // so the result is halfway from 100 to 200. Below, 5 is past the end of 20..10 and is held
        // at 200.
        Assert.Equal(150, M.SuperLerp(100, 200, 10, 20, 15));
        Assert.Equal(200, M.SuperLerp(100, 200, 20, 10, 5));
        Assert.Equal(50, M.Remap(5, 0, 10, 0, 100));
        Assert.Equal(3, M.Move(0, 10, 3));
        Assert.Equal(-3, M.Move(0, -10, 3));
        Assert.Equal(10, M.Move(0, 10, 30));
    }

    [Fact]
    public void Easings_run_from_a_to_b()
    {
        foreach (var f in new Func<float, float, float, float>[] { M.Sinerp, M.Coserp, M.Berp, M.SmoothStep })
        {
            Approx.Eq(2, f(2, 6, 0));
            Approx.Eq(6, f(2, 6, 1));
        }
        // Coserp eases in: slower than linear at first.
        Assert.True(M.Coserp(0, 1, 0.25f) < 0.25f);
        Assert.True(M.Sinerp(0, 1, 0.25f) > 0.25f);
        // SinLerp is at b by t = 0.5, whereas the loop above asks the other curves for b at t = 1.
        Approx.Eq(6, M.SinLerp(2, 6, 0.5f));
        // The spring overshoots before it settles.
        Assert.Contains(Enumerable.Range(1, 99), i => M.Berp(0, 1, i / 100f) > 1);
    }

    [Fact]
    public void DegLerp_reduces_control_values()
    {
        // Neighbours are blended again and again until one value is left: [0, 0, 10] becomes [0,
        // 5] and then 2.5. An empty list gives 0.
        Assert.Equal(0, M.DegLerp(0.5f, []));
        Assert.Equal(7, M.DegLerp(0.5f, [7]));
        Assert.Equal(5, M.DegLerp(0.5f, [0, 10]));
        Assert.Equal(5, M.DegLerp(0.5f, [0, 10, 0, 10]));
        Assert.Equal(2.5f, M.DegLerp(0.5f, [0, 0, 10]));
    }

    [Fact]
    public void Apx_is_relative()
    {
        Assert.True(M.Apx(1, 1 + 5e-7f));
        // The tolerance scales with the operands, so next to 0 even 1e-7 counts as different,
        // while a gap of 0.5 at a million passes.
        Assert.False(M.Apx(0, 1e-7f));
        Assert.True(M.Apx(0, 0));
        Assert.True(M.Apx(1000000, 1000000.5f));
        Assert.True(M.Apx(1, 1.05f, 0.1f));
    }

    [Fact]
    public void Min_max_and_clamps()
    {
        Assert.Equal(0, M.Min(Array.Empty<float>()));
        Assert.Equal(-2, M.Min(3, -2, 5));
        Assert.Equal(5f, M.Max(3f, -2f, 5f));
        // Reversed bounds are not swapped. 5 is below the first bound and becomes 6; 7 is not, but
        // exceeds the second and becomes 4.
        Assert.Equal(6, M.Clamp(5, 6, 4));
        Assert.Equal(4, M.Clamp(7, 6, 4));
        Assert.Equal(-1, M.Clamp(-3f));
        Assert.Equal(4, M.ClampIdx(9, 5));
        Assert.Equal(10, M.Near(6, 10, 0));
        // 5 is equally far from both candidates, and the tie goes to the last argument.
        Assert.Equal(0, M.Near(5, 10, 0));
    }

    /// <summary>
    /// With a = 1 the larger root comes first. When a is 0 the equation is linear, so 2x - 4 has
    /// the root 2 and NaN fills the second place. The NaN rows need an equality that treats two
    /// NaNs as equal, as float.Equals does and == does not.
    /// </summary>
    [Theory]
    [InlineData(1, -3, 2, 2, 1)]
    [InlineData(0, 2, -4, 2, float.NaN)]
    [InlineData(0, 0, 1, float.NaN, float.NaN)]
    [InlineData(1, 0, 1, float.NaN, float.NaN)]
    [InlineData(1, 2, 1, -1, -1)]
    public void QuadraticEquation_roots(float a, float b, float c, float x1, float x2) =>
        Assert.Equal(new V2(x1, x2), M.QuadraticEquation(a, b, c));

    /// <summary>
    /// Term 46 is the last that fits an int; term 47 would be 2971215073.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(7, 13)]
    [InlineData(46, 1836311903)]
    public void Fibonacci_is_the_ordinary_sequence(int n, int expected) => Assert.Equal(expected, M.Fibonacci(n));

    [Theory]
    [InlineData(-3, 2)]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 5)]
    [InlineData(3, 7)]
    [InlineData(99, 541)]
    public void Prime_counts_from_zero(int n, int expected) => Assert.Equal(expected, M.Prime(n));

    [Fact]
    public void Primes_by_trial_division()
    {
        int[] primes = [2, 3, 5, 7, 11, 13, 17, 19, 23, 29];
        // The range runs from -5 to 29, so negatives, 0 and 1 must be rejected too.
        Assert.Equal(primes, Enumerable.Range(-5, 35).Where(M.IsPrime));
        // This is int.MaxValue. A trial divisor squared as an int would overflow from 46341 on,
        // before the search is over.
        Assert.True(M.IsPrime(2147483647));
    }

    /// <summary>
    /// In C# int.MinValue % -1 throws an OverflowException, so this pair cannot simply go through
    /// the remainder. The result keeps the sign and is -1, not 1.
    /// </summary>
    [Theory]
    [InlineData(12, 18, 6)]
    [InlineData(0, 7, 7)]
    [InlineData(7, 0, 7)]
    [InlineData(int.MinValue, -1, -1)]
    public void GCD_by_euclid(int a, int b, int expected) => Assert.Equal(expected, M.GCD(a, b));

    /// <summary>
    /// 65536 * 98304 does not fit an int. Dividing by the common divisor 32768 first gives 2 *
    /// 98304 = 196608.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 12)]
    [InlineData(0, 6, 0)]
    [InlineData(65536, 98304, 196608)]
    [InlineData(100000, 100000, 100000)]
    public void LCM_divides_before_multiplying(int a, int b, int expected) => Assert.Equal(expected, M.LCM(a, b));

    /// <summary>
    /// C(34, 17) is larger than int.MaxValue, and a k outside 0 to n gives 0. The expected value is
    /// a double so that the table can hold it exactly before it is narrowed to float.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 10)]
    [InlineData(5, 0, 1)]
    [InlineData(5, 5, 1)]
    [InlineData(20, 10, 184756)]
    [InlineData(34, 17, 2333606220)]
    [InlineData(5, 6, 0)]
    [InlineData(5, -1, 0)]
    public void Combination_does_not_overflow_for_counts_that_fit(int n, int k, double expected) =>
        Assert.Equal((float)expected, M.Combination(n, k));

    [Fact]
    public void Combination_beyond_64_bits_still_comes_out_right()
    {
        // C(100, 50) = 100891344545564193334812497256 overflows a long on the way; the float must still be close.
        Assert.Equal(1.0089134454556419e29, M.Combination(100, 50), 1.0089134454556419e29 * 1e-6);
    }

    [Theory]
    [InlineData(5, 2, 20)]
    [InlineData(20, 3, 6840)]
    [InlineData(100, 2, 9900)]
    [InlineData(3, 4, 0)]
    public void Permutation_is_the_falling_product(int n, int k, float expected) => Assert.Equal(expected, M.Permutation(n, k));

    /// <summary>
    /// 12! is the largest factorial that fits an int.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(5, 120)]
    [InlineData(12, 479001600)]
    public void Factorial_values(int n, int expected) => Assert.Equal(expected, M.Factorial(n));

    /// <summary>
    /// An equal distance goes to the larger power: 3 gives 4 and 6 gives 8. Zero is not a power of
    /// two, yet both searches answer 1 for it.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, 1)]
    [InlineData(1, true, 1, 1)]
    [InlineData(3, false, 4, 4)]
    [InlineData(5, false, 4, 8)]
    [InlineData(6, false, 8, 8)]
    [InlineData(64, true, 64, 64)]
    [InlineData(100, false, 128, 128)]
    public void Powers_of_two(int v, bool isPow2, int closest, int next)
    {
        Assert.Equal(isPow2, M.IsPow2(v));
        Assert.Equal(closest, M.CloPow2(v));
        Assert.Equal(next, M.NxtPow2(v));
    }

    [Fact]
    public void Roots_logs_and_powers()
    {
        Approx.Eq(-2, M.Cbrt(-8));
        // A fractional power of a negative number is NaN in MathF.Pow, so odd roots need their
        // sign handled apart. An even root of a negative stays NaN.
        Approx.Eq(-2, M.NthRoot(-32, 5));
        Assert.True(float.IsNaN(M.NthRoot(-16, 4)));
        Assert.True(float.IsNaN(M.PowNeg1(0.5f)));
        Assert.Equal(-1, M.PowNeg1(3));
        Approx.Eq(3, M.Log(8, 2));
        Approx.Eq(2, M.Lg(100));
        Approx.Eq(10, M.Lb(1024));
    }

    [Fact]
    public void Units_and_trigonometry_in_degrees()
    {
        Approx.Eq(212, M.Cf(100));
        Approx.Eq(100, M.Fc(212));
        Approx.Eq(273.15f, M.Ck(0));
        Approx.Eq(32, M.Kf(273.15f), 1e-3f);
        Approx.Eq(1, M.Sin(90));
        Approx.Eq(2, M.Csc(30));
        Approx.Eq(45, M.Atan2(1, 1));
        Approx.Eq(60, M.Asec(2));
        Approx.Eq(MathF.PI / 2, M.RadAsin(1));
    }

    [Fact]
    public void PerlinNoise_is_smooth_bounded_and_not_constant()
    {
        // The two start at opposite ends of 0 to 1, so that samples can pull them apart. The grid
        // below covers x from -7 to about 20, negative coordinates included.
        float min = 1, max = 0;
        for (int i = 0; i < 200; i++)
            for (int j = 0; j < 200; j++)
            {
                float x = i * 0.137f - 7, y = j * 0.091f + 3;
                float n = M.PerlinNoise(x, y);
                min = MathF.Min(min, n);
                max = MathF.Max(max, n);
                // Continuity: a small step moves the value only a little.
                Assert.True(MathF.Abs(M.PerlinNoise(x + 0.001f, y) - n) < 0.01f);
            }
        Assert.InRange(min, 0, 0.3f);
        Assert.InRange(max, 0.7f, 1);
        // At whole-number coordinates gradient noise contributes nothing, which leaves the
        // midpoint 0.5.
        Assert.Equal(0.5f, M.PerlinNoise(3, -4));
        Assert.Equal(M.PerlinNoise(1.3f, 2.7f), M.PerlinNoise(1.3f, 2.7f));
    }
}
