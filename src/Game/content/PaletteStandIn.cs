namespace Game;

/// <summary>
/// The game's colours and the shared materials built from them. Materials are made once per registration
/// (every engine host starts with an empty resource registry) and shared by every copy of the templates.
/// </summary>
public static class PaletteStandIn
{
    public static readonly Col Sky = Hex(0x8FD3FF);
    public static readonly Col Road = Hex(0x5B6270);
    public static readonly Col RoadEdge = Hex(0xF2F4F7);
    public static readonly Col LaneMark = Hex(0xFFFFFF, 0.85f);
    public static readonly Col Grass = Hex(0x7CCB5B);
    public static readonly Col Water = Hex(0x4FB7E8);
    public static readonly Col Gain = Hex(0x2ED47A);
    public static readonly Col Loss = Hex(0xFF4D5E);
    public static readonly Col GateFrame = Hex(0xFFFFFF);
    public static readonly Col Gold = Hex(0xFFC83D);
    public static readonly Col GoldDark = Hex(0xE09A1A);
    public static readonly Col BillGreen = Hex(0x7BC67B);
    public static readonly Col BillDark = Hex(0x3E8E4E);
    public static readonly Col Paper = Hex(0xF6F1DC);
    public static readonly Col Sack = Hex(0xC9A36B);
    public static readonly Col Leather = Hex(0x6B3E26);
    public static readonly Col Steel = Hex(0x8E99A8);
    public static readonly Col SteelDark = Hex(0x525C6B);
    public static readonly Col Skin = Hex(0xF2C09B);
    public static readonly Col Shirt = Hex(0xFF8A3D);
    public static readonly Col Trousers = Hex(0x2F4C8C);
    public static readonly Col Suit = Hex(0x263A5E);
    public static readonly Col Hair = Hex(0x3B2A20);
    public static readonly Col Obstacle = Hex(0xFF5A36);
    public static readonly Col Stripe = Hex(0xFFFFFF);
    public static readonly Col Glass = Hex(0x9BE7FF, 0.55f);
    public static readonly Col Shadow = Hex(0x000000, 0.25f);
    public static readonly Col Ink = Hex(0x1E2430);
    public static readonly Col Button = Hex(0x2ED47A);
    public static readonly Col ButtonWarm = Hex(0xFF9F1C);
    public static readonly Col Panel = Hex(0x1E2430, 0.82f);
    public static readonly Col Dim = Hex(0x000000, 0.5f);
    public static readonly Col StepLow = Hex(0xFF5F6D);
    public static readonly Col StepHigh = Hex(0xFFC371);

    /// <summary>An sRGB colour from 0xRRGGBB.</summary>
    public static Col Hex(int rgb, float a = 1) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, a);

    static readonly Dictionary<(float, float, float, float, bool), Material> _materials = [];

    /// <summary>Forgets the materials of an earlier engine host (each host starts with empty registries).</summary>
    internal static void Reset() => _materials.Clear();

    /// <summary>The shared opaque material of that colour (one per colour and registration).</summary>
    public static Material Solid(Col c) => Get(c, false);

    /// <summary>The shared see-through material of that colour; its alpha blends.</summary>
    public static Material Clear(Col c) => Get(c, true);

    static Material Get(Col c, bool fade)
    {
        var key = (c.r, c.g, c.b, c.a, fade);
        if (_materials.TryGetValue(key, out var m))
            return m;
        m = new Material("Standard", fade ? "Fade" : "Solid") { Color = c };
        if (fade)
            Mat.RenMode(m, RenderingMode.Fade);
        _materials[key] = m;
        return m;
    }
}
