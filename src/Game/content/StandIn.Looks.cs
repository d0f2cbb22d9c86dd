using static Game.PaletteStandIn;

namespace Game;

/// <summary>Looks of the road and of what stands on it; visible children only, under the object given.</summary>
public static partial class StandIn
{
    const float Thickness = 1, CurbWidth = 0.5f, CurbHeight = 0.35f, DashEvery = 8, DashLength = 3, PillarEvery = 30, PillarDepth = 14;

    /// <summary>An elevated road from <paramref name="zStart"/> to <paramref name="zEnd"/>, top at y 0, on pillars.</summary>
    public static SceneObject Track(SceneObject parent, float zStart, float zEnd, float width)
    {
        var root = Build.Node(parent, "Road");
        float length = zEnd - zStart, mid = (zStart + zEnd) / 2;
        Build.Part(root, "Asphalt", MeshLib.Box, Solid(Road), new V3(0, -Thickness / 2, mid), new V3(width, Thickness, length));
        foreach (var (name, x) in new[] { ("CurbL", -(width + CurbWidth) / 2), ("CurbR", (width + CurbWidth) / 2) })
            Build.Part(root, name, MeshLib.Box, Solid(RoadEdge), new V3(x, CurbHeight / 2 - 0.2f, mid), new V3(CurbWidth, CurbHeight + 0.4f, length));
        var marks = Build.Node(root, "LaneMarks");
        for (float z = zStart + 4; z < zEnd - 4; z += DashEvery)
            Build.Part(marks, "Dash", MeshLib.Box, Solid(LaneMark), new V3(0, 0.01f, z), new V3(0.22f, 0.02f, DashLength));
        var pillars = Build.Node(root, "Pillars");
        // None near the far end, where the lower level lies below the road.
        for (float z = zStart + 20; z < zEnd - 30; z += PillarEvery)
            Build.Part(pillars, "Pillar", MeshLib.Cylinder, Solid(RoadEdge), new V3(0, -Thickness - PillarDepth / 2, z), new V3(2.2f, PillarDepth, 2.2f));
        return root;
    }

    /// <summary>The hand-off stage, top at y 0, with a red carpet and gold edges.</summary>
    public static SceneObject LowerTrack(SceneObject parent, float zStart, float zEnd, float width)
    {
        var root = Build.Node(parent, "Stage");
        float length = zEnd - zStart, mid = (zStart + zEnd) / 2;
        Build.Part(root, "Floor", MeshLib.Box, Solid(Hex(0x3D4454)), new V3(0, -Thickness / 2, mid), new V3(width, Thickness, length));
        Build.Part(root, "Carpet", MeshLib.Box, Solid(Hex(0xD7263D)), new V3(1, 0.01f, 392), new V3(3.2f, 0.02f, 26));
        foreach (var (name, x) in new[] { ("EdgeL", -width / 2), ("EdgeR", width / 2) })
            Build.Part(root, name, MeshLib.Box, Solid(Gold), new V3(x, 0.1f, mid), new V3(0.4f, 0.4f, length));
        return root;
    }

    /// <summary>A checkered strip across the road and an arch with its "FINISH" banner.</summary>
    public static SceneObject FinishLine(SceneObject parent, float width)
    {
        var root = Build.Node(parent, "Look");
        var strip = Build.Node(root, "Checker");
        int tiles = (int)width;
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < tiles; i++)
                Build.Part(strip, "Tile", MeshLib.Box, Solid((i + row) % 2 == 0 ? Ink : Stripe),
                    new V3(-width / 2 + 0.5f + i, 0.015f, -0.25f + row * 0.5f), new V3(1, 0.03f, 0.5f));
        float x = width / 2 + 0.6f;
        Build.Part(root, "PostL", MeshLib.Cylinder, Solid(Stripe), new V3(-x, ArchHeight / 2, 0), new V3(0.5f, ArchHeight, 0.5f));
        Build.Part(root, "PostR", MeshLib.Cylinder, Solid(Stripe), new V3(x, ArchHeight / 2, 0), new V3(0.5f, ArchHeight, 0.5f));
        Build.Part(root, "Banner", MeshLib.Box, Solid(Hex(0xD7263D)), new V3(0, ArchHeight, 0), new V3(x * 2 + 0.6f, 1.3f, 0.3f));
        Build.Label(root, "Title", "FINISH", 1.0f, Stripe, new V3(0, ArchHeight, -0.2f));
        return root;
    }

    public const float ArchHeight = 5.2f;

    /// <summary>Step <paramref name="i"/> of the grandstand behind the hand-off: a body with its own material and a label.</summary>
    public static (MeshRenderer Body, WorldText Label) FinishStep(SceneObject parent, int i)
    {
        float h = 0.5f * (i + 1);
        var body = Build.Part(parent, "Body", MeshLib.Box, new Material(Solid(StepLow)) { Name = "Step" }, new V3(0, h / 2, 0), new V3(18, h, 1.2f));
        var label = Build.Label(parent, "Label", "", 0.45f, Ink, new V3(-4.5f, h - 0.25f, -0.64f));
        return (body.GetComponent<MeshRenderer>()!, label);
    }

    /// <summary>The white posts and top beam around a gate's panel.</summary>
    public static SceneObject GateFrame(SceneObject parent, float width, float height)
    {
        var root = Build.Node(parent, "Frame");
        var frame = Solid(PaletteStandIn.GateFrame);
        Build.Part(root, "PostL", MeshLib.Cylinder, frame, new V3(-width / 2, height / 2, 0), new V3(0.26f, height + 0.2f, 0.26f));
        Build.Part(root, "PostR", MeshLib.Cylinder, frame, new V3(width / 2, height / 2, 0), new V3(0.26f, height + 0.2f, 0.26f));
        Build.Part(root, "Top", MeshLib.Box, frame, new V3(0, height + 0.05f, 0), new V3(width + 0.2f, 0.18f, 0.22f));
        return root;
    }

    public static Material GainMaterial => Clear(new Col(Gain.r, Gain.g, Gain.b, 0.72f));
    public static Material LossMaterial => Clear(new Col(Loss.r, Loss.g, Loss.b, 0.72f));

    /// <summary>Kind 0: a striped barrier 2.4 wide; kind 1: a row of spikes.</summary>
    public static SceneObject Obstacle(SceneObject parent, int kind)
    {
        var o = Build.Node(parent, kind == 0 ? "Barrier" : "Spikes");
        if (kind == 0)
        {
            Build.Part(o, "Board", MeshLib.Box, Solid(PaletteStandIn.Obstacle), new V3(0, 0.75f, 0), new V3(2.4f, 0.7f, 0.3f));
            for (int i = 0; i < 3; i++)
                Build.Part(o, "Stripe", MeshLib.Box, Solid(Stripe), new V3(-0.8f + i * 0.8f, 0.75f, -0.16f), new V3(0.28f, 0.7f, 0.02f), new V3(0, 0, 35));
            Build.Part(o, "LegL", MeshLib.Box, Solid(Ink), new V3(-1, 0.2f, 0), new V3(0.15f, 0.4f, 0.5f));
            Build.Part(o, "LegR", MeshLib.Box, Solid(Ink), new V3(1, 0.2f, 0), new V3(0.15f, 0.4f, 0.5f));
        }
        else
        {
            Build.Part(o, "Base", MeshLib.Box, Solid(Ink), new V3(0, 0.1f, 0), new V3(2.4f, 0.2f, 1));
            for (int i = 0; i < 4; i++)
                Build.Part(o, "Spike", MeshLib.Cone, Solid(Steel), new V3(-0.9f + i * 0.6f, 0.6f, 0), new V3(0.5f, 0.9f, 0.5f));
        }
        return o;
    }

    /// <summary>A gold coin standing on its rim, Ø 0.9, at the parent's origin.</summary>
    public static SceneObject Coin(SceneObject parent) =>
        Build.Part(parent, "Disc", MeshLib.Coin, Solid(Gold), V3.O, V3.I * 0.9f);

    /// <summary>A glass leaf in a blue frame, unit-sized and centred (the leaf object carries the size).</summary>
    public static SceneObject DoorLeaf(SceneObject parent)
    {
        var o = Build.Part(parent, "Glass", MeshLib.Box, Clear(Glass), V3.O, V3.I);
        var frame = Solid(Hex(0x2B6CB0));
        Build.Part(o, "FrameTop", MeshLib.Box, frame, new V3(0, 0.5f, 0), new V3(1.04f, 0.07f, 1.3f));
        Build.Part(o, "FrameL", MeshLib.Box, frame, new V3(-0.5f, 0, 0), new V3(0.05f, 1, 1.3f));
        Build.Part(o, "FrameR", MeshLib.Box, frame, new V3(0.5f, 0, 0), new V3(0.05f, 1, 1.3f));
        return o;
    }

    /// <summary>A wooden crate, unit-sized, base at the origin.</summary>
    public static SceneObject Crate(SceneObject parent)
    {
        var o = Build.Part(parent, "Crate", MeshLib.Box, Solid(Hex(0xB07A45)), new V3(0, 0.5f, 0), V3.I);
        var slat = Solid(Hex(0x7A4E2A));
        Build.Part(o, "SlatA", MeshLib.Box, slat, new V3(0, 0, -0.51f), new V3(1.0f, 0.12f, 0.02f), new V3(0, 0, 45));
        Build.Part(o, "SlatB", MeshLib.Box, slat, new V3(0, 0, -0.51f), new V3(1.0f, 0.12f, 0.02f), new V3(0, 0, -45));
        Build.Part(o, "Lid", MeshLib.Box, slat, new V3(0, 0.5f, 0), new V3(1.04f, 0.06f, 1.04f));
        return o;
    }

    /// <summary>A golden key about 0.8 long, centred.</summary>
    public static SceneObject Key(SceneObject parent)
    {
        var o = Build.Node(parent, "KeyLook");
        var gold = Solid(Gold);
        Build.Part(o, "Bow", MeshLib.Ring, gold, new V3(-0.28f, 0, 0), new V3(0.45f, 0.6f, 0.45f), new V3(90, 0, 0));
        Build.Part(o, "Shaft", MeshLib.Box, gold, new V3(0.1f, 0, 0), new V3(0.55f, 0.08f, 0.08f));
        Build.Part(o, "Bit", MeshLib.Box, gold, new V3(0.32f, -0.08f, 0), new V3(0.08f, 0.16f, 0.08f));
        return o;
    }
}
