/*
 * Pins down the angle helpers, in degrees: signed differences, wrapping, arcs, interpolation and
 * headings. Most follow the shorter way round unless a direction flag chooses the other. Results
 * are not always within 0 to 360, since several count on from their starting angle.
 */
namespace Toolkit.Tests;

public class AngTests
{
    /// <summary>
    /// The sign gives the direction from a to b. Exactly half a turn counts as +180, and one degree
    /// more flips to -179.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(0, 180, 180)]
    [InlineData(0, 181, -179)]
    [InlineData(-720, 45, 45)]
    [InlineData(90, 90, 0)]
    public void Dis_is_the_shortest_signed_difference(float a, float b, float expected) => Approx.Eq(expected, Ang.Dis(a, b));

    /// <summary>
    /// With true the result runs from a up to just below a + 360, so 80 from 90 becomes 440. With
    /// false it runs downwards from a, and a itself stays as it is.
    /// </summary>
    [Theory]
    [InlineData(-10, 0, true, 350)]
    [InlineData(370, 0, true, 10)]
    [InlineData(10, 0, false, -350)]
    [InlineData(0, 0, false, 0)]
    [InlineData(100, 90, true, 100)]
    [InlineData(80, 90, true, 440)]
    public void Rep_wraps_into_the_circle_starting_at_a(float f, float a, bool cw, float expected) =>
        Approx.Eq(expected, Ang.Rep(f, a, cw));

    /// <summary>
    /// Both ends belong to the arc and their order does not matter: 355 lies between 10 and 350
    /// because the short arc crosses zero.
    /// </summary>
    [Theory]
    [InlineData(45, 0, 90, true)]
    [InlineData(0, 0, 90, true)]
    [InlineData(90, 0, 90, true)]
    [InlineData(135, 0, 90, false)]
    [InlineData(-45, 0, 90, false)]
    [InlineData(5, 350, 10, true)]
    [InlineData(355, 10, 350, true)]
    [InlineData(180, 350, 10, false)]
    [InlineData(-90, 0, -135, true)]
    [InlineData(720, 350, 10, true)]
    public void IsBet_is_true_only_on_the_shorter_arc(float f, float a, float b, bool expected) =>
        Assert.Equal(expected, Ang.IsBet(f, a, b));

    /// <summary>
    /// The flag sets the way from a to b, true upwards and false downwards, so 90 down to 0
    /// contains 45.
    /// </summary>
    [Theory]
    [InlineData(45, 0, 90, true, true)]
    [InlineData(135, 0, 90, true, false)]
    [InlineData(45, 90, 0, false, true)]
    public void IsBet_with_a_direction(float f, float a, float b, bool cw, bool expected) =>
        Assert.Equal(expected, Ang.IsBet(f, a, b, cw));

    /// <summary>
    /// From 10 up to 350 is 340 degrees but down is only 20, so only false is the near way.
    /// </summary>
    [Theory]
    [InlineData(10, 350, true, false)]
    [InlineData(10, 350, false, true)]
    [InlineData(350, 10, true, true)]
    public void IsNear_tells_whether_the_direction_is_the_short_way(float a, float b, bool cw, bool expected) =>
        Assert.Equal(expected, Ang.IsNear(a, b, cw));

    /// <summary>
    /// The result counts up from a, so 5 on the arc 350 to 10 gives 365. Outside, -10 reads as 350,
    /// which is past 90 and ends there, not at the closer 0.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 90, 90)]
    [InlineData(-10, 0, 90, 90)]
    [InlineData(45, 0, 90, 45)]
    [InlineData(5, 350, 10, 365)]
    [InlineData(180, 350, 10, 370)]
    public void Clamp_onto_the_shorter_arc(float f, float a, float b, float expected) => Approx.Eq(expected, Ang.Clamp(f, a, b));

    [Fact]
    public void Lerp_and_Move_go_the_short_way()
    {
        // Half of the 20 degrees from 350 gives 360, not 0. A factor of -1 is held at the start,
        // and the long way goes down by 170 to 180.
        Approx.Eq(360, Ang.Lerp(350, 10, 0.5f));
        Approx.Eq(350, Ang.Lerp(350, 10, -1));
        Approx.Eq(180, Ang.Lerp(350, 10, 0.5f, false));
        Approx.Eq(30, Ang.Move(0, 90, 30));
        Approx.Eq(-30, Ang.Move(0, 270, 30));
        // A step of 100 exceeds the 90 degrees left, so the target is returned as given, 270 and
        // not -90.
        Approx.Eq(270, Ang.Move(0, 270, 100));
        Approx.Eq(30, Ang.Move(0, 270, 30, true));
    }

    /// <summary>
    /// A heading is 90 minus the maths angle, brought into the circle: 180 gives -90, which becomes
    /// 270.
    /// </summary>
    [Theory]
    [InlineData(0, 90)]
    [InlineData(90, 0)]
    [InlineData(180, 270)]
    [InlineData(270, 180)]
    [InlineData(-90, 180)]
    public void VantorOrReal_turns_maths_angles_into_headings(float ang, float expected) =>
        Approx.Eq(expected, Ang.VantorOrReal(ang, true));

    [Fact]
    public void Headings_towards_points()
    {
        Approx.Eq(0, Ang.LookDown(V3.O, new V3(0, 0, 5)));
        Approx.Eq(90, Ang.LookDown(V3.O, new V3(5, 0, 0)));
        Approx.Eq(180, Ang.LookDown(V3.O, new V3(0, 0, -5)));
        // With false the same direction is given as a maths angle, counted from x towards z, so
        // straight ahead is 90 instead of 0.
        Approx.Eq(90, Ang.LookDown(V3.O, new V3(0, 0, 5), false));
        Approx.Eq(0, Ang.LookForward(V3.O, new V3(0, 5, 0)));
        Approx.Eq(new V3(0, 0, 2), Ang.V3(2, 90));
        // The heading and the rotation agree: yaw by the heading turns forward towards the target.
        var target = new V3(3, 0, -4);
        // The target lies to the right and behind, with x and z of different size, so a swapped
        // axis or wrong sign in either function would show.
        Approx.Eq(V3.Nor(target), Q.Euler(0, Ang.LookDown(V3.O, target), 0) * V3.f);
    }
}
