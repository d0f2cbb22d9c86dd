namespace Game;

public static partial class Models
{
    private const float PostWidth = 0.3f, BeamHeight = 0.24f;

    /// <summary>
    /// A gate's frame for a panel <paramref name="width"/> × <paramref name="height"/> centred at x 0 with its
    /// base at 0: white posts on dark feet at ±width/2 with ball caps, and a beam across the top. The panel
    /// (with <see cref="Palette.GainMaterial"/> or <see cref="Palette.LossMaterial"/>) and the label belong to the gate.
    /// </summary>
    public static SceneObject GateFrame(SceneObject parent, float width, float height)
    {
        var root = Build.Node(parent, "Frame");
        foreach (var (name, x) in new[] { ("PostL", -width / 2), ("PostR", width / 2) })
        {
            var post = Build.Node(root, name, new V3(x, 0, 0));
            Part(post, "Pole", Shapes.Cylinder, Palette.GateFrame, new V3(0, (height + BeamHeight) / 2, 0), new V3(PostWidth, height + BeamHeight, PostWidth));
            Part(post, "Foot", Shapes.Box, Palette.GateFoot, new V3(0, 0.14f, 0), new V3(0.55f, 0.28f, 0.55f));
            Part(post, "Cap", Shapes.Sphere, Palette.GateFrame, new V3(0, height + BeamHeight + 0.08f, 0), V3.I * 0.42f);
        }
        Part(root, "Beam", Shapes.Box, Palette.GateFrame, new V3(0, height + BeamHeight / 2, 0), new V3(width, BeamHeight, 0.28f));
        return root;
    }

    /// <summary>
    /// An obstacle, base centre at the origin: kind 0 a road barrier (2.4 wide, 1.3 high: red and white boards on
    /// dark legs with amber lamps), kind 1 a bed of spikes (2.4 wide, 1 deep, 1.2 high, hazard-striped base).
    /// </summary>
    public static SceneObject Obstacle(SceneObject parent, int kind) => kind switch
    {
        0 => Barrier(parent),
        1 => Spikes(parent),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "0 barrier, 1 spikes"),
    };

    private static SceneObject Barrier(SceneObject parent)
    {
        const float w = 2.4f, segments = 6;
        var root = Build.Node(parent, "Barrier");
        foreach (var (name, x) in new[] { ("LegL", -w / 2 + 0.2f), ("LegR", w / 2 - 0.2f) })
        {
            Part(root, name, Shapes.Box, Palette.Ink, new V3(x, 0.6f, 0), new V3(0.12f, 1.2f, 0.12f));
            Part(root, name + "Foot", Shapes.Box, Palette.Ink, new V3(x, 0.04f, 0), new V3(0.16f, 0.08f, 0.7f));
            Part(root, name + "Lamp", Shapes.Sphere, Palette.ButtonWarm, new V3(x, 1.22f, 0), V3.I * 0.18f);
        }
        foreach (var (board, y) in new[] { ("Upper", 0.98f), ("Lower", 0.58f) })
        {
            for (int i = 0; i < segments; i++)
            {
                float x = -w / 2 + (i + 0.5f) * w / segments;
                Part(root, board + i, Shapes.Box, i % 2 == 0 ? Palette.Obstacle : Palette.Stripe, new V3(x, y, -0.08f), new V3(w / segments, 0.26f, 0.1f));
            }
        }
        return root;
    }

    private static SceneObject Spikes(SceneObject parent)
    {
        const float w = 2.4f, d = 1, baseHeight = 0.2f, stripes = 8;
        var root = Build.Node(parent, "Spikes");
        Part(root, "Base", Shapes.Box, Palette.Ink, new V3(0, baseHeight / 2, 0), new V3(w, baseHeight, d));
        for (int i = 0; i < stripes; i++)
            Part(root, "Hazard" + i, Shapes.Box, i % 2 == 0 ? Palette.Gold : Palette.Ink,
                new V3(-w / 2 + (i + 0.5f) * w / stripes, baseHeight / 2, -d / 2 - 0.01f), new V3(w / stripes, baseHeight * 0.7f, 0.02f));
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 4; i++)
                Part(root, "Spike" + (row * 4 + i), Shapes.Cone, Palette.Steel,
                    new V3(-0.9f + i * 0.6f + row * 0.3f - 0.15f, baseHeight + 0.5f, row == 0 ? -0.22f : 0.22f), new V3(0.42f, 1.0f, 0.42f));
        return root;
    }
}
