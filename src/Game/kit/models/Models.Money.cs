namespace Game;

public static partial class Models
{
    /// <summary>The number of money tiers, from a single bill to a pile of gold.</summary>
    public const int TierCount = 6;

    /// <summary>
    /// The carried model of a money tier: 0 a bill (1.4 wide), 1 a stack of bundles (1.1), 2 a money bag
    /// (1.3 wide, 1.45 high), 3 a briefcase (1.5 × 1.05), 4 a safe (1.4 × 1.5), 5 a pile of gold bars (1.8 × 1.25).
    /// Each grows on the last; the front (−z) is the richer side, but the runner turns what it carries, so
    /// every side has something to show.
    /// </summary>
    public static SceneObject TierModel(SceneObject parent, int tier)
    {
        var root = Build.Node(parent, TierName(tier));
        switch (tier)
        {
            case 0: Bill(root); break;
            case 1: Stack(root); break;
            case 2: Bag(root); break;
            case 3: Briefcase(root); break;
            case 4: Safe(root); break;
            case 5: GoldPile(root); break;
            default: throw new ArgumentOutOfRangeException(nameof(tier), tier, "tiers run from 0 to " + (TierCount - 1));
        }
        return root;
    }

    /// <summary>The name of a tier's model ("Bill" … "GoldPile").</summary>
    public static string TierName(int tier) => tier switch
    {
        0 => "Bill",
        1 => "Stack",
        2 => "Bag",
        3 => "Briefcase",
        4 => "Safe",
        5 => "GoldPile",
        _ => "Tier" + tier,
    };

    // A single note lying flat: the camera looks down on it whichever way the runner turns it.
    private static void Bill(SceneObject m)
    {
        var note = Build.Node(m, "Note");
        Part(note, "Paper", Shapes.Box, Palette.BillGreen, new V3(0, 0.02f, 0), new V3(1.4f, 0.04f, 0.7f));
        Part(note, "Face", Shapes.Box, Palette.BillLight, new V3(0, 0.045f, 0), new V3(1.2f, 0.012f, 0.54f));
        Part(note, "Seal", Shapes.Cylinder, Palette.BillDark, new V3(0, 0.055f, 0), new V3(0.34f, 0.012f, 0.34f));
        TopLabel(note, "Sign", "$", 0.3f, Palette.Paper, new V3(0, 0.065f, 0));
    }

    // Bundles of notes with paper bands, two layers of two and one on top.
    private static void Stack(SceneObject m)
    {
        var size = new V3(1.0f, 0.26f, 0.5f);
        Bundle(m, "Bundle0", new V3(0, 0, -0.27f), 0, size);
        Bundle(m, "Bundle1", new V3(0, 0, 0.27f), 0, size);
        Bundle(m, "Bundle2", new V3(0.04f, 0.26f, -0.25f), 4, size);
        Bundle(m, "Bundle3", new V3(-0.03f, 0.26f, 0.28f), -3, size);
        Bundle(m, "Bundle4", new V3(0.02f, 0.52f, 0), 12, size);
    }

    private static void Bundle(SceneObject parent, string name, V3 pos, float turn, V3 size)
    {
        var b = Build.Node(parent, name, pos);
        b.Transform.LocalRotation = Q.Euler(0, turn, 0);
        Part(b, "Notes", Shapes.Box, Palette.BillGreen, new V3(0, size.y / 2, 0), size);
        Part(b, "Top", Shapes.Box, Palette.BillLight, new V3(0, size.y + 0.005f, 0), new V3(size.x - 0.08f, 0.01f, size.z - 0.08f));
        Part(b, "Band", Shapes.Box, Palette.Paper, new V3(0, size.y / 2, 0), new V3(0.2f, size.y + 0.03f, size.z + 0.03f));
    }

    // A tied sack with a dollar patch on the side the camera sees.
    private static void Bag(SceneObject m)
    {
        const float s = 1.2f;
        Part(m, "Sack", Shapes.Bag, Palette.Sack, V3.O, V3.I * s);
        Part(m, "Tie", Shapes.Ring, Palette.GoldDark, new V3(0, 0.95f * s, 0), new V3(0.55f, 1.1f, 0.55f));
        // A patch on the front and one on the back: the runner turns what it carries.
        foreach (var (name, turn) in new[] { ("Front", 0f), ("Back", 180f) })
        {
            var side = Build.Node(m, name);
            side.Transform.LocalRotation = Q.Euler(0, turn, 0);
            Part(side, "Patch", Shapes.Cylinder, Palette.Paper, new V3(0, 0.5f * s, -0.6f), new V3(0.55f, 0.06f, 0.55f), new V3(90, 0, 0));
            Build.Label(side, "Sign", "$", 0.55f, Palette.BillDark, new V3(0, 0.5f * s + 0.02f, -0.65f));
        }
    }

    // A leather case standing on its long edge, handle on top, gold latches and corners in front.
    private static void Briefcase(SceneObject m)
    {
        const float w = 1.5f, h = 0.95f, d = 0.42f, foot = 0.05f;
        Part(m, "Case", Shapes.Box, Palette.Leather, new V3(0, foot + h / 2, 0), new V3(w, h, d));
        Part(m, "Seam", Shapes.Box, Palette.LeatherDark, new V3(0, foot + h * 0.78f, 0), new V3(w + 0.02f, 0.04f, d + 0.02f));
        Part(m, "Handle", Shapes.Ring, Palette.LeatherDark, new V3(0, foot + h, 0), new V3(0.5f, 1.6f, 0.5f), new V3(90, 0, 0));
        foreach (var (name, x) in new[] { ("LatchL", -0.45f), ("LatchR", 0.45f) })
            Part(m, name, Shapes.Box, Palette.Gold, new V3(x, foot + h * 0.78f, 0), new V3(0.2f, 0.14f, d + 0.05f));
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -w / 2 : w / 2, y = i < 2 ? foot : foot + h;
            Part(m, "Corner" + i, Shapes.Box, Palette.Gold, new V3(x, y, 0), new V3(0.12f, 0.12f, d + 0.04f));
        }
        for (int i = 0; i < 2; i++)
            Part(m, "Foot" + i, Shapes.Cylinder, Palette.Ink, new V3(i == 0 ? -0.5f : 0.5f, foot / 2, 0), new V3(0.1f, foot, 0.1f));
    }

    // A steel safe: door with hinges, a dial and a spoked handle toward the camera, on four feet.
    private static void Safe(SceneObject m)
    {
        const float w = 1.4f, h = 1.4f, d = 1.25f, foot = 0.08f, front = -d / 2;
        Part(m, "Case", Shapes.Box, Palette.Steel, new V3(0, foot + h / 2, 0), new V3(w, h, d));
        Part(m, "Top", Shapes.Box, Palette.SteelDark, new V3(0, foot + h + 0.03f, 0), new V3(w + 0.06f, 0.06f, d + 0.06f));
        Part(m, "Door", Shapes.Box, Palette.SteelDark, new V3(0, foot + h / 2, front - 0.02f), new V3(w - 0.24f, h - 0.24f, 0.05f));
        Part(m, "Dial", Shapes.Cylinder, Palette.Gold, new V3(-0.2f, foot + h * 0.56f, front - 0.07f), new V3(0.38f, 0.08f, 0.38f), new V3(90, 0, 0));
        Part(m, "Knob", Shapes.Cylinder, Palette.Ink, new V3(-0.2f, foot + h * 0.56f, front - 0.12f), new V3(0.12f, 0.06f, 0.12f), new V3(90, 0, 0));
        var wheel = Build.Node(m, "Wheel", new V3(0.33f, foot + h * 0.45f, front - 0.08f));
        for (int i = 0; i < 3; i++)
            Part(wheel, "Spoke" + i, Shapes.Box, Palette.Gold, V3.O, new V3(0.36f, 0.05f, 0.05f), new V3(0, 0, 60 * i));
        for (int i = 0; i < 2; i++)
            Part(m, "Hinge" + i, Shapes.Cylinder, Palette.Ink, new V3(-w / 2 + 0.14f, foot + (i == 0 ? 0.35f : h - 0.35f), front - 0.05f), new V3(0.08f, 0.22f, 0.08f));
        for (int i = 0; i < 4; i++)
            Part(m, "Foot" + i, Shapes.Box, Palette.Ink, new V3(i % 2 == 0 ? -w / 2 + 0.15f : w / 2 - 0.15f, foot / 2, i < 2 ? -d / 2 + 0.15f : d / 2 - 0.15f), new V3(0.2f, foot, 0.2f));
        // A panel and grips on the other sides and a sign on top (the camera looks down on it), so the safe
        // reads as what it is from any side while the runner turns it.
        Part(m, "Back", Shapes.Box, Palette.SteelDark, new V3(0, foot + h / 2, d / 2 + 0.02f), new V3(w - 0.36f, h - 0.36f, 0.04f));
        foreach (var (name, x) in new[] { ("GripL", -w / 2 - 0.04f), ("GripR", w / 2 + 0.04f) })
            Part(m, name, Shapes.Box, Palette.Ink, new V3(x, foot + h * 0.6f, 0), new V3(0.08f, 0.1f, 0.5f));
        TopLabel(m, "Sign", "$", 0.7f, Palette.Gold, new V3(0, foot + h + 0.065f, 0));
        // Gold on the upright edges, so the safe reads as the rich one from any side.
        for (int i = 0; i < 4; i++)
            Part(m, "Edge" + i, Shapes.Box, Palette.Gold, new V3(i % 2 == 0 ? -w / 2 : w / 2, foot + h / 2, i < 2 ? -d / 2 : d / 2), new V3(0.1f, h, 0.1f));
    }

    // A pyramid of bars (four, three, two, one), coins leaning on it and a stack of coins in front.
    private static void GoldPile(SceneObject m)
    {
        const float pitch = 0.52f, rise = 0.3f, scale = 0.88f;
        // Four bars wide would stand out past the runner's shoulders: the pile is built a little smaller.
        var pile = Build.Node(m, "Pile");
        pile.Transform.LocalScale = V3.I * scale;
        int n = 0;
        for (int layer = 0; layer < 4; layer++)
        {
            int count = 4 - layer;
            for (int i = 0; i < count; i++)
            {
                float x = (i - (count - 1) / 2f) * pitch;
                Part(pile, "Bar" + n++, Shapes.Bar, Palette.Gold, new V3(x, layer * rise, 0), V3.I, new V3(0, 90, 0));
            }
        }
        Part(m, "CoinL", Shapes.Coin, Palette.GoldDark, new V3(-0.68f, 0.22f, -0.45f), V3.I * 0.44f, new V3(-15, 25, 0));
        Part(m, "CoinR", Shapes.Coin, Palette.GoldDark, new V3(0.7f, 0.2f, -0.42f), V3.I * 0.4f, new V3(-12, -30, 0));
        Part(m, "CoinBack", Shapes.Coin, Palette.GoldDark, new V3(-0.3f, 0.22f, 0.52f), V3.I * 0.42f, new V3(15, 10, 0));
        for (int i = 0; i < 4; i++)
            Part(m, "Stack" + i, Shapes.Cylinder, i % 2 == 0 ? Palette.GoldDark : Palette.Gold,
                new V3(0.3f + 0.01f * i, 0.04f + i * 0.075f, -0.62f), new V3(0.34f, 0.07f, 0.34f));
        Part(pile, "Gem", Shapes.Sphere, Palette.Loss, new V3(0, 4 * rise + 0.1f, 0), new V3(0.26f, 0.22f, 0.26f));
    }
}
