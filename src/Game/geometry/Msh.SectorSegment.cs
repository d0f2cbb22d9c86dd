namespace Game;

public static partial class Msh
{
    /// <summary>
    /// A flat-shaded slab of height h centred at height dy under an arc of radius r spanning ang degrees about
    /// the direction staAng, in n steps: a pie slice (sector) or the arc closed by its chord (segment).
    /// Fewer than one step leaves the mesh empty.
    /// </summary>
    public static void SectorSegment(Mesh? mesh, float r, float h, float dy, float staAng, float ang, int n, bool isSegment)
    {
        if (!mesh.IsAlive()) return;
        if (n < 1)
        {
            mesh.Clear();
            return;
        }
        var s = MshScratch.Current;
        int c = isSegment ? n + 1 : n + 2;
        Steps(ref s.Cos, ref s.Sin, n + 1, ang / n, staAng - ang / 2);
        var cos = s.Cos;
        var sin = s.Sin;

        var v = Fill(s.Vs, 2 * c);
        float y0 = dy - h / 2, y1 = dy + h / 2;
        for (int j = 0; j <= n; j++)
        {
            v[2 * j] = new V3(cos[j] * r, y0, sin[j] * r);
            v[2 * j + 1] = new V3(cos[j] * r, y1, sin[j] * r);
        }
        if (!isSegment)
        {
            v[2 * n + 2] = new V3(0, y0, 0);
            v[2 * n + 3] = new V3(0, y1, 0);
        }

        // Walls first (the arc, then the two radial walls or the chord), then the two cap fans.
        var t = Fill(s.Ts, 6 * (c + n));
        int k = 0;
        for (int q = 0; q < c; q++)
        {
            int a = 2 * q, b = q == c - 1 ? 0 : 2 * (q + 1);
            t[k++] = a; t[k++] = a + 1; t[k++] = b;
            t[k++] = b; t[k++] = a + 1; t[k++] = b + 1;
        }
        int bottom = isSegment ? 0 : 2 * n + 2, top = bottom + 1;
        for (int j = 0; j < n; j++)
        {
            t[k++] = bottom; t[k++] = 2 * j; t[k++] = 2 * j + 2;
            t[k++] = top; t[k++] = 2 * j + 3; t[k++] = 2 * j + 1;
        }
        mesh.Clear();
        Finish(mesh, s, false, false);
    }
}
