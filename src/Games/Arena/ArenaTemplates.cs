namespace Games.Arena;

/// <summary>
/// The hole arena's pieces: the competitors' holes (the bot template "Arena/Bot" and the player's), and the
/// props they swallow, each built from the shared meshes of the mesh builder.
/// </summary>
internal static class ArenaTemplates
{
    public const string BotPath = "Arena/Bot";
    public const float PlayerSpeed = 8;

    /// <summary>A prop kind: its footprint, worth and how it looks.</summary>
    public readonly record struct PropKind(string Name, float Size, float Value, Action<SceneObject> Look);

    public static readonly PropKind[] Kinds =
    [
        new("Crate", 0.8f, 1, o => Part(o, Shapes.Box, Palette.Hex(0xC98B4E), new V3(0, 0.4f, 0), V3.I * 0.8f)),
        new("Ball", 0.6f, 1, o => Part(o, Shapes.Sphere, Palette.Hex(0xFF5A8A), new V3(0, 0.3f, 0), V3.I * 0.6f)),
        new("Cone", 0.7f, 1, o => Part(o, Shapes.Cone, Palette.Hex(0xFF7B1C), V3.O, new V3(0.7f, 1.1f, 0.7f))),
        new("Barrel", 1f, 2, o => Part(o, Shapes.Cylinder, Palette.Hex(0x3C8DDB), new V3(0, 0.6f, 0), new V3(1, 1.2f, 1))),
        new("Bag", 1f, 2, o => Part(o, Shapes.Bag, Palette.Sack, V3.O, V3.I)),
        new("Vase", 1.2f, 3, o => Part(o, Vase, Palette.Hex(0x2EC4B6), V3.O, V3.I * 1.2f)),
        new("Tree", 1.8f, 6, o =>
        {
            Part(o, Shapes.Cylinder, Palette.Leather, new V3(0, 0.6f, 0), new V3(0.35f, 1.2f, 0.35f));
            Part(o, Shapes.Sphere, Palette.Foliage, new V3(0, 1.7f, 0), V3.I * 1.8f);
        }),
        new("Car", 2.6f, 14, o =>
        {
            var paint = Palette.Hex(0xE63946);
            Part(o, Shapes.Box, paint, new V3(0, 0.55f, 0), new V3(1.4f, 0.6f, 2.6f));
            Part(o, Shapes.Box, Palette.Glass, new V3(0, 1.05f, -0.15f), new V3(1.2f, 0.45f, 1.3f));
            foreach (var (x, z) in new[] { (-0.7f, 0.85f), (0.7f, 0.85f), (-0.7f, -0.85f), (0.7f, -0.85f) })
                Part(o, Shapes.Cylinder, Palette.Shoe, new V3(x, 0.3f, z), new V3(0.6f, 0.25f, 0.6f), new V3(0, 0, 90));
        }),
        new("House", 4f, 32, o =>
        {
            Part(o, Shapes.Box, Palette.Paper, new V3(0, 1.2f, 0), new V3(3.6f, 2.4f, 3.6f));
            Part(o, Shapes.Cone, Palette.Kerb, new V3(0, 2.4f, 0), new V3(4.6f, 1.8f, 4.6f));
            Part(o, Shapes.Box, Palette.Leather, new V3(0, 0.6f, -1.81f), new V3(0.8f, 1.2f, 0.05f));
        }),
    ];

    /// <summary>A vase from the lathe: foot, belly, neck and lip, about 1 wide and 1.3 high.</summary>
    public static Mesh Vase => Shapes.Get("Vase", m => Msh.RotModel(m, true, false, 20,
        [new(0.25f, 0f), new(0.38f, 0.12f), new(0.5f, 0.45f), new(0.42f, 0.8f), new(0.2f, 1.05f), new(0.22f, 1.2f), new(0.3f, 1.3f)], new Tf()));

    /// <summary>"Arena/Bot": a hole that hunts props, with its world pointer (its name the arena draws itself).</summary>
    public static SceneObject Bot()
    {
        var root = Build.Template("Bot");
        HoleModel(root);
        root.AddComponent<Bot>();
        root.AddComponent<ArenaBotController>();
        var hwp = root.AddComponent<HWP>();
        hwp.info.m_Icon = PointerSprites.Dot;
        hwp.info.arrow.ArrowIcon = PointerSprites.Arrow;
        hwp.info.m_MaxSize = 26;
        hwp.info.Offset = new V3(0, 0.2f, 0);
        hwp.info.isPalpitin = false;
        return root;
    }

    /// <summary>The player's hole at <paramref name="pos"/>, steered by the floating joystick.</summary>
    public static Hole Player(V3 pos)
    {
        var root = new SceneObject("PlayerHole") { Tag = Tags.Player };
        root.Transform.Position = pos;
        var hole = HoleModel(root);
        root.AddComponent<Character>();
        root.AddComponent<PlayerHoleIoController>().speed = PlayerSpeed;
        return hole;
    }

    /// <summary>A prop of <paramref name="kind"/> standing at <paramref name="pos"/>, turned about the vertical.</summary>
    public static Prop Prop(SceneObject parent, PropKind kind, V3 pos, float turn)
    {
        var o = Build.Node(parent, kind.Name, pos);
        o.Transform.LocalRotation = Q.Euler(0, turn, 0);
        kind.Look(o);
        var p = o.AddComponent<Prop>();
        p.size = kind.Size;
        p.value = kind.Value;
        return p;
    }

    // A black disc in a ring, at radius 1: the hole scales the object by its radius.
    private static Hole HoleModel(SceneObject root)
    {
        Build.Part(root, "Disc", Shapes.Cylinder, Palette.Solid(Palette.Hex(0x0B0D12)), new V3(0, 0.02f, 0), new V3(2, 0.04f, 2));
        var rim = Build.Part(root, "Rim", Shapes.Ring, Palette.Solid(Palette.Stripe), new V3(0, 0.05f, 0), new V3(2.16f, 0.8f, 2.16f));
        var body = root.AddComponent<RigidBody>();
        body.UseGravity = false;
        root.AddComponent<SphereCollider>().Radius = 1;
        var hole = root.AddComponent<Hole>();
        hole.rim = rim.GetComponent<MeshRenderer>();
        return hole;
    }

    private static void Part(SceneObject o, Mesh mesh, Col col, V3 pos, V3 scale, V3 euler = default) =>
        Build.Part(o, "Part", mesh, Palette.Solid(col), pos, scale, euler);
}
