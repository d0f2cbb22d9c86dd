namespace Game;

public static partial class Models
{
    /// <summary>Steps of the finish decoration, and their size: each one rises <see cref="StepRise"/> above the last.</summary>
    public const int FinishSteps = 10;
    /// <summary>The size of one finish step.</summary>
    public const float StepWidth = 18, StepDepth = 1.2f, StepRise = 0.7f;

    private const float RoadThickness = 1, DeckThickness = 0.5f;
    private const float KerbWidth = 0.5f, KerbHeight = 0.22f, KerbLength = 2;
    private const float DashLength = 3, DashGap = 5, LineWidth = 0.18f, EdgeInset = 0.45f;
    private const float RailHeight = 0.75f, PostEvery = 4;
    private const float PillarEvery = 30, PillarDepth = 14, PillarWidth = 2.2f, PillarsFromStart = 20, PillarsBeforeEnd = 30;

    /// <summary>Height of the finish arch's banner centre above the road.</summary>
    public const float ArchHeight = 5.2f;

    /// <summary>
    /// A straight road along z from <paramref name="zStart"/> to <paramref name="zEnd"/>, <paramref name="width"/>
    /// wide between its kerbs, top at y 0: blue-grey asphalt on a light concrete deck, a dashed centre line and
    /// two solid edge lines, red and white kerbs outside the edges and a low rail beyond them (the whole piece
    /// is width + 2 wide), on pillars reaching 14 below the deck every 30, none in the last 30 (where a lower
    /// level may lie under the road). The stripes, kerbs, rail posts and pillars are merged into a few meshes.
    /// </summary>
    public static SceneObject Track(SceneObject parent, float zStart, float zEnd, float width)
    {
        var root = Build.Node(parent, "Road");
        float length = zEnd - zStart, mid = (zStart + zEnd) / 2, half = width / 2;
        string key = $"Track {zStart} {zEnd} {width}";
        Part(root, "Asphalt", Shapes.Box, Palette.Road, new V3(0, -RoadThickness / 2, mid), new V3(width, RoadThickness, length));
        Part(root, "Deck", Shapes.Box, Palette.Deck, new V3(0, -RoadThickness - DeckThickness / 2, mid),
            new V3(width + 2 * KerbWidth + 0.8f, DeckThickness, length));

        Merged(root, "Lines", key + " lines", Palette.Stripe, m =>
        {
            for (float z = zStart + DashGap / 2; z + DashLength < zEnd; z += DashLength + DashGap)
                MeshBatch.AddBox(m, new V3(0, 0.01f, z + DashLength / 2), new V3(LineWidth, 0.02f, DashLength));
            foreach (float x in new[] { -half + EdgeInset, half - EdgeInset })
                MeshBatch.AddBox(m, new V3(x, 0.01f, mid), new V3(LineWidth, 0.02f, length));
        });

        // Kerb blocks alternate red and white, each colour in one mesh.
        for (int colour = 0; colour < 2; colour++)
        {
            int c = colour;
            Merged(root, c == 0 ? "KerbRed" : "KerbWhite", key + " kerb " + c, c == 0 ? Palette.Kerb : Palette.RoadEdge, m =>
            {
                int i = 0;
                for (float z = zStart; z < zEnd - 0.01f; z += KerbLength, i++)
                {
                    if (i % 2 != c) continue;
                    float l = MathF.Min(KerbLength, zEnd - z);
                    foreach (float x in new[] { -half - KerbWidth / 2, half + KerbWidth / 2 })
                        MeshBatch.AddBox(m, new V3(x, KerbHeight / 2 - 0.5f, z + l / 2), new V3(KerbWidth, KerbHeight + 1, l));
                }
            });
        }

        Merged(root, "Rails", key + " rails", Palette.Rail, m =>
        {
            foreach (float x in new[] { -half - KerbWidth - 0.2f, half + KerbWidth + 0.2f })
            {
                for (float z = zStart + 1; z < zEnd; z += PostEvery)
                    MeshBatch.AddBox(m, new V3(x, RailHeight / 2, z), new V3(0.12f, RailHeight, 0.12f));
                MeshBatch.AddBox(m, new V3(x, RailHeight, mid), new V3(0.16f, 0.12f, length));
                MeshBatch.AddBox(m, new V3(x, RailHeight * 0.55f, mid), new V3(0.1f, 0.08f, length));
            }
        });

        // A short piece stands on none.
        if (zStart + PillarsFromStart < zEnd - PillarsBeforeEnd)
            Merged(root, "Pillars", key + " pillars", Palette.Deck, m =>
            {
                for (float z = zStart + PillarsFromStart; z < zEnd - PillarsBeforeEnd; z += PillarEvery)
                    MeshBatch.Add(m, Shapes.Cylinder, new V3(0, -RoadThickness - DeckThickness - PillarDepth / 2, z), new V3(PillarWidth, PillarDepth, PillarWidth));
            });
        return root;
    }

    /// <summary>
    /// The lower level where the money changes hands: a dark stage floor of two-tone square tiles, top at 0,
    /// <paramref name="width"/> wide, with gold trim along both sides and at the front edge.
    /// </summary>
    public static SceneObject LowerTrack(SceneObject parent, float zStart, float zEnd, float width)
    {
        const float tile = 2;
        var root = Build.Node(parent, "Stage");
        float length = zEnd - zStart, mid = (zStart + zEnd) / 2, half = width / 2;
        string key = $"Stage {zStart} {zEnd} {width}";
        Part(root, "Floor", Shapes.Box, Palette.Stage, new V3(0, -RoadThickness / 2, mid), new V3(width, RoadThickness, length));
        Merged(root, "Tiles", key + " tiles", Palette.StageTile, m =>
        {
            int cols = (int)(width / tile);
            float x0 = -cols * tile / 2;
            int row = 0;
            for (float z = zStart; z + tile <= zEnd + 0.01f; z += tile, row++)
                for (int c = 0; c < cols; c++)
                    if ((c + row) % 2 == 0)
                        MeshBatch.AddBox(m, new V3(x0 + (c + 0.5f) * tile, 0.005f, z + tile / 2), new V3(tile - 0.08f, 0.01f, tile - 0.08f));
        });
        foreach (var (name, x) in new[] { ("TrimL", -half), ("TrimR", half) })
            Part(root, name, Shapes.Box, Palette.Gold, new V3(x, 0.1f, mid), new V3(0.4f, 0.4f, length));
        Part(root, "TrimFront", Shapes.Box, Palette.Gold, new V3(0, -0.1f, zStart), new V3(width, 0.4f, 0.3f));
        return root;
    }

    /// <summary>A red carpet <paramref name="width"/> × <paramref name="length"/> (along z) with gold borders, lying on the floor, centred on the origin.</summary>
    public static SceneObject Carpet(SceneObject parent, float width, float length)
    {
        const float border = 0.15f, thickness = 0.03f;
        var root = Build.Node(parent, "Carpet");
        Part(root, "Cloth", Shapes.Box, Palette.Carpet, new V3(0, thickness / 2, 0), new V3(width, thickness, length));
        foreach (var (name, x) in new[] { ("BorderL", -width / 2), ("BorderR", width / 2) })
            Part(root, name, Shapes.Box, Palette.Gold, new V3(x, thickness / 2 + 0.005f, 0), new V3(border, thickness, length));
        return root;
    }

    /// <summary>
    /// The finish line across a road of <paramref name="width"/>: a checkered strip 1.5 deep on the road (at the
    /// origin), and an arch of striped posts with a red banner reading "FINISH", 5.2 high, toward the camera (−z).
    /// </summary>
    public static SceneObject FinishLine(SceneObject parent, float width)
    {
        const float archHeight = ArchHeight, rows = 3, tileDepth = 0.5f;
        var root = Build.Node(parent, "FinishLineLook");
        int cols = Math.Max(2, (int)MathF.Round(width));
        float tileWidth = width / cols, archX = width / 2 + 0.6f;
        for (int colour = 0; colour < 2; colour++)
        {
            int c = colour;
            Merged(root, c == 0 ? "CheckerDark" : "CheckerLight", $"Checker {width} {c}", c == 0 ? Palette.Ink : Palette.Stripe, m =>
            {
                for (int r = 0; r < rows; r++)
                    for (int i = 0; i < cols; i++)
                        if ((i + r) % 2 == c)
                            MeshBatch.AddBox(m, new V3(-width / 2 + (i + 0.5f) * tileWidth, 0.015f, (r - (rows - 1) / 2) * tileDepth),
                                new V3(tileWidth, 0.03f, tileDepth));
            });
        }

        const int bands = 6;
        foreach (var (name, x) in new[] { ("PostL", -archX), ("PostR", archX) })
        {
            var post = Build.Node(root, name, new V3(x, 0, 0));
            for (int b = 0; b < bands; b++)
                Part(post, "Band" + b, Shapes.Cylinder, b % 2 == 0 ? Palette.Stripe : Palette.Carpet,
                    new V3(0, (b + 0.5f) * archHeight / bands, 0), new V3(0.5f, archHeight / bands, 0.5f));
            Part(post, "Foot", Shapes.Box, Palette.Ink, new V3(0, 0.15f, 0), new V3(0.8f, 0.3f, 0.8f));
        }
        float bannerWidth = archX * 2 + 0.6f;
        Part(root, "Banner", Shapes.Box, Palette.Carpet, new V3(0, archHeight, 0), new V3(bannerWidth, 1.3f, 0.3f));
        Part(root, "BannerTrim", Shapes.Box, Palette.Gold, new V3(0, archHeight, 0), new V3(bannerWidth + 0.1f, 1.5f, 0.2f));
        Build.Label(root, "Title", "FINISH", 1.0f, Palette.Stripe, new V3(0, archHeight, -0.17f));
        return root;
    }

    /// <summary>
    /// Step <paramref name="i"/> of the finish decoration under <paramref name="parent"/> (which places it):
    /// child 0 the body, <see cref="StepWidth"/> × (i + 1)·<see cref="StepRise"/> × <see cref="StepDepth"/>, with a
    /// material of its own for its colour along the gradient; child 1 its label (empty, on the front near the
    /// top left); child 2 a gold edge.
    /// </summary>
    public static (MeshRenderer Body, WorldText Label) FinishStep(SceneObject parent, int i)
    {
        float h = StepRise * (i + 1);
        var body = Build.Part(parent, "Body", Shapes.Box, Palette.Own(Palette.StepLow, "Step"), new V3(0, h / 2, 0), new V3(StepWidth, h, StepDepth));
        // The year fills most of the riser, left of the middle where the receiver stands.
        var label = Build.Label(parent, "Label", "", StepRise * 0.9f, Palette.Stripe, new V3(-StepWidth * 0.17f, h - StepRise / 2, -StepDepth / 2 - 0.02f));
        Part(parent, "Edge", Shapes.Box, Palette.GoldLight, new V3(0, h, -StepDepth / 2), new V3(StepWidth, 0.08f, 0.08f));
        return (body.GetComponent<MeshRenderer>()!, label);
    }
}
