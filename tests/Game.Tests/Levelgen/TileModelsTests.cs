namespace Game.Tests.Levelgen;

public class TileModelsTests
{
    private static List<Transform> Kids(SceneObject o) => [.. Enumerable.Range(0, o.Transform.ChildCount).Select(o.Transform.GetChild)];

    [Fact]
    public void A_level_gets_one_body_per_filled_cell_a_square_corner_per_joined_quarter_and_fillets_in_inner_corners()
    {
        TestWorld.Host();
        // An L of three cells: the empty fourth cell of the square gets the inner fillet.
        string[] rows = ["x.", "xx"];
        var tiles = A.TexGetTiles(Sheet.Block(rows), Sheet.Size(rows), Sheet.Empty, false);
        var root = new SceneObject("Level");
        int placed = new TileModels(1).Place(root, tiles, Sheet.Size(rows), new Material(), 0);

        var names = Kids(root).Select(c => c.SceneObject.Name).ToList();
        Assert.Equal(placed, names.Count);
        Assert.Equal(3, names.Count(n => n == "Body"));
        Assert.Equal(1, names.Count(n => n == "Fillet"));
        // The corner cell squares three quarters, each end two; the outer corners stay round.
        Assert.Equal(3 + 2 + 2, names.Count(n => n == "Corner"));
        var fillet = Kids(root).Single(c => c.SceneObject.Name == "Fillet");
        Assert.Equal(new V3(0.5f, 0.5f, 0.5f), fillet.Position);
    }

    [Fact]
    public void Every_fillet_face_points_out_of_its_piece()
    {
        TestWorld.Host();
        var tiles = A.TexGetTiles(Sheet.Block(".x", "xx"), new V2I(2, 2), Sheet.Empty, false);
        var root = new SceneObject("Level");
        new TileModels(1).Place(root, tiles, new V2I(2, 2), new Material(), 0);
        var mesh = Kids(root).Single(c => c.SceneObject.Name == "Fillet").SceneObject.GetComponent<MeshFilter>()!.SharedMesh!;
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        // The empty top-left cell's fillet fills its quarter towards +x and −z, outside the circle about the cell's centre.
        for (int i = 0; i < t.Count; i += 3)
        {
            var n = V3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var mid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) * (1f / 3);
            Assert.InRange(mid.x, 0, 0.5f);
            Assert.InRange(mid.z, -0.5f, 0);
            var outward = MathF.Abs(n.y) > 1e-6f ? new V3(0, 1, 0)
                : MathF.Abs(mid.x - 0.5f) < 1e-4f ? new V3(1, 0, 0)
                : MathF.Abs(mid.z + 0.5f) < 1e-4f ? new V3(0, 0, -1)
                : new V3(-mid.x, 0, -mid.z);
            Assert.True(V3.Dot(n, outward) > 0, $"the face at {mid} faces in");
        }
    }
}
