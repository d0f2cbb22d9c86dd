/*
 * Checks transform arithmetic against positions and angles worked out by hand: world and local
 * placement, reparenting, movement, aiming and child order. Most tests create a host, build a few
 * objects, change one property and read back another that depends on it. Rig supplies a parent
 * that is moved, turned and unevenly scaled, so a missing or misordered step changes the result.
 * Near compares with a small tolerance, since rotations bring rounding.
 */
namespace Engine.Tests;

public sealed class TransformTests
{
    private const float Eps = 1e-4f;

    /// <summary>
    /// Compares by distance. It serves for Euler angles too, where it doesn't wrap: 0 and 360 count
    /// as different.
    /// </summary>
    private static void Near(V3 expected, V3 actual)
    {
        Assert.True(V3.Dis(expected, actual) < Eps, $"expected {expected}, got {actual}");
    }

    /// <summary>A parent at (10, 0, 0), turned 90° about y and scaled (2, 1, 1), with a child at local (1, 0, 0).</summary>
    private static (Transform parent, Transform child) Rig()
    {
        HeadlessHost.Create();
        var p = new SceneObject("p").Transform;
        p.Position = new V3(10, 0, 0);
        p.Rotation = Q.Euler(0, 90, 0);
        p.LocalScale = new V3(2, 1, 1);
        var c = new SceneObject("c", p).Transform;
        c.LocalPosition = new V3(1, 0, 0);
        return (p, c);
    }

    [Fact]
    public void World_placement_goes_through_the_parents_scale_rotation_and_position()
    {
        var (p, c) = Rig();
        // Scaled to (2, 0, 0), turned 90° about y (x goes to -z), moved by (10, 0, 0).
        Near(new V3(10, 0, -2), c.Position);
        // The child's own scale is 1, so the parent's comes through unchanged.
        Near(new V3(2, 1, 1), c.LossyScale);
        Near(V3.r, c.Forward);

        c.Position = new V3(10, 0, 4);
        // The way back down: subtracting the parent's position leaves (0, 0, 4), undoing the turn
        // gives (-4, 0, 0), and dividing by the scale of 2 gives -2.
        Near(new V3(-2, 0, 0), c.LocalPosition);

        c.Rotation = Q.O;
        // The parent is turned by 90°, so the child needs -90° to cancel it, which reads back as
        // 270.
        Near(new V3(0, 270, 0), c.LocalEulerAngles);
        Near(V3.f, c.Forward);
        Assert.Same(p, c.Parent);
    }

    /// <summary>
    /// Each name selects a case of the switch in the test below and has to match it exactly, since
    /// an unmatched name changes nothing.
    /// </summary>
    public static TheoryData<string> ChangesAbove => new()
    {
        "root moved", "root placed in world", "root scaled", "middle turned", "middle reparented", "middle detached",
    };

    // World values are kept between reads; every change above an object must reach it.
    [Theory]
    [MemberData(nameof(ChangesAbove))]
    public void World_placement_follows_a_change_above_after_being_read(string change)
    {
        HeadlessHost.Create();
        var root = new SceneObject("root").Transform;
        root.LocalPosition = new V3(0, 0, -3);
        var other = new SceneObject("other").Transform;
        other.LocalPosition = new V3(5, 0, 0);
        var middle = new SceneObject("middle", root).Transform;
        middle.LocalPosition = new V3(0, 1, 0);
        middle.LocalRotation = Q.Euler(0, 30, 0);
        var leaf = new SceneObject("leaf", middle).Transform;
        leaf.LocalPosition = new V3(0, 0, 2);
        // These reads matter although the results are dropped: they make the transforms work out
        // and keep their world values, which the change must then invalidate.
        _ = (leaf.LocalToWorld, leaf.Rotation, leaf.Position, middle.Position);

        switch (change)
        {
            case "root moved": root.LocalPosition += new V3(1, 2, 3); break;
            case "root placed in world": root.SetPositionAndRotation(new V3(-4, 0, 1), Q.Euler(10, 20, 30)); break;
            case "root scaled": root.LocalScale = new V3(2, 3, 4); break;
            case "middle turned": middle.Rotate(0, 45, 0); break;
            // Without keepWorld the local values stay, so the new parent alone shifts the world
            // placement of middle and leaf.
            case "middle reparented": middle.SetParent(other, keepWorld: false); break;
            case "middle detached": middle.SetParent(null, keepWorld: false); break;
        }

        // The expected placement is rebuilt from local values only, walking from the leaf to the
        // root and putting each ancestor on the left. It uses none of the kept world values, so a
        // stale one shows as a difference.
        var expected = Matrix4.Identity;
        var rotation = Q.O;
        for (var t = leaf; t is not null; t = t.Parent)
        {
            expected = Matrix4.TRS(t.LocalPosition, t.LocalRotation, t.LocalScale) * expected;
            rotation = t.LocalRotation * rotation;
        }
        Near(expected.MultiplyPoint3x4(V3.O), leaf.Position);
        Near(expected.MultiplyPoint3x4(new V3(1, 1, 1)), leaf.TransformPoint(new V3(1, 1, 1)));
        // The rotation is chained without scale, so forward keeps its direction even when the root
        // is unevenly scaled.
        Near(rotation * V3.f, leaf.Forward);
    }

    public static TheoryData<V3> Points => new() { V3.O, new V3(1, 2, 3), new V3(-4, 0.5f, 7) };

    [Theory]
    [MemberData(nameof(Points))]
    public void Point_direction_and_vector_transforms_invert_each_other(V3 v)
    {
        var (_, c) = Rig();
        // Turning the child under an unevenly scaled parent, with an uneven scale of its own,
        // gives a skewed mapping, a harder case for the inverses than plain turns.
        c.LocalRotation = Q.Euler(30, 10, 0);
        c.LocalScale = new V3(1, 3, 1);
        Near(v, c.InverseTransformPoint(c.TransformPoint(v)));
        Near(v, c.InverseTransformDirection(c.TransformDirection(v)));
        Near(v, c.InverseTransformVector(c.TransformVector(v)));
        Assert.Equal(v.magnitude, c.TransformDirection(v).magnitude, 3); // directions ignore scale
        // A vector is scaled and turned but not moved, so it equals the transformed point minus
        // the object's position.
        Near(c.TransformPoint(v) - c.Position, c.TransformVector(v));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_placement_or_the_local_one(bool keepWorld)
    {
        var (p, _) = Rig();
        var o = new SceneObject("o").Transform;
        o.Position = new V3(3, 4, 5);
        o.Rotation = Q.Euler(0, 90, 0); // lined up with the parent, so the world scale stays expressible

        o.SetParent(p, keepWorld);

        if (keepWorld)
        {
            Near(new V3(3, 4, 5), o.Position);
            Near(new V3(0, 90, 0), o.EulerAngles);
            // Own and parent rotation are equal, so the axes match and a world scale of 1 under a
            // parent scaled by 2 needs 1 / 2 on x.
            Near(new V3(0.5f, 1, 1), o.LocalScale);
            Near(V3.I, o.LossyScale);
        }
        else Near(new V3(3, 4, 5), o.LocalPosition);
        // In both cases o is now a child of p, so this would close a loop and must be refused.
        Assert.Throws<ArgumentException>(() => p.SetParent(o));
    }

    [Fact]
    public void Motions_turn_and_move_in_own_or_world_axes()
    {
        HeadlessHost.Create();
        var t = new SceneObject().Transform;
        t.Rotate(new V3(0, 90, 0));
        t.Translate(V3.f);                 // own forward is world +x now
        Near(new V3(1, 0, 0), t.Position);
        // The same vector as before, now taken along the world axes, moves along z in spite of the
        // turn.
        t.Translate(V3.f, Space.World);
        Near(new V3(1, 0, 1), t.Position);


        // Tilted so that forward is vertical: a turn about world y leaves forward alone, a turn about own y does not.
        var world = new SceneObject().Transform;
        var self = new SceneObject().Transform;
        world.Rotation = self.Rotation = Q.Euler(90, 0, 0);
        var vertical = world.Forward;
        Assert.Equal(1f, MathF.Abs(vertical.y), 4);
        world.Rotate(new V3(0, 90, 0), Space.World);
        // After the tilt the object's own y axis lies flat, so a quarter turn about it swings
        // forward from vertical to horizontal.
        self.Rotate(new V3(0, 90, 0), Space.Self);
        Near(vertical, world.Forward);
        Assert.Equal(0f, self.Forward.y, 4);
    }

    [Fact]
    public void Look_at_and_rotate_about_a_point()
    {
        HeadlessHost.Create();
        var t = new SceneObject().Transform;
        t.LookAt(new V3(0, 0, -5));
        Near(V3.b, t.Forward);
        t.LookAt(V3.O); // looking at its own position changes nothing
        Near(V3.b, t.Forward);

        t.Position = new V3(1, 0, 0);
        // The orbit turns the object as well as moving it: its position goes from +x to -z and its
        // forward from -z to -x.
        t.RotateAround(V3.O, V3.u, 90);
        Near(new V3(0, 0, -1), t.Position);
        Near(V3.l, t.Forward);
    }

    /// <summary>
    /// The first two aren't of length 1, so the expected axis is normalised before comparing.
    /// </summary>
    public static TheoryData<V3> Directions => new() { new V3(0, 0, 3), new V3(1, 1, 0), V3.l, V3.d, V3.r, V3.u };

    // Opposite directions (left, down) have no single shortest turn: any half turn must still point the axis there.
    [Theory]
    [MemberData(nameof(Directions))]
    public void Right_and_up_point_where_they_are_set(V3 direction)
    {
        HeadlessHost.Create();
        var t = new SceneObject().Transform;
        t.Right = direction;
        Near(V3.Nor(direction), t.Right);
        // Up is set from the orientation that setting Right left behind, not from a fresh start.
        t.Up = direction;
        Near(V3.Nor(direction), t.Up);
    }

    [Fact]
    public void Children_keep_their_order_and_are_found_by_path()
    {
        HeadlessHost.Create();
        var root = new SceneObject("root").Transform;
        var a = new SceneObject("a", root).Transform;
        var b = new SceneObject("b", root).Transform;
        var ab = new SceneObject("deep", a).Transform;
        // Switched off on purpose: finding by path must reach inactive children too.
        ab.SceneObject.SetActive(false);

        Assert.Equal(1, b.GetSiblingIndex());
        // Moving b to the front pushes a from index 0 to 1.
        b.SetAsFirstSibling();
        Assert.Same(b, root.GetChild(0));
        Assert.Equal(1, a.GetSiblingIndex());
        // Each part of the path names one level, and a missing level gives null.
        Assert.Same(ab, root.Find("a/deep"));
        Assert.Null(root.Find("a/none"));
        Assert.Same(root, root.Find(""));
    }

    [Fact]
    public void Euler_angles_read_back_as_set()
    {
        HeadlessHost.Create();
        var t = new SceneObject().Transform;
        t.EulerAngles = new V3(10, 20, 30);
        Near(new V3(10, 20, 30), t.EulerAngles);
        // A negative angle reads back as its equivalent between 0 and 360: -90 + 360 = 270.
        t.LocalEulerAngles = new V3(0, -90, 0);
        Near(new V3(0, 270, 0), t.LocalEulerAngles);
    }
}
