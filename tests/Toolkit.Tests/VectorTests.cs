/*
 * Pins down the arithmetic of the vector types V2, V3, V4 and their integer forms V2I and V3I with
 * small hand-checkable cases. Each test calls static members directly and shares no state, so the
 * tests can run in any order. Results expected to be exact are mostly compared with Assert.Equal,
 * while those that pass through roots or angles mostly go through Approx.Eq. Many cases fix what
 * happens at an edge: zero vectors, empty lists, zero divisors and blend factors outside 0 to 1.
 */
namespace Toolkit.Tests;

public class VectorTests
{
    [Fact]
    public void Combination_names_spell_their_components()
    {
        // Letters map to components in x, y, z, w order, with n for -1, z for 0 and p for 1, so
        // npz is (-1, 1, 0).
        Assert.Equal(new V3(-1, 1, 0), V3.npz);
        Assert.Equal(new V4(0, 0, -1, 1), V4.zznp);
        Assert.Equal(new V2I(1, -1), V2I.pn);
        Assert.Equal(new V3I(0, 0, 1), V3I.zzp);
        Assert.Equal(V3.O, V3.zzz);
        Assert.True(float.IsNegativeInfinity(V3.negInf.y) && float.IsPositiveInfinity(V4.posInf.w));
    }

    [Fact]
    public void Combination_names_cover_every_mix_once()
    {
        // A slip in the generated tables would show as a duplicate or a missing mix.
        var v3 = typeof(V3).GetFields().Where(f => f.IsStatic && f.Name.Length == 3 && f.Name.All("nzp".Contains))
            .Select(f => (V3)f.GetValue(null)!).ToHashSet();
        var v4 = typeof(V4).GetFields().Where(f => f.IsStatic && f.Name.Length == 4 && f.Name.All("nzp".Contains))
            .Select(f => (V4)f.GetValue(null)!).ToHashSet();
        // Three choices per component give 3^3 = 27 and 3^4 = 81 mixes. The sets collapse equal
        // values, so a repeated vector lowers the count.
        Assert.Equal(27, v3.Count);
        Assert.Equal(81, v4.Count);
        Assert.All(v4, v => Assert.True(new[] { v.x, v.y, v.z, v.w }.All(c => c is -1 or 0 or 1)));
    }

    /// <summary>
    /// The first row's length, 5e-6, is below the cutoff and yields zero instead of a unit vector;
    /// (3, 0, 4) has length 5 and yields (0.6, 0, 0.8).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5e-6f, 0, 0, 0)]
    [InlineData(0, 0, 2, 0, 0, 1)]
    [InlineData(3, 0, 4, 0.6f, 0, 0.8f)]
    public void Nor_gives_zero_for_tiny_vectors(float x, float y, float z, float ex, float ey, float ez) =>
        Approx.Eq(new V3(ex, ey, ez), V3.Nor(new V3(x, y, z)));

    [Fact]
    public void Lerp_clamps_and_UnLerp_extrapolates()
    {
        Assert.Equal(new V3(10, 0, 0), V3.Lerp(V3.O, new V3(10, 0, 0), 1.5f));
        Assert.Equal(new V3(15, 0, 0), V3.UnLerp(V3.O, new V3(10, 0, 0), 1.5f));
        Assert.Equal(V3.O, V3.Lerp(V3.O, new V3(10, 0, 0), -1));
    }

    /// <summary>
    /// The target lies 10 away: a step of 3 stops at 3, while a step of 20 lands on the target
    /// without overshooting.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(20, 10)]
    [InlineData(10, 10)]
    public void Move_steps_at_most_d(float d, float expectedX) =>
        Assert.Equal(new V3(expectedX, 0, 0), V3.Move(V3.O, new V3(10, 0, 0), d));

    [Fact]
    public void Clamp_tests_the_lower_bound_first()
    {
        Assert.Equal(new V3(1, 2, 3), V3.Clamp(new V3(5, 5, 5), V3.O, new V3(1, 2, 3)));
        // Bounds crossed on x (6 > 4): below 6 gives 6, above gives the upper bound 4, as M.Clamp does.
        Assert.Equal(6, V3.Clamp(new V3(5, 5, 5), new V3(6, 0, 0), new V3(4, 9, 9)).x);
        Assert.Equal(4, V3.Clamp(new V3(7, 5, 5), new V3(6, 0, 0), new V3(4, 9, 9)).x);
        Assert.Equal(M.Clamp(7f, 6f, 4f), V3.Clamp(new V3(7, 5, 5), new V3(6, 0, 0), new V3(4, 9, 9)).x);
    }

    [Theory]
    [InlineData(1, 1, 1, true)]
    [InlineData(2, 0, 1, true)]
    [InlineData(2.1f, 1, 1, false)]
    [InlineData(1, -0.1f, 1, false)]
    public void IsBet_accepts_either_corner_order_and_the_faces(float x, float y, float z, bool expected) =>
        Assert.Equal(expected, V3.IsBet(new V3(x, y, z), new V3(2, 2, 2), V3.O));

    [Fact]
    public void LisMinMax_takes_bounds_and_leaves_them_for_an_empty_list()
    {
        // Both bounds start at 99, above every listed value, so a max merely widened from its old
        // value would stay 99. Expecting (3, 5, 4) proves the starting values are discarded.
        V3 min = V3.I * 99, max = V3.I * 99;
        V3.LisMinMax([], ref min, ref max);
        Assert.Equal(V3.I * 99, min);
        V3.LisMinMax([new V3(1, 5, 0), new V3(3, -2, 4)], ref min, ref max);
        Assert.Equal(new V3(1, -2, 0), min);
        Assert.Equal(new V3(3, 5, 4), max);
    }

    [Fact]
    public void Angles_signed_and_degenerate()
    {
        // The sign follows the cross product along the axis: r × f points along -u, hence -90, and
        // swapping the arguments flips it.
        Approx.Eq(-90, V3.SignAng(V3.r, V3.f, V3.u));
        Approx.Eq(90, V3.SignAng(V3.f, V3.r, V3.u));
        Assert.Equal(0, V3.Ang(V3.O, V3.r));
        Approx.Eq(180, V3.Ang(V3.r, V3.l));
    }

    [Fact]
    public void Slerp_turns_directions_and_blends_lengths()
    {
        // Direction and length blend separately: halfway between lengths 1 and 3 is 2, pointing 45
        // degrees between the axes.
        Approx.Eq(new V3(MathF.Sqrt(0.5f), 0, MathF.Sqrt(0.5f)) * 2, V3.Slerp(V3.r, V3.f * 3, 0.5f));
        Approx.Eq(V3.f * 3, V3.Slerp(V3.r, V3.f * 3, 2));
        // Opposite directions still turn through a half circle instead of collapsing through zero.
        Assert.Equal(1, V3.Slerp(V3.r, V3.l, 0.5f).magnitude, 4);
    }

    [Fact]
    public void Rot_turns_by_at_most_the_angle_and_moves_the_length()
    {
        // Rot takes its angle in radians, whereas Ang reports degrees. The length moves from 1
        // towards 5 by at most 1, giving 2.
        var v = V3.Rot(V3.r, V3.f * 5, MathF.PI / 4, 1);
        Approx.Eq(45, V3.Ang(V3.r, v));
        Approx.Eq(2, v.magnitude);
        Approx.Eq(V3.f * 5, V3.Rot(V3.r, V3.f * 5, 10, 10));
    }

    [Fact]
    public void Projection_and_reflection()
    {
        // The normal's length must cancel out: the dot product 10 over the squared length 25,
        // times 5, gives 2.
        Assert.Equal(new V3(0, 2, 0), V3.Project(new V3(1, 2, 3), V3.u * 5));
        Assert.Equal(V3.O, V3.Project(new V3(1, 2, 3), V3.O));
        Assert.Equal(new V3(1, 0, 3), V3.ProjectOnPlane(new V3(1, 2, 3), V3.u * 5));
        Assert.Equal(new V3(1, 2, 3), V3.ProjectOnPlane(new V3(1, 2, 3), V3.O));
        Assert.Equal(new V3(1, 1, 0), V3.Reflect(new V3(1, -1, 0), V3.u));
    }

    [Fact]
    public void OrthoNor_makes_an_orthonormal_frame()
    {
        // Each vector loses its part along the earlier ones, so argument order matters: t drops to
        // (1, 0, 0) and b to (0, 0, 1).
        V3 n = new(0, 3, 0), t = new(1, 1, 0), b = new(1, 1, 1);
        V3.OrthoNor(ref n, ref t, ref b);
        Approx.Eq(V3.u, n);
        Approx.Eq(V3.r, t);
        Approx.Eq(V3.f, b);
    }

    [Fact]
    public void DegLerp_is_a_bezier_of_any_degree()
    {
        var a = new V3(0, 0, 0);
        var b = new V3(0, 10, 0);
        var c = new V3(10, 0, 0);
        Approx.Eq(Crv.QuadraticCurve(a, b, c, 0.3f), V3.DegLerp(0.3f, [a, b, c]));
        Assert.Equal(V3.O, V3.DegLerp(0.5f, []));
    }

    [Fact]
    public void Products_and_integer_quotients()
    {
        Assert.Equal(new V3(2, 3, 4), V3.Mul([new V3(2, 3, 4)]));
        Assert.Equal(new V3(2, -6, 12), V3.Mul([new V3(1, 2, 3), new V3(2, -3, 4)]));
        // An empty product is zero, not the usual identity of ones.
        Assert.Equal(V3.O, V3.Mul([]));
        // Division truncates towards zero, so -7 / 2 is -3, and a zero divisor gives 0 for that
        // component instead of throwing.
        Assert.Equal(new V3I(3, -3, 0), V3I.Div(new V3I(7, -7, 5), new V3I(2, 2, 0)));
        Assert.Equal(new V2I(0, int.MinValue), V2I.Div(new V2I(4, int.MinValue), new V2I(0, 1)));
        Assert.Equal(new V2(2, 0.5f), V2.Div(new V2(4, 1), new V2(2, 2)));
    }

    [Fact]
    public void Replacements_keep_the_other_components()
    {
        var v = new V3(1, 2, 3);
        Assert.Equal(new V3(1, 0, 3), V3.Y(v, 0));
        Assert.Equal(new V3(7, 2, 8), V3.Xz(v, 7, 8));
        Assert.Equal(new V4(1, 9, 3, 8), V4.Yw(new V4(1, 2, 3, 4), 9, 8));
        Assert.Equal(new V4(5, 2, 6, 7), V4.Xzw(new V4(1, 2, 3, 4), 5, 6, 7));
        Assert.Equal(new V3I(4, 2, 5), V3I.Xz(new V3I(1, 2, 3), 4, 5));
    }

    [Fact]
    public void Rounding_to_grid_cells_goes_half_to_even()
    {
        Assert.Equal(new V3I(2, -2, 4), V3I.Round(new V3(2.5f, -2.5f, 3.5f)));
        // Unlike Round, the cast drops the fraction: 2.9 becomes 2 and -2.9 becomes -2.
        Assert.Equal(new V3I(2, -2, 3), (V3I)new V3(2.9f, -2.9f, 3.5f));
    }
}
