namespace Game;

/// <summary>
/// The game's colours and the shared materials made from them: a bright sky over a blue-grey road, fresh
/// green for gains, coral red for losses, warm gold for money. Materials are made once per colour and shared
/// by every object and every template copy; code that must change a colour at run time asks its renderer for
/// an own copy.
/// </summary>
public static class Palette
{
    // Scene
    public static readonly Col Sky = Hex(0x8FD3FF);
    public static readonly Col Grass = Hex(0x7CCB5B);
    public static readonly Col Water = Hex(0x4FB7E8);
    public static readonly Col Foliage = Hex(0x3FA34D);

    // Road
    public static readonly Col Road = Hex(0x4E5566);
    public static readonly Col RoadSide = Hex(0x3A404D);
    public static readonly Col Deck = Hex(0xC9CFD8);
    public static readonly Col RoadEdge = Hex(0xF2F4F7);
    public static readonly Col LaneMark = Hex(0xFFFFFF, 0.85f);
    public static readonly Col Kerb = Hex(0xE8434B);
    public static readonly Col Rail = Hex(0xDDE3EA);
    public static readonly Col Stage = Hex(0x3D4454);
    public static readonly Col StageTile = Hex(0x4A5266);
    public static readonly Col Carpet = Hex(0xD7263D);

    // Gates and hazards
    /// <summary>Gains: green gates, the gain text, the completed ribbon.</summary>
    public static readonly Col Gain = Hex(0x2ED47A);
    /// <summary>Losses: red gates, the loss text, the game-over ribbon.</summary>
    public static readonly Col Loss = Hex(0xFF4D5E);
    public static readonly Col GateFrame = Hex(0xFFFFFF);
    public static readonly Col GateFoot = Hex(0x2B3445);
    public static readonly Col Obstacle = Hex(0xFF5A36);
    public static readonly Col Glass = Hex(0x9BE7FF, 0.55f);
    public static readonly Col DoorFrame = Hex(0x2B6CB0);

    // Money
    /// <summary>Money and titles.</summary>
    public static readonly Col Gold = Hex(0xFFC83D);
    public static readonly Col GoldDark = Hex(0xE09A1A);
    public static readonly Col GoldLight = Hex(0xFFE38A);
    public static readonly Col BillGreen = Hex(0x7BC67B);
    public static readonly Col BillLight = Hex(0xB9E4A8);
    public static readonly Col BillDark = Hex(0x3E8E4E);
    public static readonly Col Paper = Hex(0xF6F1DC);
    public static readonly Col Sack = Hex(0xC9A36B);
    public static readonly Col SackDark = Hex(0x9C7A48);
    public static readonly Col Leather = Hex(0x6B3E26);
    public static readonly Col LeatherDark = Hex(0x4A2A1A);
    public static readonly Col Steel = Hex(0x8E99A8);
    public static readonly Col SteelDark = Hex(0x525C6B);
    public static readonly Col Wood = Hex(0xC8874A);
    public static readonly Col WoodDark = Hex(0x8E5A2B);

    // People
    public static readonly Col Skin = Hex(0xF2C09B);
    public static readonly Col Shirt = Hex(0xFF8A3D);
    public static readonly Col Trousers = Hex(0x2F4C8C);
    public static readonly Col Suit = Hex(0x263A5E);
    public static readonly Col Hair = Hex(0x3B2A20);
    public static readonly Col Shoe = Hex(0x22262E);

    // Finish and interface
    /// <summary>White: texts and the finish stripes.</summary>
    public static readonly Col Stripe = Hex(0xFFFFFF);
    /// <summary>The soft shadow under scene objects.</summary>
    public static readonly Col Shadow = Hex(0x000000, 0.25f);
    /// <summary>The dark of cards and of texts on light ribbons.</summary>
    public static readonly Col Ink = Hex(0x1E2430);
    /// <summary>The main buttons' green.</summary>
    public static readonly Col Button = Hex(0x2ED47A);
    /// <summary>The warm orange of retry buttons.</summary>
    public static readonly Col ButtonWarm = Hex(0xFF9F1C);
    /// <summary>See-through dark panels.</summary>
    public static readonly Col Panel = Hex(0x1E2430, 0.82f);
    /// <summary>The half-dark layer behind a screen.</summary>
    public static readonly Col Dim = Hex(0x000000, 0.5f);
    public static readonly Col StepLow = Hex(0x7B6CF6);
    public static readonly Col StepHigh = Hex(0xFF9F43);

    /// <summary>Confetti and party colours: gold, pink, cyan, green, violet.</summary>
    public static readonly Col[] Confetti = [Gold, Hex(0xFF4FA3), Hex(0x3DE0FF), Gain, Hex(0x9B5DE5)];

    /// <summary>Shirt colours for bots, none of them the runner's.</summary>
    public static readonly Col[] BotColors = [Hex(0x9B5DE5), Hex(0x00BBF9), Hex(0xF15BB5), Hex(0x00F5D4), Hex(0xFEE440)];

    /// <summary>Panel alpha of the gain and loss gates: the road still shows through.</summary>
    public const float GateAlpha = 0.7f;

    private static readonly Dictionary<(float, float, float, float, bool), Material> Materials = [];

    /// <summary>The see-through material of gain gates.</summary>
    public static Material GainMaterial => Clear(WithAlpha(Gain, GateAlpha));

    /// <summary>The see-through material of loss gates.</summary>
    public static Material LossMaterial => Clear(WithAlpha(Loss, GateAlpha));

    /// <summary>A colour from 0xRRGGBB.</summary>
    public static Col Hex(int rgb, float a = 1) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, a);

    /// <summary><paramref name="c"/> with the alpha <paramref name="a"/>.</summary>
    public static Col WithAlpha(Col c, float a) => new(c.r, c.g, c.b, a);

    // Registered with the engine on first use: every later world starts this from its default.
    static Palette() => World.RegisterReset(Reset);

    /// <summary>Forgets the materials made so far, so the next content registration starts with fresh ones.</summary>
    public static void Reset() => Materials.Clear();

    /// <summary>The shared opaque material of that colour.</summary>
    public static Material Solid(Col c) => Get(c, false);

    /// <summary>The shared see-through material of that colour; its alpha blends.</summary>
    public static Material Clear(Col c) => Get(c, true);

    /// <summary>A material of that colour owned by one renderer, for colours that change at run time.</summary>
    public static Material Own(Col c, string name) => new(Solid(c)) { Name = name };

    private static Material Get(Col c, bool fade)
    {
        var key = (c.r, c.g, c.b, c.a, fade);
        if (Materials.TryGetValue(key, out var m)) return m;
        m = new Material("Standard", fade ? "Fade" : "Solid") { Color = c };
        if (fade) Mat.RenMode(m, RenderingMode.Fade);
        Materials[key] = m;
        return m;
    }
}
