namespace Game;

public static partial class Msh
{
    /// <summary>
    /// A lathe model: the (radius, height) profile, listed bottom to top, turned about the y axis in n steps
    /// and placed by tf; with isFill the profile is closed on the axis at both ends. Every triangle corner
    /// gets its own vertex (flat shading). With isDisUv the texture's v runs by length along the profile,
    /// else by point count. Fewer than three steps or an empty profile leave the mesh empty.
    /// </summary>
    public static void RotModel(Mesh? mesh, bool isFill, bool isDisUv, int n, List<V2> points, Tf tf)
    {
        if (!mesh.IsAlive()) return;
        mesh.Clear();
        if (n < 3 || points is null || points.Count == 0) return;
        var s = MshScratch.Current;
        var profile = s.Profile;
        profile.Clear();
        if (isFill) profile.Add(new V2(0, points[0].y));
        profile.AddRange(points);
        if (isFill) profile.Add(new V2(0, points[^1].y));
        int m = profile.Count;
        if (m < 2) return;

        Steps(ref s.Cos, ref s.Sin, n, 360f / n);
        var cos = s.Cos;
        var sin = s.Sin;
        var rot = Rotation(tf);
        V3 sc = tf.s, tr = tf.t;
        var v = Fill(s.Vs, m * n);
        for (int k = 0; k < m; k++)
        {
            var p = profile[k];
            for (int i = 0; i < n; i++)
                v[k * n + i] = rot.MultiplyVector(new V3(cos[i] * p.x * sc.x, p.y * sc.y, sin[i] * p.x * sc.z)) + tr;
        }

        // Profile length for the v coordinate; a profile of no length falls back to the point count.
        float total = 0;
        for (int k = 0; k < m - 1; k++) total += (profile[k + 1] - profile[k]).magnitude;
        bool byLength = isDisUv && total > 0;

        int count = (m - 1) * n * 6;
        var vo = Fill(mesh.Vertices, count);
        var to = Fill(mesh.Triangles, count);
        var uo = Fill(mesh.Uv, count);
        var du = UvUArr;
        var dv = UvVArr;
        int c = 0;
        float run = 0;
        for (int k = 0; k < m - 1; k++)
        {
            float d = (profile[k + 1] - profile[k]).magnitude;
            for (int j = 0; j < n; j++)
            {
                for (int qc = 0; qc < 6; qc++, c++)
                {
                    vo[c] = v[(j + du[qc]) % n + n * (k + dv[qc])];
                    to[c] = c;
                    float vv = byLength ? (run + dv[qc] * d) / total : (float)(dv[qc] + k) / (m - 1);
                    uo[c] = new V2((float)(du[qc] + j) / n, vv);
                }
            }
            run += d;
        }
        if (IsMirror(sc)) ReverseTriangles(mesh.Triangles);
        mesh.RecalculateNormals();
    }
}
