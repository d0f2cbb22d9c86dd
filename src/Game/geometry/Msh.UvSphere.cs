namespace Game;

public static partial class Msh
{
    /// <summary>
    /// A sphere of latitude rings: (rings-1)·(segments+1) ring vertices, bottom ring first, then a pair of
    /// pole vertices per longitude step. Fewer than 3 segments or 2 rings leave the mesh empty.
    /// </summary>
    public static void UvSphere(Mesh? mesh, int segments, int rings, float radius, bool isVertexNormal)
    {
        if (!mesh.IsAlive()) return;
        int sg = segments, rg = rings;
        if (sg < 3 || rg < 2)
        {
            mesh.Clear();
            return;
        }
        var s = MshScratch.Current;
        Steps(ref s.Cos, ref s.Sin, sg + 1, 360f / sg);
        var cosT = s.Cos;
        var sinT = s.Sin;

        mesh.Clear();
        int pole = (rg - 1) * (sg + 1), count = pole + 2 * sg, row = sg + 1;
        var v = Fill(isVertexNormal ? mesh.Vertices : s.Vs, count);
        var uv = Fill(isVertexNormal ? mesh.Uv : s.Uv, count);
        var t = Fill(isVertexNormal ? mesh.Triangles : s.Ts, 6 * sg * (rg - 1));
        for (int k = 0; k < rg - 1; k++)
        {
            // Latitude below -90°: cos is negative, so step i sits at azimuth θ + 180°.
            float phi = (-90f - 180f / rg * (k + 1)) * M.DegRad;
            float cp = MathF.Cos(phi), sp = MathF.Sin(phi), vv = (float)(k + 1) / rg;
            for (int i = 0; i <= sg; i++)
            {
                v[k * row + i] = new V3(cp * cosT[i] * radius, sp * radius, cp * sinT[i] * radius);
                uv[k * row + i] = new V2((float)i / sg, vv);
            }
        }
        for (int i = 0; i < sg; i++)
        {
            float u = (i + 0.5f) / sg;
            v[pole + 2 * i] = new V3(0, -radius, 0);
            v[pole + 2 * i + 1] = new V3(0, radius, 0);
            uv[pole + 2 * i] = new V2(u, 0);
            uv[pole + 2 * i + 1] = new V2(u, 1);
        }

        // Band quads, corners in the order of UvUArr/UvVArr: (i,k) (i,k+1) (i+1,k) (i+1,k) (i,k+1) (i+1,k+1).
        int c = 0;
        for (int k = 0; k < rg - 2; k++)
        {
            for (int i = 0; i < sg; i++)
            {
                int a = row * k + i;
                t[c] = a; t[c + 1] = a + row; t[c + 2] = a + 1;
                t[c + 3] = a + 1; t[c + 4] = a + row; t[c + 5] = a + row + 1;
                c += 6;
            }
        }
        int top = row * (rg - 2);
        for (int i = 0; i < sg; i++)
        {
            t[c++] = pole + 2 * i; t[c++] = i; t[c++] = i + 1;
            t[c++] = pole + 2 * i + 1; t[c++] = top + i + 1; t[c++] = top + i;
        }

        if (!isVertexNormal)
        {
            Finish(mesh, s, false, true);
            return;
        }
        var n = Fill(mesh.Normals, count);
        for (int i = 0; i < count; i++) n[i] = V3.Nor(v[i]);
        mesh.MarkChanged();
    }
}
