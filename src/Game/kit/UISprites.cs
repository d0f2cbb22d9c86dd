namespace Game;

/// <summary>White shapes for the canvas (a disc, a pill, panels, icons), with soft edges: drawn once per process, a texture of each made once per world.</summary>
public static class UISprites
{
    private const int DiscSize = 128, PillWidth = 384, PillHeight = 128;
    private const int IconSize = 128;
    private static Sprite? _disc, _pill, _gear, _hand, _vignette, _star;
    private static readonly Dictionary<(int, int, int), Sprite> Panels = [];

    // Registered with the engine on first use: every later world starts this from its default.
    static UISprites() => World.RegisterReset(Reset);

    // Sprites belong to the engine host that made them; their pixels are the process's (DrawnPixels).
    private static void Reset()
    {
        _disc = _pill = _gear = _hand = _vignette = _star = null;
        Panels.Clear();
    }

    /// <summary>A white disc with a soft edge.</summary>
    public static Sprite Disc => _disc ??= Make("Disc", DiscSize, DiscSize, DiscSize / 2f);

    /// <summary>A white pill: a rectangle with round ends.</summary>
    public static Sprite Pill => _pill ??= Make("Pill", PillWidth, PillHeight, PillHeight / 2f);

    /// <summary>A cog wheel with eight teeth and a hole: the settings button's icon.</summary>
    public static Sprite Gear => _gear ??= Shape("Gear", IconSize, IconSize, static (x, y) =>
    {
        float dx = x - 0.5f, dy = y - 0.5f, r = MathF.Sqrt(dx * dx + dy * dy), a = MathF.Atan2(dy, dx);
        float outer = MathF.Cos(a * 8) > 0.1f ? 0.47f : 0.36f;
        return Math.Clamp((outer - r) * IconSize + 0.5f, 0, 1) * Math.Clamp((r - 0.15f) * IconSize + 0.5f, 0, 1);
    });

    /// <summary>A hand pointing up with its index finger, fingertip at the top centre: the steering hint.</summary>
    public static Sprite Hand => _hand ??= Shape("Hand", IconSize, IconSize, static (x, y) =>
    {
        // The finger is a capsule up the middle; the palm a rounded block below it, the thumb a short capsule.
        float finger = Capsule(x, y, 0.5f, 0.62f, 0.5f, 0.9f, 0.085f);
        float palm = RoundBox(x, y, 0.52f, 0.33f, 0.2f, 0.2f, 0.09f);
        float thumb = Capsule(x, y, 0.3f, 0.42f, 0.2f, 0.55f, 0.07f);
        float d = MathF.Min(finger, MathF.Min(palm, thumb));
        return Math.Clamp(-d * IconSize + 0.5f, 0, 1);
    });

    /// <summary>Clear in the middle, thickening towards the edges and corners: a full-screen flash that leaves the play visible.</summary>
    public static Sprite Vignette => _vignette ??= Shape("Vignette", IconSize, IconSize, static (x, y) =>
    {
        float dx = (x - 0.5f) * 2, dy = (y - 0.5f) * 2;
        float r = MathF.Sqrt(dx * dx * 0.8f + dy * dy * 0.8f);
        float u = Math.Clamp((r - 0.45f) / 0.75f, 0, 1);
        return u * u * (3 - 2 * u);
    });

    /// <summary>A five-pointed star, point up.</summary>
    public static Sprite Star => _star ??= Shape("Star", IconSize, IconSize, static (x, y) =>
    {
        float dx = x - 0.5f, dy = y - 0.5f, r = MathF.Sqrt(dx * dx + dy * dy);
        // The star's edge: the radius swings between the points (0.48) and the notches (0.2) every 72 degrees.
        float a = MathF.Atan2(dx, dy), k = MathF.Abs(((a / (MathF.PI * 2 / 5)) % 1 + 1) % 1 - 0.5f) * 2;
        float edge = 0.2f + (0.48f - 0.2f) * MathF.Pow(k, 1.6f);
        return Math.Clamp((edge - r) * IconSize + 0.5f, 0, 1);
    });

    /// <summary>A rounded panel drawn at a quarter of its canvas size, so its corners stay round when stretched.</summary>
    public static Sprite Panel(V2 size, float radius)
    {
        var key = ((int)(size.x / 4), (int)(size.y / 4), (int)(radius / 4));
        if (!Panels.TryGetValue(key, out var s))
            Panels[key] = s = Make("Panel", key.Item1, key.Item2, key.Item3);
        return s;
    }

    // A rounded rectangle of corner radius r; alpha falls off over one texel at the edge.
    private static Sprite Make(string name, int w, int h, float r) => Wrap(DrawnPixels.Texture((name, w, h, r), static k =>
    {
        var (_, w, h, r) = k;
        var px = new Col[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float cx = Math.Clamp(x + 0.5f, r, w - r), cy = Math.Clamp(y + 0.5f, r, h - r);
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                px[y * w + x] = new Col(1, 1, 1, Math.Clamp(r - d + 0.5f, 0, 1));
            }
        return px;
    }));

    // A white shape from a coverage function of the texel centre in 0 … 1 (y up); drawn once per process, under its name.
    private static Sprite Shape(string name, int w, int h, Func<float, float, float> coverage)
    {
        var px = DrawnPixels.Get((name, w, h, 0), _ =>
        {
            var px = new Col[w * h];
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                    px[y * w + x] = new Col(1, 1, 1, coverage((x + 0.5f) / w, (y + 0.5f) / h));
            return px;
        });
        return Wrap(new Texture(w, h, px, name));
    }

    private static Sprite Wrap(Texture tex) => new(tex, new Rect(0, 0, tex.Width, tex.Height), new V2(0.5f, 0.5f));

    // Signed distances (negative inside), in texture fractions.
    private static float Capsule(float x, float y, float ax, float ay, float bx, float by, float r)
    {
        float px = x - ax, py = y - ay, vx = bx - ax, vy = by - ay;
        float t = Math.Clamp((px * vx + py * vy) / (vx * vx + vy * vy), 0, 1);
        float dx = px - vx * t, dy = py - vy * t;
        return MathF.Sqrt(dx * dx + dy * dy) - r;
    }

    private static float RoundBox(float x, float y, float cx, float cy, float hw, float hh, float r)
    {
        float qx = MathF.Abs(x - cx) - hw + r, qy = MathF.Abs(y - cy) - hh + r;
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }
}
