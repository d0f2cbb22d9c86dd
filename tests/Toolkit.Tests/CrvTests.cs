/*
 * Checks the curve helpers: single Bezier and Catmull-Rom points, whole splines through a list,
 * resampling at equal spacing, and polyline length. A spline is first sampled at a fixed number of
 * steps per segment, and a positive spacing argument then resamples that result. End points are
 * compared exactly because callers can join curves only if they are hit without rounding error.
 */
namespace Toolkit.Tests;

public class CrvTests
{
    private static readonly V3 A = new(0, 0, 0), B = new(4, 8, 0), C = new(8, 0, 0), D = new(12, 4, 2);

    [Fact]
    public void Bezier_points_clamp_t()
    {
        // At t = 0.5 the weights (1-t)², 2t(1-t) and t² are 0.25, 0.5 and 0.25.
        Approx.Eq(0.25f * A + 0.5f * B + 0.25f * C, Crv.QuadraticCurve(A, B, C, 0.5f));
        Assert.Equal(C, Crv.QuadraticCurve(A, B, C, 1.5f));
        Assert.Equal(A, Crv.QuadraticCurve(A, B, C, -1));
        Approx.Eq(0.125f * A + 0.375f * B + 0.375f * C + 0.125f * D, Crv.CubicCurve(A, B, C, D, 0.5f));
    }

    [Fact]
    public void CatmullRom_segment_runs_from_p1_to_p2()
    {
        Approx.Eq(B, Crv.GetCatmullRomPosition(A, B, C, D, 0));
        Approx.Eq(C, Crv.GetCatmullRomPosition(A, B, C, D, 1));
        // Four steps give five points, as both ends count. Switching off both end flags leaves the
        // three inner ones.
        var seg = Crv.CatmullRomSpline(A, B, C, D, 4);
        Assert.Equal(5, seg.Count);
        Assert.Equal(B, seg[0]);
        Assert.Equal(C, seg[^1]);
        Assert.Equal(3, Crv.CatmullRomSpline(A, B, C, D, 4, false, false).Count);
        Assert.Single(Crv.CatmullRomSpline(A, B, C, D, 1, true, false));
    }

    /// <summary>
    /// An open spline gives (count - 3) * smt + 1 points, so 6 points at 5 steps give 16, and fewer
    /// than 4 points give none. A loop gives count * smt, so 3 points give 15.
    /// </summary>
    [Theory]
    [InlineData(4, 5, false, 6)]
    [InlineData(6, 5, false, 16)]
    [InlineData(3, 5, false, 0)]
    [InlineData(3, 5, true, 15)]
    [InlineData(5, 4, true, 20)]
    [InlineData(1, 5, true, 5)]
    [InlineData(0, 5, true, 0)]
    public void Spline_point_counts(int count, int smt, bool isLoop, int expected)
    {
        var pnts = Enumerable.Range(0, count).Select(i => new V3(i * 3, i % 2, i * i)).ToList();
        var res = Crv.CatmullRomSpline(pnts, smt, -1, isLoop);
        Assert.Equal(expected, res.Count);
        if (expected == 0) return;
        if (isLoop)
        {
            Assert.Equal(pnts[0], res[^1]);
        }
        else
        {
            // An open curve needs a neighbour on either side of each segment, so it runs only from
            // the second point to the last but one.
            Assert.Equal(pnts[1], res[0]);
            Assert.Equal(pnts[^2], res[^1]);
        }
    }

    [Fact]
    public void Closed_spline_passes_through_every_point()
    {
        List<V3> square = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10)];
        var res = Crv.CatmullRomSpline(square, 5);
        // Each segment adds five samples and ends on its far point, so index i * 5 + 4 holds point
        // i + 1. For i = 3 that is sample 19, back at the first point.
        for (int i = 0; i < square.Count; i++) Assert.Equal(square[(i + 1) % square.Count], res[i * 5 + 4]);
        Assert.DoesNotContain(res, p => p.y != 0);
    }

    [Fact]
    public void Spline_with_spacing_is_resampled()
    {
        List<V3> square = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10)];
        var res = Crv.CatmullRomSpline(square, 10, 1);
        // The loop stops before the final gap, which is whatever length remains and may be shorter
        // than 1.
        for (int i = 1; i < res.Count - 1; i++) Approx.Eq(1, V3.Dis(res[i - 1], res[i]), 1e-3f);
        Assert.Equal(res[^1], square[0]);
    }

    [Fact]
    public void Resampling_walks_equal_steps_and_keeps_the_last_point()
    {
        Assert.Equal([new(0, 0, 0), new(0, 0, 3), new(0, 0, 6), new(0, 0, 9), new V3(0, 0, 10)],
            Crv.PntsSameDisBetPnts([V3.O, new V3(0, 0, 10)], 3));
        // A single point comes back twice, once as the start and once as the kept last point.
        Assert.Equal([new V3(1, 2, 3), new V3(1, 2, 3)], Crv.PntsSameDisBetPnts([new V3(1, 2, 3)], 3));
        Assert.Empty(Crv.PntsSameDisBetPnts([], 3));
        // Steps cut straight across corners; the corner point itself is not emitted.
        var corner = Crv.PntsSameDisBetPnts([V3.O, new V3(2, 0, 0), new V3(2, 0, 2)], 1.5f);
        // The next point lies a straight 1.5 from (1.5, 0, 0), which puts it on the second leg at
        // z = √2, not at the 1 that measuring along the path would give.
        Assert.Equal(new V3(1.5f, 0, 0), corner[1]);
        Approx.Eq(1.5f, V3.Dis(corner[1], corner[2]));
        Assert.Equal(new V3(2, 0, 2), corner[^1]);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Resampling_refuses_a_step_that_never_advances(float dis) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Crv.PntsSameDisBetPnts([V3.O, V3.f], dis));

    [Fact]
    public void Resampling_far_from_the_origin_finishes()
    {
        // Neighbouring floats near 1e7 are 1 apart, far coarser than the step of 1e-4. Returning
        // at all is part of the check, since a walk that stopped advancing would not end.
        var far = new V3(1e7f, 0, 0);
        var res = Crv.PntsSameDisBetPnts([far, far + new V3(0, 0, 1)], 1e-4f);
        Assert.Equal(far + new V3(0, 0, 1), res[^1]);
    }

    [Fact]
    public void Polyline_length()
    {
        Assert.Equal(0, Crv.PntsDis([V3.I]));
        Assert.Equal(7, Crv.PntsDis([V3.O, new V3(3, 0, 0), new V3(3, 4, 0)]));
    }
}
