/*
 * Tests exact overlap of turned boxes and spheres, and the bounds of a scaled, turned box, without
 * a host or scene objects. Box and Ball build a WorldShape straight from a matrix, and
 * ShapeTests.Overlap compares two of them. Most pairs sit just inside or just outside contact, so
 * a rougher test would give a wrong answer.
 */
namespace Engine.Tests;

public sealed class ShapeOverlapTests
{
    private static WorldShape Box(V3 at, V3 euler, V3? size = null) =>
        WorldShape.Box(Matrix4.TRS(at, Q.Euler(euler), V3.I), V3.O, size ?? V3.I);

    private static WorldShape Ball(V3 at, float r) => WorldShape.Sphere(Matrix4.TRS(at, Q.O, V3.I), V3.O, r);

    /// <summary>
    /// Each name is matched by the switch in the test. A name without an arm of its own gets the
    /// two balls, as "ball and ball" does, so a new case needs an entry in both places.
    /// </summary>
    public static TheoryData<string, bool> Cases => new()
    {
        { "faces apart", false },
        { "faces touching", true },
        { "turned box reaching over", true },
        { "turned box just short", false },
        { "crossed ridges apart", false },
        { "crossed ridges through", true },
        { "ball beside a turned box's face", false },
        { "ball at a turned box's corner", true },
        { "ball and ball", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Oriented_boxes_and_spheres_overlap_exactly(string name, bool expected)
    {
        // Turned by 45 degrees, a unit box reaches 0.7071 instead of 0.5. Contact is then at
        // 1.2071 for the turned boxes, between 1.19 and 1.23, and at 1.4142 for the ridges, 0.1
        // from either case. The ball beside the face lies within the turned box's axis-aligned
        // bounds (1.414), but its centre is 1.556 from the middle and the face is at 1.
        var (a, b) = name switch
        {
            "faces apart" => (Box(V3.O, V3.O), Box(new V3(1.01f, 0, 0), V3.O)),
            "faces touching" => (Box(V3.O, V3.O), Box(new V3(1f, 0.3f, 0), V3.O)),
            "turned box reaching over" => (Box(V3.O, V3.O), Box(new V3(1.19f, 0, 0), new V3(0, 0, 45))),
            "turned box just short" => (Box(V3.O, V3.O), Box(new V3(1.23f, 0, 0), new V3(0, 0, 45))),
            // Ridge along z on top of one box, ridge along x under the other: only the cross-edge axis separates them.
            "crossed ridges apart" => (Box(V3.O, new V3(0, 0, 45)), Box(new V3(0, 1.5142f, 0), new V3(45, 0, 0))),
            "crossed ridges through" => (Box(V3.O, new V3(0, 0, 45)), Box(new V3(0, 1.3142f, 0), new V3(45, 0, 0))),
            "ball beside a turned box's face" => (Box(V3.O, new V3(0, 45, 0), new V3(2, 2, 2)), Ball(new V3(1.1f, 0, 1.1f), 0.1f)),
            "ball at a turned box's corner" => (Box(V3.O, new V3(0, 45, 0), new V3(2, 2, 2)), Ball(new V3(1.45f, 0, 0), 0.1f)),
            _ => (Ball(V3.O, 1), Ball(new V3(1.2f, 1.2f, 0), 0.8f)),
        };

        Assert.Equal(expected, ShapeTests.Overlap(a, b));
        // Swapped arguments must give the same answer, also for a box and a sphere.
        Assert.Equal(expected, ShapeTests.Overlap(b, a));
    }

    [Fact]
    public void Bounds_of_a_scaled_turned_box_cover_its_corners()
    {
        var s = WorldShape.Box(Matrix4.TRS(new V3(1, 2, 3), Q.Euler(0, 0, 90), new V3(2, 1, 1)), new V3(0.5f, 0, 0), new V3(1, 4, 1));

        // Local x (scaled by 2) now points up: centre at y + 1, the local y extent of 4 lies along -x.
        Assert.Equal(1, s.Center.x, 4);
        Assert.Equal(3, s.Center.y, 4);
        // Half of 4 is 2, so x spans 1 ± 2. Half of 1, scaled by 2, is 1, so y spans 3 ± 1.
        Assert.Equal(-1, s.Min.x, 4);
        Assert.Equal(3, s.Max.x, 4);
        Assert.Equal(2, s.Min.y, 4);
        Assert.Equal(4, s.Max.y, 4);
    }
}
