namespace Game;

/// <summary>
/// The land below the road and the props beside it: meadow, sea, trees, clouds and billboards, and past the finish
/// a town under green hills, so the hand-off's last frames look out on land rather than an empty edge.
/// </summary>
public static class Scenery
{
    private const float GroundY = -15, GroundDepth = 1;
    private const int Trees = 36, Clouds = 9;
    /// <summary>The resource path of the billboard template.</summary>
    public const string BillboardPath = "Main/Props/Billboard";

    /// <summary>Builds the runner's surroundings: the meadow far below the track, trees, clouds and billboards.</summary>
    public static void Make()
    {
        var root = new SceneObject("Scenery");
        Build.Part(root, "Meadow", Shapes.Box, Palette.Solid(Palette.Grass), new V3(0, GroundY - GroundDepth / 2, 200), new V3(120, GroundDepth, 520));
        Build.Part(root, "SeaL", Shapes.Box, Palette.Solid(Palette.Water), new V3(-160, GroundY - 0.6f, 200), new V3(200, 0.5f, 700));
        Build.Part(root, "SeaR", Shapes.Box, Palette.Solid(Palette.Water), new V3(160, GroundY - 0.6f, 200), new V3(200, 0.5f, 700));

        // Trees in two loose rows on each side, placed by a fixed pattern so every play looks the same.
        for (int i = 0; i < Trees; i++)
        {
            float side = i % 2 == 0 ? -1 : 1;
            float x = side * (14 + (i * 37 % 5) * 4.5f), z = -10 + i * 11.5f;
            Tree(root, new V3(x, GroundY, z), 1 + (i * 13 % 7) * 0.12f);
        }
        Build.Node(root, "Roadside").AddComponent<Roadside>().groundY = GroundY;
        for (int i = 0; i < Clouds; i++)
        {
            float x = (i % 3 - 1) * 45 + (i * 7 % 5) * 3, z = 80 + i * 60;
            Cloud(root, new V3(x, 28 + (i * 11 % 4) * 3, z));
        }
        Beyond(root);
    }

    // Where the meadow ends: the land past the finish starts here.
    private const float MeadowEnd = 460, BeyondDepth = 300;
    // The town's row past the staircase, and how much bigger than a roadside house its houses stand.
    private const float TownZ = 500, TownSpacing = 22, TownScale = 1.8f;
    private const int TownHouses = 7;
    private static readonly (float X, float Z, float W, float H, float D, int Shade)[] Hills =
    [
        (-95, 640, 150, 90, 80, 0), (-10, 690, 170, 120, 90, 1), (90, 650, 150, 96, 80, 0), (170, 700, 150, 110, 80, 1),
        (-175, 700, 150, 100, 80, 1), (40, 560, 90, 36, 50, 2), (-55, 550, 80, 30, 44, 2),
    ];

    /// <summary>Past the finish: the meadow going on, a row of town houses facing the camera, trees and hills.</summary>
    private static void Beyond(SceneObject root)
    {
        var far = Build.Node(root, "Beyond");
        // Just under the meadow's height, so the two never share a plane where they meet.
        Build.Part(far, "FarMeadow", Shapes.Box, Palette.Solid(Palette.Grass), new V3(0, GroundY - GroundDepth / 2 - 0.02f, MeadowEnd + BeyondDepth / 2), new V3(520, GroundDepth, BeyondDepth));
        Col[] shades = [Palette.Hex(0x5DB04A), Palette.Hex(0x4C9A41), Palette.Hex(0x8BD16A)];
        foreach (var (x, z, w, h, d, shade) in Hills)
            Build.Part(far, "Hill", Shapes.Sphere, Palette.Solid(shades[shade]), new V3(x, GroundY, z), new V3(w, h, d));
        for (int i = 0; i < TownHouses; i++)
        {
            float x = (i - (TownHouses - 1) / 2f) * TownSpacing, z = TownZ + (i * 5 % 3) * 6;
            var plot = Build.Node(far, "TownHouse", new V3(x, GroundY, z));
            plot.Transform.LocalScale = V3.I * TownScale;
            // The houses' fronts face +x; turned a quarter, they face back down the road.
            plot.Transform.LocalRotation = Q.Euler(0, 90, 0);
            Models.House(plot, i % 5, 3 + i * 2 % 3);
        }
        // Trees between the houses and the hills, and on both sides of the staircase, all well beyond the camera.
        for (int i = 0; i < 12; i++)
        {
            float side = i % 2 == 0 ? -1 : 1;
            float x = side * (16 + (i * 29 % 7) * 9), z = 440 + (i * 17 % 5) * 16;
            Tree(far, new V3(x, GroundY, z), 1.2f + (i * 11 % 5) * 0.15f);
        }
    }

    private static void Tree(SceneObject parent, V3 pos, float size)
    {
        var t = Build.Node(parent, "Tree", pos);
        t.Transform.LocalScale = V3.I * size * 2.2f;
        Build.Part(t, "Trunk", Shapes.Cylinder, Palette.Solid(Palette.Leather), new V3(0, 0.5f, 0), new V3(0.3f, 1, 0.3f));
        Build.Part(t, "Crown", Shapes.Cone, Palette.Solid(Palette.Hex(0x3FA34D)), new V3(0, 1.7f, 0), new V3(1.6f, 2.2f, 1.6f));
    }

    private static void Cloud(SceneObject parent, V3 pos)
    {
        var c = Build.Node(parent, "Cloud", pos);
        var white = Palette.Solid(Palette.Hex(0xFFFFFF));
        Build.Part(c, "Puff0", Shapes.Sphere, white, V3.O, new V3(12, 5, 7));
        Build.Part(c, "Puff1", Shapes.Sphere, white, new V3(-5, -0.8f, 0.5f), new V3(8, 4, 6));
        Build.Part(c, "Puff2", Shapes.Sphere, white, new V3(5.5f, -1, -0.5f), new V3(8, 3.6f, 6));
    }

    /// <summary>The spawner's tools: billboards beside the road, each on one of the candidate places.</summary>
    public static (SceneObject?[] Tools, List<V3> Places) Tools()
    {
        var board = Resources.Load<SceneObject>(BillboardPath);
        var places = new List<V3>();
        for (int i = 0; i < 8; i++)
            places.Add(new V3(i % 2 == 0 ? -9.5f : 9.5f, -1, 30 + i * 42));
        return ([board, board, board, board], places);
    }

    /// <summary>The billboard template.</summary>
    public static SceneObject Billboard()
    {
        var root = Build.Template("Billboard");
        Build.Part(root, "Pole", Shapes.Cylinder, Palette.Solid(Palette.Steel), new V3(0, 2, 0), new V3(0.35f, 6, 0.35f));
        Build.Part(root, "Board", Shapes.Box, Palette.Solid(Palette.Gold), new V3(0, 5.5f, 0), new V3(4.5f, 2.4f, 0.3f));
        Build.Label(root, "Sign", "$$$", 1.3f, Palette.BillDark, new V3(0, 5.5f, -0.2f));
        root.AddComponent<CamRot>();
        return root;
    }
}
