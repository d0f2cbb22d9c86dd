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
        string key = $"GateFrame {width} {height}";
        float pole = height + BeamHeight;
        Merged(root, "Posts", key + " posts", Palette.GateFrame, m =>
        {
            foreach (float x in new[] { -width / 2, width / 2 })
            {
                MeshBatch.Add(m, Shapes.Cylinder, new V3(x, pole / 2, 0), new V3(PostWidth, pole, PostWidth));
                MeshBatch.Add(m, Shapes.Sphere, new V3(x, pole + 0.08f, 0), V3.I * 0.42f);
            }
            MeshBatch.AddBox(m, new V3(0, height + BeamHeight / 2, 0), new V3(width, BeamHeight, 0.28f));
        });
        Merged(root, "Feet", key + " feet", Palette.GateFoot, m =>
        {
            foreach (float x in new[] { -width / 2, width / 2 })
                MeshBatch.AddBox(m, new V3(x, 0.14f, 0), new V3(0.55f, 0.28f, 0.55f));
        });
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
        float[] legs = [-w / 2 + 0.2f, w / 2 - 0.2f], boards = [0.98f, 0.58f];
        var root = Build.Node(parent, "Barrier");
        Merged(root, "Stand", "Barrier stand", Palette.Ink, m =>
        {
            foreach (float x in legs)
            {
                MeshBatch.AddBox(m, new V3(x, 0.6f, 0), new V3(0.12f, 1.2f, 0.12f));
                MeshBatch.AddBox(m, new V3(x, 0.04f, 0), new V3(0.16f, 0.08f, 0.7f));
            }
        });
        Merged(root, "Lamps", "Barrier lamps", Palette.ButtonWarm, m =>
        {
            foreach (float x in legs) MeshBatch.Add(m, Shapes.Sphere, new V3(x, 1.22f, 0), V3.I * 0.18f);
        });
        // The boards' blocks alternate red and white.
        for (int colour = 0; colour < 2; colour++)
        {
            int c = colour;
            Merged(root, c == 0 ? "BoardsRed" : "BoardsWhite", "Barrier boards " + c, c == 0 ? Palette.Obstacle : Palette.Stripe, m =>
            {
                foreach (float y in boards)
                    for (int i = c; i < segments; i += 2)
                        MeshBatch.AddBox(m, new V3(-w / 2 + (i + 0.5f) * w / segments, y, -0.08f), new V3(w / segments, 0.26f, 0.1f));
            });
        }
        return root;
    }

    private static SceneObject Spikes(SceneObject parent)
    {
        const float w = 2.4f, d = 1, baseHeight = 0.2f, stripes = 8;
        var root = Build.Node(parent, "Spikes");
        Merged(root, "Base", "Spikes base", Palette.Ink, m =>
        {
            MeshBatch.AddBox(m, new V3(0, baseHeight / 2, 0), new V3(w, baseHeight, d));
            for (int i = 1; i < stripes; i += 2)
                MeshBatch.AddBox(m, new V3(-w / 2 + (i + 0.5f) * w / stripes, baseHeight / 2, -d / 2 - 0.01f), new V3(w / stripes, baseHeight * 0.7f, 0.02f));
        });
        Merged(root, "Hazard", "Spikes hazard", Palette.Gold, m =>
        {
            for (int i = 0; i < stripes; i += 2)
                MeshBatch.AddBox(m, new V3(-w / 2 + (i + 0.5f) * w / stripes, baseHeight / 2, -d / 2 - 0.01f), new V3(w / stripes, baseHeight * 0.7f, 0.02f));
        });
        Merged(root, "Points", "Spikes points", Palette.Steel, m =>
        {
            for (int row = 0; row < 2; row++)
                for (int i = 0; i < 4; i++)
                    MeshBatch.Add(m, Shapes.Cone, new V3(-0.9f + i * 0.6f + row * 0.3f - 0.15f, baseHeight + 0.5f, row == 0 ? -0.22f : 0.22f), new V3(0.42f, 1.0f, 0.42f));
        });
        return root;
    }
}
