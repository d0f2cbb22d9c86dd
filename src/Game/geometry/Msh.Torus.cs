namespace Game;

public static partial class Msh
{
    /// <summary>
    /// A torus about the y axis: (M+1)·(N+1) vertices, ring by ring, with the last ring and point repeating
    /// the first for the texture seams. Smooth normals run from the tube's centre line to the vertex and so
    /// have length minorRadius. Fewer than 3 segments either way leave the mesh empty.
    /// </summary>
    public static void Torus(Mesh? mesh, int majorSegments, int minorSegments, float majorRadius, float minorRadius, bool isVertexNormal)
    {
        if (!mesh.IsAlive()) return;
        int m = majorSegments, nn = minorSegments;
        if (m < 3 || nn < 3)
        {
            mesh.Clear();
            return;
        }
        var s = MshScratch.Current;
        Steps(ref s.Cos, ref s.Sin, m + 1, 360f / m);
        Steps(ref s.Cos2, ref s.Sin2, nn + 1, 360f / nn);
        var cosP = s.Cos;
        var sinP = s.Sin;
        var cosT = s.Cos2;
        var sinT = s.Sin2;

        mesh.Clear();
        int row = nn + 1, count = (m + 1) * row;
        var v = Fill(isVertexNormal ? mesh.Vertices : s.Vs, count);
        var uv = Fill(isVertexNormal ? mesh.Uv : s.Uv, count);
        var n = isVertexNormal ? Fill(mesh.Normals, count) : default;
        for (int i = 0; i <= m; i++)
        {
            float cp = cosP[i], sp = sinP[i], u = (float)i / m;
            var centre = new V3(cp * majorRadius, 0, sp * majorRadius);
            int b = i * row;
            for (int j = 0; j <= nn; j++)
            {
                float rc = minorRadius * cosT[j];
                var o = new V3(rc * cp, minorRadius * sinT[j], rc * sp);
                v[b + j] = centre + o;
                if (isVertexNormal) n[b + j] = o;
                uv[b + j] = new V2(u, (float)j / nn);
            }
        }

        var t = Fill(isVertexNormal ? mesh.Triangles : s.Ts, 6 * m * nn);
        int k = 0;
        for (int i = 0; i < m; i++)
        {
            for (int j = 0; j < nn; j++)
            {
                int c = i * row + j;
                t[k] = c; t[k + 1] = c + 1; t[k + 2] = c + row;
                t[k + 3] = c + row; t[k + 4] = c + 1; t[k + 5] = c + row + 1;
                k += 6;
            }
        }

        if (isVertexNormal) mesh.MarkChanged();
        else Finish(mesh, s, false, true);
    }
}
