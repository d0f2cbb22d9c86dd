namespace Games.Runner;

/// <summary>
/// A door set: three alternative layouts of which one shows on each run — a door sliding over the right
/// half, its mirror over the left half, and a fixed double door with a gap in the middle.
/// </summary>
internal static class DoorTemplates
{
    private static readonly V3 LeafScale = new(2.4f, 2.6f, 0.3f);
    private const float DoubleLeafX = 3, DoubleLeafWidth = 3.6f;

    public static SceneObject DoorSet(SceneObject parent, V3 pos)
    {
        var set = Build.Node(parent, "DoorSet", pos);
        var right = Sliding(set, "SlideRight", mirrored: false);
        var left = Sliding(set, "SlideLeft", mirrored: true);
        var dbl = Double(set);
        var manager = set.AddComponent<DoorManager>();
        manager.Doors = [right, left, dbl];
        return set;
    }

    private static SceneObject Sliding(SceneObject set, string name, bool mirrored)
    {
        var o = Build.Node(set, name);
        var a = Leaf(o, "Leaf", V3.O, LeafScale);
        var b = Leaf(o, "Mirror", V3.O, LeafScale);
        // Child 0 active slides over 0 … 3; child 0 inactive makes the door take its mirrored course.
        (mirrored ? a : b).SetActive(false);
        o.AddComponent<Doors>().type = DoorType.singleDoor;
        return o;
    }

    private static SceneObject Double(SceneObject set)
    {
        var o = Build.Node(set, "Double");
        var scale = new V3(DoubleLeafWidth, LeafScale.y, LeafScale.z);
        Leaf(o, "LeafL", new V3(-DoubleLeafX, 0, 0), scale);
        Leaf(o, "LeafR", new V3(DoubleLeafX, 0, 0), scale);
        o.AddComponent<Doors>().type = DoorType.doubleDoor;
        return o;
    }

    /// <summary>A door leaf: an obstacle whose object carries the leaf's size; its collider is in leaf units (the door resizes it).</summary>
    private static SceneObject Leaf(SceneObject parent, string name, V3 pos, V3 scale)
    {
        var o = Build.Node(parent, name, pos + new V3(0, scale.y / 2, 0));
        o.Transform.LocalScale = scale;
        o.Tag = Tags.Obstacle;
        Build.Trigger(o, V3.I);
        Models.DoorLeaf(o);
        return o;
    }
}
