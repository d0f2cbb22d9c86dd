namespace Game;

public static partial class Models
{
    /// <summary>A coin standing on its rim, facing ±z: a gold disc 0.9 across with a lighter raised face, centred on the origin.</summary>
    public static SceneObject Coin(SceneObject parent)
    {
        var root = Build.Node(parent, "CoinLook");
        Part(root, "Disc", Shapes.Coin, Palette.GoldDark, V3.O, V3.I * 0.9f);
        Part(root, "Face", Shapes.Coin, Palette.Gold, V3.O, new V3(0.7f, 0.7f, 1.3f));
        return root;
    }

    /// <summary>
    /// A glass door leaf in a blue frame with a gold handle, in leaf units: a unit box centred on the origin
    /// (the door's object scales it to the leaf's size).
    /// </summary>
    public static SceneObject DoorLeaf(SceneObject parent)
    {
        const float bar = 0.06f, depth = 1.15f;
        var root = Build.Node(parent, "LeafLook");
        Build.Part(root, "Glass", Shapes.Box, Palette.Clear(Palette.Glass), V3.O, new V3(1 - bar, 1 - bar, 0.6f));
        Part(root, "FrameTop", Shapes.Box, Palette.DoorFrame, new V3(0, 0.5f - bar / 2, 0), new V3(1, bar, depth));
        Part(root, "FrameBottom", Shapes.Box, Palette.DoorFrame, new V3(0, -0.5f + bar / 2, 0), new V3(1, bar, depth));
        Part(root, "FrameL", Shapes.Box, Palette.DoorFrame, new V3(-0.5f + bar / 2, 0, 0), new V3(bar, 1, depth));
        Part(root, "FrameR", Shapes.Box, Palette.DoorFrame, new V3(0.5f - bar / 2, 0, 0), new V3(bar, 1, depth));
        Part(root, "Handle", Shapes.Box, Palette.Gold, new V3(0.36f, 0, -0.7f), new V3(0.04f, 0.2f, 0.25f));
        return root;
    }

    /// <summary>A wooden crate, a unit cube with its base at 0: planks in a dark frame with cross braces.</summary>
    public static SceneObject Crate(SceneObject parent)
    {
        var root = Build.Node(parent, "CrateLook");
        Part(root, "Planks", Shapes.Box, Palette.Wood, new V3(0, 0.5f, 0), V3.I * 0.96f);
        Merged(root, "Frame", "CrateFrame", Palette.WoodDark, CrateFrame);
        return root;
    }

    // The twelve edges of the unit cube and a diagonal brace on each side face, base at 0.
    private static void CrateFrame(Mesh m)
    {
        const float e = 0.1f;
        for (int axis = 0; axis < 3; axis++)
            for (int a = -1; a <= 1; a += 2)
                for (int b = -1; b <= 1; b += 2)
                {
                    var size = axis == 0 ? new V3(1, e, e) : axis == 1 ? new V3(e, 1, e) : new V3(e, e, 1);
                    float h = 0.5f - e / 2;
                    var pos = axis == 0 ? new V3(0, a * h, b * h) : axis == 1 ? new V3(a * h, 0, b * h) : new V3(a * h, b * h, 0);
                    MeshBatch.AddBox(m, pos + new V3(0, 0.5f, 0), size);
                }
        const float brace = 1.25f;
        foreach (var (pos, euler) in new[]
                 {
                     (new V3(0, 0.5f, -0.5f), new V3(0, 0, 45)), (new V3(0, 0.5f, 0.5f), new V3(0, 0, -45)),
                     (new V3(-0.5f, 0.5f, 0), new V3(0, 90, 45)), (new V3(0.5f, 0.5f, 0), new V3(0, 90, -45)),
                 })
            MeshBatch.AddBox(m, pos, new V3(brace, e * 0.9f, e * 0.5f), Q.Euler(euler));
    }

    /// <summary>
    /// A party cannon on a dark carriage, base at 0, its gold-ringed barrel tipped 30° toward +x when
    /// <paramref name="aimX"/> is 1 (−x when −1). Returns the empty "Mouth" at the barrel's end, turned so
    /// its up is the barrel's direction: a particle effect there fires along the barrel.
    /// </summary>
    public static SceneObject ConfettiCannon(SceneObject parent, float aimX)
    {
        const float tilt = 30, length = 1.3f, pivotY = 0.55f;
        var root = Build.Node(parent, "CannonLook");
        Part(root, "Carriage", Shapes.Box, Palette.Ink, new V3(0, 0.25f, 0), new V3(0.7f, 0.3f, 0.8f));
        foreach (var (name, x) in new[] { ("WheelL", -0.4f), ("WheelR", 0.4f) })
            Part(root, name, Shapes.Cylinder, Palette.WoodDark, new V3(x, 0.3f, 0), new V3(0.6f, 0.1f, 0.6f), new V3(0, 0, 90));
        var barrel = Build.Node(root, "Barrel", new V3(0, pivotY, 0));
        barrel.Transform.LocalRotation = Q.Euler(0, 0, -MathF.Sign(aimX) * tilt);
        Part(barrel, "Tube", Shapes.Cylinder, Palette.Suit, new V3(0, length / 2, 0), new V3(0.42f, length, 0.42f));
        Part(barrel, "RingLow", Shapes.Cylinder, Palette.Gold, new V3(0, 0.2f, 0), new V3(0.48f, 0.1f, 0.48f));
        Part(barrel, "RingHigh", Shapes.Cylinder, Palette.Gold, new V3(0, length - 0.05f, 0), new V3(0.5f, 0.12f, 0.5f));
        return Build.Node(barrel, "Mouth", new V3(0, length, 0));
    }

    /// <summary>A gold key about 1.2 long along x, centred on the origin: a ring bow, the shaft and two teeth.</summary>
    public static SceneObject Key(SceneObject parent)
    {
        var root = Build.Node(parent, "KeyLook");
        var look = Build.Node(root, "Scaled");
        look.Transform.LocalScale = V3.I * 1.5f;
        Part(look, "Bow", Shapes.Ring, Palette.Gold, new V3(-0.25f, 0, 0), new V3(0.34f, 0.6f, 0.34f), new V3(90, 0, 0));
        Part(look, "Shaft", Shapes.Box, Palette.Gold, new V3(0.12f, 0, 0), new V3(0.5f, 0.07f, 0.07f));
        Part(look, "Tooth0", Shapes.Box, Palette.GoldDark, new V3(0.24f, -0.07f, 0), new V3(0.07f, 0.14f, 0.06f));
        Part(look, "Tooth1", Shapes.Box, Palette.GoldDark, new V3(0.34f, -0.05f, 0), new V3(0.07f, 0.1f, 0.06f));
        return root;
    }
}
