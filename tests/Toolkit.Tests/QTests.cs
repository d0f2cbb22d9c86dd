/*
 * Checks the quaternion type: building rotations from Euler angles, directions and vector pairs,
 * reading the angles back, and interpolating between rotations. Angles are in degrees. Results are
 * mostly compared as rotations, by turning vectors or through Approx, since different angle
 * triples and a quaternion and its negative can describe the same turn.
 */
namespace Toolkit.Tests;

public class QTests
{
    /// <summary>
    /// These rows fix the sign of each axis: yaw 90 turns forward to the right, pitch 90 turns
    /// forward down, and roll 90 turns right to up.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(0, 180, 0, 1, 0, 0, -1, 0, 0)]
    public void Single_axis_turns(float ex, float ey, float ez, float vx, float vy, float vz, float rx, float ry, float rz) =>
        Approx.Eq(new V3(rx, ry, rz), Q.Euler(ex, ey, ez) * new V3(vx, vy, vz));

    [Fact]
    public void Euler_turns_about_z_then_x_then_y()
    {
        var e = new V3(30, 50, 70);
        // A product applies its right-hand factor first, so z stands last here although it turns
        // first.
        var composed = Q.AngAxis(e.y, V3.u) * Q.AngAxis(e.x, V3.r) * Q.AngAxis(e.z, V3.f);
        Approx.Eq(composed, Q.Euler(e));
        // With z applied first, a roll of the forward axis changes nothing; the pitch then lifts it, the yaw swings it.
        Approx.Eq(Q.Euler(0, 90, 0) * (Q.Euler(-90, 0, 0) * V3.f), Q.Euler(-90, 90, 45) * V3.f);
    }

    [Theory]
    [InlineData(30, 50, 70)]
    [InlineData(350, 10, 200)]
    [InlineData(0, 270, 0)]
    [InlineData(80, 0, 0)]
    public void EulerAngles_read_back_the_same_rotation(float x, float y, float z)
    {
        var q = Q.Euler(x, y, z);
        var e = q.eulerAngles;
        Assert.All(new[] { e.x, e.y, e.z }, c => Assert.InRange(c, 0, 360));
        // The rotation is compared, not the angles, because another triple may come back for the
        // same turn.
        Approx.Eq(q, Q.Euler(e));
    }

    // Close to a straight-up or straight-down pitch, z still turns the body; only at the pole itself does it fold into y.
    [Theory]
    [InlineData(89.75f, 30, 120)]
    [InlineData(-89.8f, 200, 75)]
    [InlineData(90.01f, -120, -270)]
    [InlineData(270.2f, 10, 170)]
    [InlineData(90, 40, 10)]
    [InlineData(-90, 0, 300)]
    public void EulerAngles_near_the_pole_keep_the_rotation(float x, float y, float z)
    {
        var q = Q.Euler(x, y, z);
        var back = Q.Euler(q.eulerAngles);
        // All three axes are needed: a roll about forward leaves forward in place, so a lost z
        // would show only on the other two.
        foreach (var axis in new[] { V3.r, V3.u, V3.f })
            Assert.True(V3.Ang(q * axis, back * axis) < 0.1f, $"{axis} off by {V3.Ang(q * axis, back * axis)}°");
    }

    /// <summary>
    /// Includes a direction opposite to forward, one parallel to up, where up cannot settle the
    /// roll, and one with an up that is not vertical.
    /// </summary>
    public static TheoryData<V3, V3> Looks => new()
    {
        { V3.f, V3.u },
        { V3.r, V3.u },
        { new V3(1, 1, 1), V3.u },
        { V3.b, V3.u },
        { new V3(0, -3, 1), V3.u },
        { V3.u, V3.u },
        { V3.f, V3.r },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void LookRot_turns_forward_onto_the_direction_and_keeps_up(V3 fwd, V3 up)
    {
        var q = Q.LookRot(fwd, up);
        Approx.Eq(V3.Nor(fwd), q * V3.f);
        var upOut = q * V3.u;
        Approx.Eq(0, V3.Dot(upOut, V3.Nor(fwd)));
        // The turned up axis stays in the plane of up and forward, on the side of up (unless they are parallel).
        if (V3.Cross(fwd, up).sqrMagnitude > 1e-6f)
        {
            // The cross product is the normal of the plane through up and forward, so a zero dot
            // product means the turned axis has not tilted out of it.
            Approx.Eq(0, V3.Dot(upOut, V3.Nor(V3.Cross(up, fwd))));
            Assert.True(V3.Dot(upOut, up) > 0);
        }
    }

    [Fact]
    public void LookRot_of_nothing_is_the_identity() => Assert.Equal(Q.O, Q.LookRot(V3.O));

    /// <summary>
    /// The opposite directions in the third row have a zero cross product, so an axis has to be
    /// picked another way. Unequal lengths must not matter, as only directions are compared.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 0, 0)]
    [InlineData(1, 2, 3, -2, 0.5f, 1)]
    [InlineData(0, 0, 1, 0, 0, -1)]
    [InlineData(0, 1, 0, 0, 5, 0)]
    public void FromToRot_turns_one_direction_onto_the_other(float ax, float ay, float az, float bx, float by, float bz)
    {
        V3 a = new(ax, ay, az), b = new(bx, by, bz);
        var q = Q.FromToRot(a, b);
        Approx.Eq(V3.Nor(b), q * V3.Nor(a));
        // The turn must be no larger than the angle between the vectors, which rules out an added
        // twist about the target.
        Approx.Eq(V3.Ang(a, b), Q.Ang(Q.O, q), 1e-2f);
    }

    [Fact]
    public void Inverse_undoes_and_angle_measures()
    {
        var q = Q.Euler(10, 20, 30);
        Approx.Eq(Q.O, Q.Inv(q) * q);
        Approx.Eq(new V3(1, 2, 3), Q.Inv(q) * (q * new V3(1, 2, 3)));
        Approx.Eq(40, Q.Ang(Q.Euler(0, 10, 0), Q.Euler(0, 50, 0)), 1e-2f);
        Assert.Equal(0, Q.Ang(q, q));
        // A zero quaternion has no length to divide by and becomes the identity.
        Assert.Equal(Q.O, Q.Nor(new Q(0, 0, 0, 0)));
    }

    [Fact]
    public void Interpolations()
    {
        Q a = Q.Euler(0, 0, 0), b = Q.Euler(0, 90, 0);
        Approx.Eq(Q.Euler(0, 45, 0), Q.Slerp(a, b, 0.5f));
        // Lerp and Slerp agree halfway by symmetry. At other fractions they can differ, so the
        // quarter step below is asked of Slerp only.
        Approx.Eq(Q.Euler(0, 45, 0), Q.Lerp(a, b, 0.5f));
        Approx.Eq(b, Q.Slerp(a, b, 3));
        // The unclamped form carries on past b: 1.5 * 90 = 135.
        Approx.Eq(Q.Euler(0, 135, 0), Q.UnSlerp(a, b, 1.5f));
        Approx.Eq(Q.Euler(0, 22.5f, 0), Q.Slerp(a, b, 0.25f));
        // The short way round even when the second quaternion has the opposite sign.
        var negB = new Q(-b.x, -b.y, -b.z, -b.w);
        // Without flipping the sign, the path would go the long way and be at a yaw of 225 degrees
        // halfway.
        Approx.Eq(Q.Euler(0, 45, 0), Q.Slerp(a, negB, 0.5f));
    }

    [Fact]
    public void Rot_turns_by_at_most_d()
    {
        Q a = Q.Euler(0, 0, 0), b = Q.Euler(0, 40, 0);
        Approx.Eq(Q.Euler(0, 10, 0), Q.Rot(a, b, 10));
        Approx.Eq(b, Q.Rot(a, b, 100));
        // With no angle left, a step computed as d divided by the angle would divide by zero; the
        // target must come back exactly.
        Assert.Equal(b, Q.Rot(b, b, 5));
    }
}
