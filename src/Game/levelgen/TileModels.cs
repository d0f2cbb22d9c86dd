namespace Game;

/// <summary>
/// The pieces a tile level is built from, for one height: the body (a round column filling the cell's
/// middle), a square corner piece per quarter that squares the body off towards a filled neighbour, and a
/// fillet per quarter that rounds an inner corner inside an empty cell. A cell is one unit across; tiles are
/// laid on the ground plane, cell (x, y) at x to the right and y towards −z (the picture's top row farthest).
/// </summary>
public sealed class TileModels
{
    private const int ArcSteps = 8;

    // World side (x, z) of each corner's quarter of the cell, by LevelTile.actives index 1 … 4 (LF, RF, RB, LB):
    // block y grows down the picture, which is −z in the world.
    private static readonly (int X, int Z)[] Quarters = [(0, 0), (-1, -1), (1, -1), (1, 1), (-1, 1)];

    private readonly Mesh _body = new("tile body");
    private readonly Mesh _corner = new("tile corner");
    private readonly Mesh[] _fillets = new Mesh[5];

    /// <summary>Height of the pieces.</summary>
    public float Height { get; }

    /// <summary>The pieces of a tile level <paramref name="height"/> high, built once and shared by every tile.</summary>
    public TileModels(float height)
    {
        Height = height;
        Msh.Cone(_body, 4 * ArcSteps, 0.5f, 0.5f, height, true);
        // A hair over a quarter, so neighbouring pieces overlap instead of leaving pinholes between them.
        Msh.Box(_corner, new V3(0.502f, height, 0.502f));
        for (int k = 1; k < 5; k++)
        {
            _fillets[k] = new Mesh("tile fillet " + k);
            Fillet(_fillets[k], Quarters[k].X, Quarters[k].Z, height);
        }
    }

    /// <summary>
    /// Places one body and up to four corner pieces per tile under <paramref name="parent"/>, the pieces'
    /// bottoms at height <paramref name="y"/>, in the material given. Returns the number of pieces placed.
    /// </summary>
    public int Place(SceneObject parent, List<LevelTile> tiles, V2I size, Material material, float y)
    {
        int placed = 0;
        float cy = y + Height * 0.5f;
        foreach (var t in tiles)
        {
            var centre = new V3(t.pos.x + 0.5f - size.x * 0.5f, cy, size.y * 0.5f - t.pos.y - 0.5f);
            bool body = t.actives[LevelTile.Body];
            if (body)
            {
                Piece(parent, "Body", _body, material, centre);
                placed++;
            }
            for (int k = 1; k < 5; k++)
            {
                if (!t.actives[k]) continue;
                var (qx, qz) = Quarters[k];
                // A filled cell's corner squares its quarter; an empty cell's corner is an inner fillet.
                if (body) Piece(parent, "Corner", _corner, material, centre + new V3(qx * 0.25f, 0, qz * 0.25f));
                else Piece(parent, "Fillet", _fillets[k], material, centre);
                placed++;
            }
        }
        return placed;
    }

    private static void Piece(SceneObject parent, string name, Mesh mesh, Material material, V3 at)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.Position = at;
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    /// <summary>
    /// The quarter (sx, sz) of a cell outside the circle of radius 0.5 about its centre: the corner square with
    /// a round bite taken out, which meets the neighbours' round bodies in a smooth inner curve.
    /// </summary>
    private static void Fillet(Mesh mesh, int sx, int sz, float h)
    {
        float y0 = -h * 0.5f, y1 = h * 0.5f;
        var corner = new V3(0.5f * sx, 0, 0.5f * sz);
        var arc = new V3[ArcSteps + 1];
        for (int i = 0; i <= ArcSteps; i++)
        {
            float t = MathF.PI * 0.5f * i / ArcSteps;
            arc[i] = new V3(0.5f * sx * MathF.Cos(t), 0, 0.5f * sz * MathF.Sin(t));
        }
        var vs = new List<V3>();
        var ts = new List<int>();
        var up = new V3(0, 1, 0);
        for (int i = 0; i < ArcSteps; i++)
        {
            Tri(vs, ts, At(corner, y1), At(arc[i], y1), At(arc[i + 1], y1), up);
            // The curved wall faces the cell's centre.
            var mid = (arc[i] + arc[i + 1]) * 0.5f;
            Quad(vs, ts, arc[i], arc[i + 1], y0, y1, -mid);
        }
        Quad(vs, ts, corner, arc[0], y0, y1, new V3(sx, 0, 0));
        Quad(vs, ts, arc[ArcSteps], corner, y0, y1, new V3(0, 0, sz));
        Msh.VsTsRn2(mesh, vs, ts);
    }

    private static V3 At(V3 p, float y) => new(p.x, y, p.z);

    private static void Quad(List<V3> vs, List<int> ts, V3 a, V3 b, float y0, float y1, V3 outward)
    {
        Tri(vs, ts, At(a, y0), At(a, y1), At(b, y1), outward);
        Tri(vs, ts, At(a, y0), At(b, y1), At(b, y0), outward);
    }

    // Winds the triangle so that its face normal points along `outward`, whatever the quarter's mirroring.
    private static void Tri(List<V3> vs, List<int> ts, V3 a, V3 b, V3 c, V3 outward)
    {
        if (V3.Dot(V3.Cross(b - a, c - a), outward) < 0) (b, c) = (c, b);
        int i = vs.Count;
        vs.Add(a);
        vs.Add(b);
        vs.Add(c);
        ts.Add(i);
        ts.Add(i + 1);
        ts.Add(i + 2);
    }
}
