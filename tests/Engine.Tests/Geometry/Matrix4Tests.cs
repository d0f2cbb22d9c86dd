/*
 * Tests Matrix4 against results worked out another way: plain vector and quaternion arithmetic,
 * the identity matrix or known clip-space values. Points are compared through Near, which bounds
 * the distance between the two, and the rest by rounded or exact equality. The tests share no
 * state.
 */
namespace Engine.Tests.Geometry;

public class Matrix4Tests
{
    private static void Near(V3 expected, V3 actual, float eps = 1e-4f)
    {
        Assert.True(V3.Dis(expected, actual) < eps, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Trs_matches_scale_then_rotate_then_move_and_inverts_back()
    {
        var t = new V3(3, -2, 7);
        var q = Q.Euler(30, 45, 10);
        var s = new V3(2, 0.5f, 3);
        var m = Matrix4.TRS(t, q, s);
        var p = new V3(1, 2, -4);

        // The scale applies first, in the object's own axes: (1, 2, -4) becomes (2, 1, -12), which
        // is then turned by q and moved by t.
        var expected = t + q * new V3(p.x * s.x, p.y * s.y, p.z * s.z);
        Near(expected, m.MultiplyPoint3x4(p));
        Near(expected, m.MultiplyPoint(p));
        Near(p, m.Inverse.MultiplyPoint(m.MultiplyPoint(p)));
        Near(q * V3.f, Matrix4.Rotate(q).MultiplyVector(V3.f));

        var product = m * m.Inverse;
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.Equal(r == c ? 1f : 0f, product[r, c], 4);
    }

    [Fact]
    public void Singular_matrix_inverts_to_zero_instead_of_nan()
    {
        // A zero scale on y makes the determinant 0; dividing by it would give NaN or infinity.
        // The expected default is sixteen zeros.
        Assert.Equal(default, Matrix4.Scale(new V3(1, 0, 1)).Inverse);
    }

    [Theory]
    [InlineData(0.3f, -1f)]
    [InlineData(1000f, 1f)]
    public void Perspective_maps_near_and_far_planes_to_clip_depth_ends(float depth, float ndcZ)
    {
        var p = Matrix4.Perspective(60, 9f / 16f, 0.3f, 1000f);
        Assert.Equal(ndcZ, p.MultiplyPoint(new V3(0, 0, depth)).z, 3);
        // The top edge of a 60 degree frustum: y = tan(30) * depth lands on ndc y = 1.
        Assert.Equal(1f, p.MultiplyPoint(new V3(0, MathF.Tan(MathF.PI / 6) * depth, depth)).y, 3);
    }

    [Fact]
    public void Column_major_copy_puts_translation_in_the_last_four()
    {
        Span<float> f = stackalloc float[16];
        Matrix4.Translate(new V3(4, 5, 6)).CopyColumnMajor(f);
        Assert.Equal([4f, 5f, 6f, 1f], f[12..].ToArray());
    }
}
