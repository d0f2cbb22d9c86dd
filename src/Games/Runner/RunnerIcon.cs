namespace Games.Runner;

/// <summary>
/// The window's icon, drawn from the runner's own money: two banknotes under a gold coin on the sky, in the
/// game's palette. Shapes are signed distances, so the edges come out smooth at any size.
/// </summary>
public static class RunnerIcon
{
    public const int Size = 64;

    public static Texture Draw()
    {
        var t = new Texture(Size, Size, "Icon");
        var px = new Col[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Centred coordinates in units of the icon (-1 … 1), y up.
                float u = (x + 0.5f) / Size * 2 - 1, v = (y + 0.5f) / Size * 2 - 1;
                var c = new Col(0, 0, 0, 0);
                c = Over(c, Palette.Sky, Box(u, v, 0, 0, 0.94f, 0.94f, 0.28f));
                c = Over(c, Palette.BillDark, Box(u, v, -0.12f, 0.24f, 0.7f, 0.36f, 0.08f));
                c = Over(c, Palette.BillGreen, Box(u, v, -0.12f, 0.24f, 0.64f, 0.3f, 0.06f));
                c = Over(c, Palette.BillDark, Box(u, v, -0.2f, 0.02f, 0.7f, 0.36f, 0.08f));
                c = Over(c, Palette.BillGreen, Box(u, v, -0.2f, 0.02f, 0.64f, 0.3f, 0.06f));
                c = Over(c, Palette.BillLight, Box(u, v, -0.2f, 0.02f, 0.2f, 0.18f, 0.18f));
                c = Over(c, Palette.GoldDark, Disc(u, v, 0.36f, -0.36f, 0.5f));
                c = Over(c, Palette.Gold, Disc(u, v, 0.36f, -0.36f, 0.42f));
                c = Over(c, Palette.GoldDark, Ring(u, v, 0.36f, -0.36f, 0.28f, 0.05f));
                c = Over(c, Palette.GoldLight, Disc(u, v, 0.22f, -0.2f, 0.09f));
                px[y * Size + x] = c;
            }
        t.SetPixels(px);
        t.Apply();
        return t;
    }

    // Coverage of a shape from its signed distance, over about one pixel.
    private static float Cover(float d) => Math.Clamp(0.5f - d * Size / 2, 0, 1);

    private static float Disc(float u, float v, float cx, float cy, float r) => Cover(MathF.Sqrt((u - cx) * (u - cx) + (v - cy) * (v - cy)) - r);

    private static float Ring(float u, float v, float cx, float cy, float r, float width) =>
        Cover(MathF.Abs(MathF.Sqrt((u - cx) * (u - cx) + (v - cy) * (v - cy)) - r) - width / 2);

    // A rounded box of half-size (hx, hy) and corner radius r.
    private static float Box(float u, float v, float cx, float cy, float hx, float hy, float r)
    {
        float qx = MathF.Abs(u - cx) - hx + r, qy = MathF.Abs(v - cy) - hy + r;
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return Cover(outside + MathF.Min(MathF.Max(qx, qy), 0) - r);
    }

    private static Col Over(Col under, Col top, float k)
    {
        float a = top.a * k;
        float outA = a + under.a * (1 - a);
        if (outA <= 0) return new Col(0, 0, 0, 0);
        return new Col((top.r * a + under.r * under.a * (1 - a)) / outA, (top.g * a + under.g * under.a * (1 - a)) / outA,
            (top.b * a + under.b * under.a * (1 - a)) / outA, outA);
    }
}
