namespace Game;

public static partial class Msh
{
    /// <summary>
    /// A tube of rectangular section (size.x wide, size.y high) along a path, closed at both ends, shaded
    /// flat. The side direction is carried from point to point so that bends stay smooth; a loop closes on
    /// a copy of its first point and both ends share the averaged direction of the two segments that meet
    /// there. Nothing happens for fewer than two points.
    /// </summary>
    public static void Road(Mesh? mesh, bool isLoop, List<V3> points, V2 size)
    {
        if (points is null || points.Count < 2 || !mesh.IsAlive()) return;
        var s = MshScratch.Current;
        var path = s.Path;
        path.Clear();
        path.AddRange(points);
        if (isLoop) path.Add(path[0]);
        int m = path.Count;

        var v = Fill(s.Vs, 4 * m);
        var up = new V3(0, size.y / 2, 0);
        var d = V3.O;
        for (int i = 0; i < m; i++)
        {
            if (isLoop && (i == 0 || i == m - 1))
            {
                V3 a = path[1] - path[0], b = path[m - 1] - path[m - 2];
                var e = a + (b - a) * 0.5f;
                d = new V3(e.z, 0, -e.x);
            }
            else
            {
                var g = i < m - 1 ? path[i + 1] - path[i] : path[i] - path[i - 1];
                d += new V3(g.z, 0, -g.x);
            }
            d = V3.Nor(d);
            var p = path[i];
            var side = d * size.x / 2;
            v[4 * i] = p - side - up;
            v[4 * i + 1] = p - side + up;
            v[4 * i + 2] = p + side + up;
            v[4 * i + 3] = p + side - up;
        }

        // Walls per section: 0 the -side wall, 1 the top, 2 the +side wall, 3 the bottom; then the end caps.
        int walls = 24 * (m - 1), l = 4 * m;
        var t = Fill(s.Ts, walls + 12);
        var du = UvUArr;
        var dv = UvVArr;
        for (int i = 0; i < m - 1; i++)
            for (int j = 0; j < 4; j++)
                for (int q = 0; q < 6; q++)
                    t[i * 24 + j * 6 + q] = (du[q] + j) % 4 + (dv[q] + i) * 4;
        t[walls] = 0; t[walls + 1] = 1; t[walls + 2] = 3;
        t[walls + 3] = 3; t[walls + 4] = 1; t[walls + 5] = 2;
        t[walls + 6] = l - 1; t[walls + 7] = l - 2; t[walls + 8] = l - 4;
        t[walls + 9] = l - 4; t[walls + 10] = l - 2; t[walls + 11] = l - 3;

        mesh.Clear();
        int count = walls + 12;
        var vo = Fill(mesh.Vertices, count);
        var to = Fill(mesh.Triangles, count);
        var uo = Fill(mesh.Uv, count);
        float rows = m - 1;
        for (int c = 0; c < count; c++)
        {
            int w = c % 24, q = w % 6;
            vo[c] = v[t[c]];
            to[c] = c;
            uo[c] = new V2((w / 6 + du[q]) * 0.25f, (c / 24 + dv[q]) / rows);
        }
        mesh.RecalculateNormals();
    }
}
