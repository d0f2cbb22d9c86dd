namespace Game;

/// <summary>White shapes drawn once per registration for the canvas: a disc and a pill, with soft edges.</summary>
internal static class UISprites
{
    private const int DiscSize = 128, PillWidth = 384, PillHeight = 128;
    private static Sprite? _disc, _pill;
    private static readonly Dictionary<(int, int, int), Sprite> Panels = [];

    internal static void Reset()
    {
        _disc = _pill = null;
        Panels.Clear();
    }

    public static Sprite Disc => _disc ??= Make("Disc", DiscSize, DiscSize, DiscSize / 2f);

    public static Sprite Pill => _pill ??= Make("Pill", PillWidth, PillHeight, PillHeight / 2f);

    /// <summary>A rounded panel drawn at a quarter of its canvas size, so its corners stay round when stretched.</summary>
    public static Sprite Panel(V2 size, float radius)
    {
        var key = ((int)(size.x / 4), (int)(size.y / 4), (int)(radius / 4));
        if (!Panels.TryGetValue(key, out var s))
            Panels[key] = s = Make("Panel", key.Item1, key.Item2, key.Item3);
        return s;
    }

    // A rounded rectangle of corner radius r; alpha falls off over one texel at the edge.
    private static Sprite Make(string name, int w, int h, float r)
    {
        var tex = new Texture(w, h, name);
        var px = new Col[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float cx = Math.Clamp(x + 0.5f, r, w - r), cy = Math.Clamp(y + 0.5f, r, h - r);
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                px[y * w + x] = new Col(1, 1, 1, Math.Clamp(r - d + 0.5f, 0, 1));
            }
        tex.SetPixels(px);
        tex.Apply();
        return new Sprite(tex, new Rect(0, 0, w, h), new V2(0.5f, 0.5f));
    }
}
