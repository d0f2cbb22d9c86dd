/*
 * Checks the throw calculations: points along a parabola, launch velocity from a peak height or a
 * launch angle, and the elevation and peak of a given velocity. The solvers hand back flight time
 * and a second result through ref arguments, and several tests feed velocity and time back into
 * Hpm.Pnt to see that the throw lands on the target. With gravity at 10 the expected numbers can
 * be worked out by hand.
 */
namespace Toolkit.Tests;

// Hpm reads a process-wide gravity: all its tests live here and set it themselves.
public sealed class HpmTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the gravity from before
    /// the test changed it. xUnit builds a new instance for each test case and disposes it
    /// afterwards, which puts the value back.
    /// </summary>
    private readonly V3 _saved = Hpm.Gravity;

    public HpmTests() => Hpm.Gravity = new V3(0, -10, 0);

    public void Dispose() => Hpm.Gravity = _saved;

    [Fact]
    public void Throw_points_follow_the_parabola()
    {
        // After 2 s, x = 5 * 2 = 10 and y = 10 * 2 - 10 * 2² / 2 = 0.
        Approx.Eq(new V3(10, 0, 0), Hpm.Pnt(V3.O, new V3(5, 10, 0), 2));
        var pnts = Hpm.Pnts(V3.O, new V3(5, 10, 0), 2, 4);
        Assert.Equal(5, pnts.Count);
        Assert.Equal(V3.O, pnts[0]);
        Approx.Eq(new V3(5, 5, 0), pnts[2]);
        Approx.Eq(new V3(10, 0, 0), pnts[4]);
    }

    /// <summary>
    /// A peak of 5 needs vy = √(2 * 10 * 5) = 10, which takes 1 s to rise. In the third row the
    /// fall from 5 to -15 is 20 high and takes 2 s, so the flight lasts 3 s and vx = 15 / 3 = 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 10, 0, 0, 5, 2, 5, 10, 0)]
    [InlineData(0, 0, 0, 0, 0, 10, 5, 2, 0, 10, 5)]
    [InlineData(0, 0, 0, 15, -15, 0, 5, 3, 5, 10, 0)]
    public void Velocity_by_peak_height(float ax, float ay, float az, float bx, float by, float bz, float h,
        float time, float vx, float vy, float vz)
    {
        float t = 0, ang = 0;
        var v = Hpm.H(new V3(ax, ay, az), new V3(bx, by, bz), h, ref t, ref ang);
        Approx.Eq(new V3(vx, vy, vz), v);
        Approx.Eq(time, t);
        Approx.Eq(V3.Ang(v, new V3(v.x, 0, v.z)), ang);
        Approx.Eq(h, Hpm.V0H(v));
        // The throw really lands on the target.
        Approx.Eq(new V3(bx, by, bz), Hpm.Pnt(new V3(ax, ay, az), v, t), 1e-3f);
    }

    /// <summary>
    /// At 45 degrees a range of 10 needs speed² = 10 * 10, so the speed is 10 and each component
    /// 5√2. The second row lifts both ends by 5, and the peak stays 2.5 because it is measured from
    /// the launch point.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 10, 0, 0)]
    [InlineData(0, 5, 0, 10, 5, 0)]
    public void Velocity_by_launch_angle(float ax, float ay, float az, float bx, float by, float bz)
    {
        float t = 0, h = 0;
        var v = Hpm.Ang(new V3(ax, ay, az), new V3(bx, by, bz), 45, ref t, ref h);
        float s = 5 * MathF.Sqrt(2);
        Approx.Eq(new V3(s, s, 0), v);
        Approx.Eq(2.5f, h);
        Approx.Eq(MathF.Sqrt(2), t);
        Approx.Eq(45, Hpm.V0Ang(v));
    }

    [Fact]
    public void Launch_angle_aims_along_the_ground_direction()
    {
        var a = new V3(1, 0, 2);
        var b = new V3(-5, 2, 10);
        float t = 0, h = 0;
        var v = Hpm.Ang(a, b, 60, ref t, ref h);
        Approx.Eq(60, Hpm.V0Ang(v), 1e-2f);
        Approx.Eq(b, Hpm.Pnt(a, v, t), 1e-3f);
    }

    /// <summary>
    /// Vertical and nearly vertical velocities must give plus or minus 90, and a zero velocity
    /// gives 0, not NaN.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0, 63.434948f)]
    [InlineData(1, -1, 0, -45)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 7, 0, 90)]
    [InlineData(0, -3, 0, -90)]
    [InlineData(1e-20f, 2, 0, 90)]
    [InlineData(0, -2, 1e-20f, -90)]
    [InlineData(0, 0, 4, 0)]
    public void Elevation_is_signed(float x, float y, float z, float expected) => Approx.Eq(expected, Hpm.V0Ang(new V3(x, y, z)), 1e-3f);

    [Fact]
    public void Straight_up_throw_reports_ninety_degrees()
    {
        float t = 0, ang = 0;
        var v = Hpm.H(V3.O, V3.O, 5, ref t, ref ang);
        Approx.Eq(new V3(0, 10, 0), v);
        Approx.Eq(90, ang);
        Approx.Eq(2, t);
    }

    [Fact]
    public void Peak_height_reads_the_current_gravity()
    {
        Approx.Eq(5, Hpm.V0H(new V3(5, 10, 0)));
        // The peak is vy² / (2g), so doubling gravity halves it: 100 / 40 = 2.5.
        Hpm.Gravity = new V3(0, -20, 0);
        Approx.Eq(2.5f, Hpm.V0H(new V3(5, 10, 0)));
    }
}
