namespace Game;

public static partial class Msh
{
    /// <summary>
    /// A cone or, with equal radii, a cylinder along y: 4n + 2 vertices (side and cap copies of both rims
    /// plus the texture seam). Smooth shading keeps the caps flat on their own vertices. Fewer than three
    /// steps leave the mesh empty.
    /// </summary>
    public static void Cone(Mesh? mesh, int vertices, float radius1, float radius2, float depth, bool isVertexNormal)
    {
        if (!mesh.IsAlive()) return;
        int n = vertices;
        if (n < 3)
        {
            mesh.Clear();
            return;
        }
        var s = MshScratch.Current;
        Steps(ref s.Cos, ref s.Sin, n, 360f / n);
        var cos = s.Cos;
        var sin = s.Sin;

        // Smooth shading builds straight into the mesh; flat shading builds into scratch and unwelds.
        mesh.Clear();
        var vl = isVertexNormal ? mesh.Vertices : s.Vs;
        var ul = isVertexNormal ? mesh.Uv : s.Uv;
        var tl = isVertexNormal ? mesh.Triangles : s.Ts;
        var v = Fill(vl, 4 * n + 2);
        var uv = Fill(ul, 4 * n + 2);
        var t = Fill(tl, 12 * n - 12);
        float h = depth / 2;
        for (int i = 0; i < n; i++)
        {
            float c = cos[i], sn = sin[i], u = (float)i / n;
            var bottom = new V3(c * radius1, -h, sn * radius1);
            var top = new V3(c * radius2, h, sn * radius2);
            v[4 * i] = bottom;
            v[4 * i + 1] = top;
            v[4 * i + 2] = bottom;
            v[4 * i + 3] = top;
            uv[4 * i] = new V2(u, 0);
            uv[4 * i + 1] = new V2(u, 0.5f);
            uv[4 * i + 2] = new V2(0.75f + 0.25f * c, 0.75f - 0.25f * sn);
            uv[4 * i + 3] = new V2(0.25f + 0.25f * c, 0.75f + 0.25f * sn);
        }
        v[4 * n] = v[0];
        v[4 * n + 1] = v[1];
        uv[4 * n] = new V2(1, 0);
        uv[4 * n + 1] = new V2(1, 0.5f);

        int k = 0;
        for (int i = 0; i < n; i++)
        {
            int a = 4 * i;
            t[k++] = a; t[k++] = a + 1; t[k++] = a + 4;
            t[k++] = a + 4; t[k++] = a + 1; t[k++] = a + 5;
        }
        for (int j = 0; j < n - 2; j++)
        {
            t[k++] = 2; t[k++] = 4 * j + 6; t[k++] = 4 * j + 10;
            t[k++] = 3; t[k++] = 4 * j + 11; t[k++] = 4 * j + 7;
        }
        Finish(mesh, s, isVertexNormal, true);
    }
}
