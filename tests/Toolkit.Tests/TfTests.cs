/*
 * Checks the transform type: mapping points out of and back into its space, how its constructors
 * store angles and scale, and the helpers that rotate points and directions.
 */
namespace Toolkit.Tests;

public class TfTests
{
    [Fact]
    public void Pnt_scales_turns_then_moves_and_InvPnt_undoes_it()
    {
        var tf = new Tf(new V3(1, 0, 0), new V3(0, 90, 0), new V3(2, 2, 2));
        // Forward is scaled to (0, 0, 2), turned to (2, 0, 0), then moved to (3, 0, 0).
        Approx.Eq(new V3(3, 0, 0), Tf.Pnt(tf, V3.f));
        Approx.Eq(V3.f, Tf.InvPnt(tf, new V3(3, 0, 0)));

        var odd = new Tf(new V3(-4, 2, 7), new V3(20, 130, -35), new V3(1, 3, 0.5f));
        var p = new V3(0.3f, -2, 5);
        Approx.Eq(p, Tf.InvPnt(odd, Tf.Pnt(odd, p)), 1e-3f);
    }

    [Fact]
    public void Constructors_store_wrapped_euler_angles_and_unit_scale()
    {
        // Angles taken from a quaternion come back wrapped, so -90 reads 270. Angles given
        // directly are kept as they are.
        Approx.Eq(new V3(0, 270, 0), new Tf(V3.O, Q.Euler(0, -90, 0)).r, 1e-3f);
        var plain = new Tf(V3.I, new V3(0, -90, 0));
        Assert.Equal(new V3(0, -90, 0), plain.r);
        Assert.Equal(V3.I, plain.s);
        var empty = new Tf();
        Assert.Equal(V3.O, empty.t);
        Assert.Equal(Q.O, empty.q);
        empty.Set(V3.I, V3.u, V3.f);
        Assert.Equal(V3.f, empty.s);
    }

    [Fact]
    public void Rotations_about_points_and_directions()
    {
        var tf = new Tf(new V3(1, 0, 0));
        Approx.Eq(new V3(0, 0, -1), Tf.RotAround(tf, V3.O, V3.u, 90));
        // RotAround returns the new position and leaves the transform where it was.
        Assert.Equal(new V3(1, 0, 0), tf.t);
        // The offset from the pivot is (1, 0, 0); it turns to (0, 0, 1) and the pivot is added
        // back.
        Approx.Eq(new V3(2, 0, 1), Tf.RotAround(new Tf(new V3(3, 0, 0)), new V3(2, 0, 0), V3.u, -90));

        var e = new V3(25, 70, -10);
        var v = new V3(1, 2, 3);
        Approx.Eq(Tf.Dir(e, v), Tf.Rot(e, v));
        Approx.Eq(Q.Euler(e) * v, Tf.Rot(Q.Euler(e), v));
        Approx.Eq(V3.r, Tf.Dir(new V3(0, 90, 0), V3.f));
        Approx.Eq(V3.Nor(new V3(1, 0, 1)), Tf.LookAt(V3.I, new V3(2, 1, 2)) * V3.f);
    }
}
