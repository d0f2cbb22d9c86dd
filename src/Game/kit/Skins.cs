namespace Game;

/// <summary>
/// The interface skins the player can pick, and the marking of widgets with the skin colour they wear. A
/// widget made in one of the classic interface colours wears that colour's slot, so every skin restyles it.
/// </summary>
public static class Skins
{
    /// <summary>Colour slots, in the order of every skin's colour list: accent (titles, numbers), light (captions), ink (cards), the two button colours, panel, dim (behind cards), gain, loss and shadow.</summary>
    public const int Accent = 0, Light = 1, Ink = 2, Button = 3, ButtonWarm = 4, Panel = 5, Dim = 6, Gain = 7, Loss = 8, Shadow = 9;
    /// <summary>Font slots: the display face (titles and numbers), then the body face.</summary>
    public const int Display = 0, Body = 1;

    /// <summary>The shadow every skinned text and button casts in the classic skin.</summary>
    public static readonly Col ClassicShadow = new(0, 0, 0, 0.35f);

    // The classic interface colours by slot: what widgets are made in, and so how they are matched to a slot.
    private static readonly Col[] ClassicColors =
    [
        Palette.Gold, Palette.Stripe, Palette.Ink, Palette.Button, Palette.ButtonWarm, Palette.Panel, Palette.Dim,
        Palette.Gain, Palette.Loss, ClassicShadow,
    ];

    private static List<FlexibleUIData>? _all;

    // Registered with the engine on first use: every later world starts this from its default.
    static Skins() => World.RegisterReset(Reset);

    /// <summary>Forgets the skins made so far (their colours may have been edited), for a fresh registration.</summary>
    private static void Reset() => _all = null;

    /// <summary>Classic, Candy and Night, in the order of <see cref="Data.PlayerSkinIdx"/>.</summary>
    public static List<FlexibleUIData> All => _all ??= [Classic(), Candy(), Night()];

    /// <summary>The names of <see cref="All"/>, in order.</summary>
    public static List<string> Names => [.. All.Select(s => s.Name)];

    private static FlexibleUIData Classic() => Create("Classic", Fonts.Bold, Fonts.Regular, ClassicColors);

    // Sweet pastels on a plum card, in a rounded face; its buttons deep enough for their light captions to read.
    private static FlexibleUIData Candy() => Create("Candy", Fonts.RoundedBold, Fonts.Rounded,
        Palette.Hex(0xFF7EB6), Palette.Hex(0xFFF4FA), Palette.Hex(0x4A1D3F), Palette.Hex(0x8E3FD1), Palette.Hex(0xE8615A),
        Palette.Hex(0x5B2A6E, 0.86f), Palette.Hex(0x2A0E2A, 0.5f), Palette.Hex(0x7CF5C8), Palette.Hex(0xFF6F91), new Col(0.25f, 0, 0.2f, 0.4f));

    // Neon cyan and magenta on deep navy, in a condensed display face.
    private static FlexibleUIData Night() => Create("Night", Fonts.Condensed, Fonts.Regular,
        Palette.Hex(0x3DF5FF), Palette.Hex(0xE8F1FF), Palette.Hex(0x0B1026), Palette.Hex(0x7C4DFF), Palette.Hex(0xFF3D9A),
        Palette.Hex(0x0B1026, 0.9f), Palette.Hex(0x000000, 0.65f), Palette.Hex(0x3DFF9A), Palette.Hex(0xFF3D6E), new Col(0.1f, 0.9f, 1f, 0.25f));

    /// <summary>
    /// A skin called <paramref name="name"/>: its display face (titles and numbers), its body face, and one colour
    /// per slot in slot order (<see cref="Accent"/>, <see cref="Light"/>, <see cref="Ink"/>, <see cref="Button"/>,
    /// <see cref="ButtonWarm"/>, <see cref="Panel"/>, <see cref="Dim"/>, <see cref="Gain"/>, <see cref="Loss"/>, <see cref="Shadow"/>).
    /// </summary>
    public static FlexibleUIData Create(string name, Font display, Font body, params Col[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Length != Shadow + 1) throw new ArgumentException($"A skin has {Shadow + 1} colours, one per slot; {colors.Length} were given.", nameof(colors));
        return new(name) { colors = [.. colors], fonts = [display, body] };
    }

    /// <summary>A text in a classic interface colour wears that slot (keeping its own alpha) and the font of its face.</summary>
    public static void MarkText(UIText text, Col col)
    {
        if (Mark(text.SceneObject, FlexibleUIType.UIType.Text, SlotOf(col, alpha: false, Button, ButtonWarm)) is not { } f) return;
        f.fontIdx = text.Font == Fonts.Bold ? Display : Body;
        f.isAplha = true;
    }

    /// <summary>An image in exactly a classic interface colour wears that slot.</summary>
    public static void MarkImage(UIImage image, Col col) =>
        Mark(image.SceneObject, FlexibleUIType.UIType.Image, SlotOf(col, alpha: true, Gain, Loss));

    /// <summary>A shadow wears the shadow slot.</summary>
    public static void MarkShadow(UIShadow shadow) => Mark(shadow.SceneObject, FlexibleUIType.UIType.Shadow, Shadow);

    private static FlexibleUIType? Mark(SceneObject o, FlexibleUIType.UIType type, int slot)
    {
        if (slot < 0) return null;
        var f = o.AddComponent<FlexibleUIType>();
        f.type = type;
        f.colorIdx = slot;
        return f;
    }

    // The classic button green is also the gain green: texts never wear the button slots, images never the gain and loss ones.
    private static int SlotOf(Col c, bool alpha, int skip1, int skip2)
    {
        // Only the colours that belong to the interface; the shadow slot is for shadows.
        for (int i = 0; i < Shadow; i++)
        {
            if (i == skip1 || i == skip2) continue;
            var k = ClassicColors[i];
            if (k.r == c.r && k.g == c.g && k.b == c.b && (!alpha || k.a == c.a)) return i;
        }
        return -1;
    }
}
