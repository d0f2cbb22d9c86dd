namespace Game;

public static partial class Msh
{
    private const float Third = 1f / 3f, TwoThirds = 2f / 3f;

    // Per face: the normal, the sign pattern of its four corners and the left/bottom of its cell in the
    // cross-shaped texture (four columns by three rows).
    private static ReadOnlySpan<sbyte> BoxCorners =>
    [
        -1, -1, 1, -1, 1, 1, -1, 1, -1, -1, -1, -1, // left
        1, -1, -1, 1, 1, -1, 1, 1, 1, 1, -1, 1, // right
        -1, -1, 1, -1, -1, -1, 1, -1, -1, 1, -1, 1, // down
        -1, 1, -1, -1, 1, 1, 1, 1, 1, 1, 1, -1, // up
        -1, -1, -1, -1, 1, -1, 1, 1, -1, 1, -1, -1, // back
        1, -1, 1, 1, 1, 1, -1, 1, 1, -1, -1, 1, // forward
    ];

    private static ReadOnlySpan<sbyte> BoxNormals => [-1, 0, 0, 1, 0, 0, 0, -1, 0, 0, 1, 0, 0, 0, -1, 0, 0, 1];

    // Texture column (in quarters) and row (in thirds) of each face's lower-left corner.
    private static ReadOnlySpan<byte> BoxCells => [0, 1, 2, 1, 1, 0, 1, 2, 1, 1, 3, 1];

    /// <summary>A box of the given size: 24 vertices (four per face, flat normals), 36 indices.</summary>
    public static void Box(Mesh? mesh, V3 size)
    {
        if (!mesh.IsAlive()) return;
        mesh.Clear();
        var v = Fill(mesh.Vertices, 24);
        var n = Fill(mesh.Normals, 24);
        var uv = Fill(mesh.Uv, 24);
        var t = Fill(mesh.Triangles, 36);
        float hx = size.x / 2, hy = size.y / 2, hz = size.z / 2;
        var corners = BoxCorners;
        var normals = BoxNormals;
        var cells = BoxCells;
        for (int f = 0; f < 6; f++)
        {
            var normal = new V3(normals[f * 3], normals[f * 3 + 1], normals[f * 3 + 2]);
            float u0 = cells[f * 2] * 0.25f, u1 = u0 + 0.25f;
            float v0 = Row(cells[f * 2 + 1]), v1 = Row(cells[f * 2 + 1] + 1);
            int b = f * 4;
            for (int k = 0; k < 4; k++)
            {
                int c = (b + k) * 3;
                v[b + k] = new V3(corners[c] * hx, corners[c + 1] * hy, corners[c + 2] * hz);
                n[b + k] = normal;
            }
            // Corners run (u0,v0) (u0,v1) (u1,v1) (u1,v0) around every face.
            uv[b] = new V2(u0, v0);
            uv[b + 1] = new V2(u0, v1);
            uv[b + 2] = new V2(u1, v1);
            uv[b + 3] = new V2(u1, v0);
            int i = f * 6;
            t[i] = b; t[i + 1] = b + 1; t[i + 2] = b + 3;
            t[i + 3] = b + 3; t[i + 4] = b + 1; t[i + 5] = b + 2;
        }
        mesh.MarkChanged();
    }

    private static float Row(int r) => r switch { 0 => 0, 1 => Third, 2 => TwoThirds, _ => 1 };
}
