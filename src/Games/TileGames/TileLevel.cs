namespace Games.TileGames;

/// <summary>
/// Builds a tile game's level from its map: rounded floor under every built cell, rounded walls standing on it
/// (one static solid collider per horizontal run of wall cells), the green goal area, and the pickup cubes.
/// </summary>
public static class TileLevel
{
    public const float FloorDepth = 0.3f, WallHeight = 1f, GoalDepth = 0.04f, CubeSize = 0.72f;
    /// <summary>How much larger a cube is drawn than it touches, so it reads while it turns.</summary>
    public const float CubeLook = 1.2f;
    public static readonly Col FloorCol = new(0.8f, 0.84f, 0.9f, 1), CheckerCol = new(0.73f, 0.78f, 0.87f, 1), WallCol = new(0.25f, 0.4f, 0.8f, 1),
        GoalCol = new(0.19f, 0.78f, 0.38f, 1), CubeCol = new(1, 0.78f, 0.15f, 1);

    /// <summary>What the games wire to: the level's root, its goal trigger (if any) and the goal area's material, and its cubes.</summary>
    public sealed record Parts(SceneObject Root, SceneObject? Goal, Material? GoalMaterial, List<SceneObject> Cubes);

    public static Parts Build(TileMap map)
    {
        var root = new SceneObject("Level");
        var size = map.Size;
        Layer(root, "Floor", map.Mask(k => k != TileKind.Empty), size, FloorDepth, -FloorDepth, FloorCol);
        Layer(root, "Walls", map.Mask(k => k == TileKind.Wall), size, WallHeight, 0, WallCol);
        var goalMaterial = Layer(root, "GoalArea", map.Mask(k => k == TileKind.Goal), size, GoalDepth, 0, GoalCol);
        Checker(root, map);
        WallColliders(root, map);
        SceneObject? goal = null;
        if (HasAny(map, TileKind.Goal))
        {
            goal = new SceneObject("Goal", root.Transform) { Tag = Tags.Finish };
            goal.Transform.Position = map.Centre(TileKind.Goal) + new V3(0, 0.5f, 0);
            // Small, so the block has to sit mostly on the goal area before it counts.
            goal.AddComponent<BoxCollider>().Size = new V3(0.5f, 1, 0.5f);
            goal.GetComponent<BoxCollider>()!.IsTrigger = true;
        }
        return new Parts(root, goal, goalMaterial, Cubes(root, map));
    }

    private static Material? Layer(SceneObject root, string name, List<Col> mask, V2I size, float height, float y, Col col)
    {
        var tiles = A.TexGetTiles(mask, size, TileLegend.Empty, false);
        if (tiles.Count == 0) return null;
        var o = new SceneObject(name, root.Transform);
        var material = new Material { Name = name, Color = col };
        new TileModels(height).Place(o, tiles, size, material, y);
        return material;
    }

    // Every other open cell a shade darker, so a move reads as cells passing under the piece.
    private static void Checker(SceneObject root, TileMap map)
    {
        var mesh = new Mesh("floor checker");
        const float lift = 0.004f;
        for (int y = 0; y < map.Height; y++)
            for (int x = 0; x < map.Width; x++)
            {
                if (((x + y) & 1) != 0 || !map.IsOpen(x, y) || map[x, y] == TileKind.Goal) continue;
                var c = map.Cell(x, y);
                int b = mesh.Vertices.Count;
                mesh.Vertices.Add(new V3(c.x - 0.5f, lift, c.z - 0.5f));
                mesh.Vertices.Add(new V3(c.x - 0.5f, lift, c.z + 0.5f));
                mesh.Vertices.Add(new V3(c.x + 0.5f, lift, c.z + 0.5f));
                mesh.Vertices.Add(new V3(c.x + 0.5f, lift, c.z - 0.5f));
                for (int k = 0; k < 4; k++) mesh.Normals.Add(V3.u);
                mesh.Triangles.Add(b); mesh.Triangles.Add(b + 1); mesh.Triangles.Add(b + 3);
                mesh.Triangles.Add(b + 3); mesh.Triangles.Add(b + 1); mesh.Triangles.Add(b + 2);
            }
        if (mesh.Vertices.Count == 0) return;
        mesh.MarkChanged();
        var o = new SceneObject("FloorChecker", root.Transform);
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = new Material { Name = "FloorChecker", Color = CheckerCol };
    }

    private static void WallColliders(SceneObject root, TileMap map)
    {
        var walls = new SceneObject("WallColliders", root.Transform);
        for (int y = 0; y < map.Height; y++)
            for (int x = 0; x < map.Width;)
            {
                if (map[x, y] != TileKind.Wall)
                {
                    x++;
                    continue;
                }
                int run = 1;
                while (map[x + run, y] == TileKind.Wall) run++;
                var o = new SceneObject("Wall", walls.Transform);
                o.Transform.Position = (map.Cell(x, y) + map.Cell(x + run - 1, y)) * 0.5f + new V3(0, WallHeight * 0.5f, 0);
                o.AddComponent<BoxCollider>().Size = new V3(run, WallHeight, 1);
                x += run;
            }
    }

    private static List<SceneObject> Cubes(SceneObject root, TileMap map)
    {
        var cubes = new List<SceneObject>();
        var mesh = new Mesh("pickup cube");
        Msh.Box(mesh, new V3(CubeSize, CubeSize, CubeSize));
        var mat = new Material { Name = "Cube", Color = CubeCol };
        var looks = root.AddComponent<CubeBob>().looks;
        for (int y = 0; y < map.Height; y++)
            for (int x = 0; x < map.Width; x++)
            {
                if (map[x, y] != TileKind.Cube) continue;
                var o = new SceneObject("Cube", root.Transform) { Tag = Tags.Coin };
                o.Transform.Position = map.Cell(x, y) + new V3(0, CubeSize * 0.5f, 0);
                o.Transform.Rotation = Q.Euler(0, 45, 0);
                // The look turns and bobs; the trigger stays as it was placed.
                var look = new SceneObject("Look", o.Transform);
                look.Transform.LocalScale = V3.I * CubeLook;
                look.AddComponent<MeshFilter>().SharedMesh = mesh;
                look.AddComponent<MeshRenderer>().SharedMaterial = mat;
                looks.Add(look.Transform);
                var c = o.AddComponent<BoxCollider>();
                c.Size = new V3(CubeSize, CubeSize, CubeSize);
                c.IsTrigger = true;
                cubes.Add(o);
            }
        return cubes;
    }

    private static bool HasAny(TileMap map, TileKind kind)
    {
        for (int y = 0; y < map.Height; y++)
            for (int x = 0; x < map.Width; x++)
                if (map[x, y] == kind) return true;
        return false;
    }
}
