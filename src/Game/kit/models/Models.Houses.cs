/*
 * Builds a house by having one method per style add boxes, cylinders, roofs and domes to a fresh
 * HouseKit, which then shows them under the new node as one mesh per colour. Each style method
 * works only from the level it is given: it derives the wall height first, then places roofs,
 * towers and trim relative to that height. Parts overlap freely, since nothing cuts holes: doors,
 * windows and chimneys are solids pushed partly into walls or roofs. The x axis runs front to
 * back, with the front at +x.
 */
namespace Game;

public static partial class Models
{
    /// <summary>Side of the square plot a house stands on; every house fits inside it.</summary>
    public const float HousePlot = 7;

    private static readonly Col ChinaWall = Palette.Hex(0xC8342B), ChinaRoof = Palette.Hex(0x1F6F5C), ChinaTrim = Palette.Hex(0xF2C14E);
    private static readonly Col EuroWall = Palette.Hex(0xF1E3C8), EuroRoof = Palette.Hex(0xB5523B), EuroTrim = Palette.Hex(0xFFFFFF);
    private static readonly Col WoodWall = Palette.Hex(0x9A6233), WoodRoof = Palette.Hex(0x5B3A22), WoodTrim = Palette.Hex(0xE8D3A8);
    private static readonly Col Stone = Palette.Hex(0xA9A9A3), StoneDark = Palette.Hex(0x7B7B76), CastleRoof = Palette.Hex(0x3D4E8C);
    private static readonly Col Sand = Palette.Hex(0xEAD7A8), SandLight = Palette.Hex(0xFBF3E0), ArabDome = Palette.Hex(0x2E9C9A);
    /// <summary>
    /// The same hex that HouseKit.Windows uses for its panes, so passing it as the frame colour
    /// makes frame and pane read as one larger dark window.
    /// </summary>
    private static readonly Col WindowBlue = Palette.Hex(0x2E4A66);

    /// <summary>
    /// A house of <paramref name="style"/> (0 China, 1 Euro, 2 Wooden, 3 EuCastle, 4 Arab) at <paramref name="level"/>
    /// 1 … 5: each style its own silhouette, each level more floors and more detail. Base centre at the origin,
    /// front toward +x; one merged mesh per colour.
    /// </summary>
    public static SceneObject House(SceneObject parent, int style, int level)
    {
        var root = Build.Node(parent, "HouseLook");
        var kit = new HouseKit();
        switch (style)
        {
            case 0: Pagoda(kit, level); break;
            case 1: TownHouse(kit, level); break;
            case 2: Cabin(kit, level); break;
            case 3: Castle(kit, level); break;
            // Takes any style outside 0 to 3, not only 4.
            default: Palace(kit, level); break;
        }
        // Meshes are shared under this key, so the parts must depend on style and level alone.
        // Anything else that changes a house's shape has to go into the key, or copies would show
        // the first one's mesh.
        kit.Show(root, $"House/{style}/{level}");
        return root;
    }

    // Stacked floors, each narrower, under wide flat roofs with gold ridges.
    private static void Pagoda(HouseKit k, int level)
    {
        float y = 0, w = 5.6f;
        k.Box(StoneDark, new V3(0, 0.2f, 0), new V3(6.6f, 0.4f, 6.6f));
        y = 0.4f;
        for (int f = 0; f < level; f++)
        {
            float h = 1.8f;
            k.Box(ChinaWall, new V3(0, y + h / 2, 0), new V3(w, h, w));
            k.Windows(w, y + h * 0.55f, level >= 3 ? 3 : 2, 0.7f);
            y += h;
            k.Pyramid(ChinaRoof, new V3(0, y, 0), new V3(w + 1.6f, 0.7f, w + 1.6f));
            k.Box(ChinaTrim, new V3(0, y + 0.05f, 0), new V3(w + 1.7f, 0.12f, w + 1.7f));
            // The roof is 0.7 high but the next floor starts 0.5 up, so its walls hide the roof's
            // tip. At level 2 the first roof spans 2.2 to 2.9 and the second floor starts at 2.7.
            y += 0.5f;
            w *= 0.82f;
        }
        // The centre is fixed while the height grows, so each level adds 0.1 at both ends. At
        // level 5 the spire's foot reaches y - 0.5, exactly the top roof's base.
        k.Cylinder(ChinaTrim, new V3(0, y + 0.6f, 0), new V3(0.2f, 1.2f + level * 0.2f, 0.2f));
    }

    // A terraced town house: floors with windows, a pitched roof, chimneys and dormers as it grows.
    private static void TownHouse(HouseKit k, int level)
    {
        // Level 1 already has two floors (top at 3.2); level 5 has six (9.6).
        int floors = level + 1;
        float h = 1.6f, w = 5.2f, d = 5.8f, top = floors * h;
        k.Box(EuroWall, new V3(0, top / 2, 0), new V3(w, top, d));
        for (int f = 0; f < floors; f++) k.Windows(w, f * h + h * 0.55f, 3, 0.6f, EuroTrim);
        k.Box(Palette.WoodDark, new V3(w / 2 + 0.02f, 0.6f, 0), new V3(0.1f, 1.2f, 0.9f));
        k.Gable(EuroRoof, top, w + 0.5f, d + 0.4f, 2 + level * 0.2f);
        // Spans top + 0.6 to top + 2.2: the foot is buried in the roof and the head clears the
        // slope, which at x = -1 is about 1.56 above the walls at level 2 and 1.95 at level 5. A
        // steeper roof would swallow it.
        if (level >= 2) k.Box(EuroRoof, new V3(-1, top + 1.4f, d * 0.3f), new V3(0.6f, 1.6f, 0.6f));
        if (level >= 4) k.Box(EuroTrim, new V3(0, h * 1.0f, 0), new V3(w + 0.2f, 0.15f, d + 0.2f));
        if (level >= 5) k.Box(EuroRoof, new V3(1, top + 1.4f, -d * 0.3f), new V3(0.6f, 1.8f, 0.6f));
    }

    // A log cabin: low and wide, a steep roof, a porch and a second cabin block at higher levels.
    private static void Cabin(HouseKit k, int level)
    {
        float h = 1.7f + 0.5f * level, w = 5, d = 5.5f;
        k.Box(WoodWall, new V3(-0.3f, h / 2, 0), new V3(w, h, d));
        for (int i = 0; i < 4; i++) k.Box(Palette.WoodDark, new V3(-0.3f, 0.3f + i * h / 4, 0), new V3(w + 0.15f, 0.12f, d + 0.15f));
        // The block is shifted back by 0.3, so its front face is at x = 2.2; a width of 4.4 puts
        // the front windows on that face.
        k.Windows(w - 0.6f, h * 0.55f, 2, 0.7f, WoodTrim);
        // Centred on 0, unlike the walls: the eaves at ±2.85 just clear the back wall at -2.8 and
        // reach 0.65 past the front, over the porch.
        k.Gable(WoodRoof, h, w + 0.7f, d + 0.6f, 2.6f);
        k.Box(Palette.Steel, new V3(-1.5f, h + 2, 1.2f), new V3(0.5f, 1.8f, 0.5f));
        // The deck runs from the front wall at x = 2.2 out to 3.4; the posts and the fence both
        // stand at 3.3, near its outer edge.
        if (level >= 2) k.Box(WoodTrim, new V3(w / 2 + 0.3f, 0.1f, 0), new V3(1.2f, 0.2f, d * 0.8f));
        if (level >= 3)
            for (int i = -1; i <= 1; i += 2) k.Box(WoodTrim, new V3(w / 2 + 0.8f, 0.9f, i * d * 0.35f), new V3(0.15f, 1.6f, 0.15f));
        if (level >= 4) k.Box(WoodWall, new V3(-0.8f, h + 0.8f, -1.6f), new V3(2, 1.6f, 1.8f));
        if (level >= 5)
            for (int i = 0; i < 6; i++) k.Box(WoodTrim, new V3(HousePlot / 2 - 0.2f, 0.4f, (i - 2.5f) * 1.1f), new V3(0.12f, 0.8f, 0.12f));
    }

    // A keep of stone with corner towers under blue cones; battlements and more towers as it grows.
    private static void Castle(HouseKit k, int level)
    {
        float h = 2.2f + level * 0.9f, w = 4.2f;
        k.Box(Stone, new V3(0, h / 2, 0), new V3(w, h, w));
        k.Windows(w, h * 0.45f, 2, 0.5f, WindowBlue);
        if (level >= 4) k.Windows(w, h * 0.8f, 3, 0.45f, WindowBlue);
        for (int i = -1; i <= 1; i += 2)
            for (int j = -1; j <= 1; j += 2)
            {
                // Level 1 gets a single tower, at the front +z corner; from level 2 all four
                // corners have one.
                bool tall = level >= 2 || (i == 1 && j == 1);
                if (!tall) continue;
                var c = new V3(i * w / 2, 0, j * w / 2);
                float th = h + 1 + (level >= 4 ? 1 : 0);
                k.Cylinder(StoneDark, c + new V3(0, th / 2, 0), new V3(1.6f, th, 1.6f));
                k.Cone(CastleRoof, c + new V3(0, th, 0), new V3(2, 1.6f + level * 0.2f, 2));
            }
        int merlons = level >= 3 ? 4 : 2;
        for (int m = 0; m < merlons; m++)
        {
            // Centres the merlons in equal shares of the wall: two sit at ±1.05, four at ±0.525
            // and ±1.575. Only the front and back walls carry them.
            float t = (m + 0.5f) / merlons * w - w / 2;
            k.Box(Stone, new V3(w / 2 - 0.15f, h + 0.3f, t), new V3(0.3f, 0.6f, 0.45f));
            k.Box(Stone, new V3(-w / 2 + 0.15f, h + 0.3f, t), new V3(0.3f, 0.6f, 0.45f));
        }
        k.Box(Palette.WoodDark, new V3(w / 2 + 0.02f, 0.8f, 0), new V3(0.1f, 1.6f, 1.1f));
        if (level >= 5)
        {
            k.Cylinder(StoneDark, new V3(0, h + 0.6f, 0), new V3(0.1f, 1.2f, 0.1f));
            // Half the flag's 0.8 length is its z offset, so one edge meets the pole.
            k.Box(Palette.Loss, new V3(0, h + 1, 0.4f), new V3(0.05f, 0.5f, 0.8f));
        }
    }

    // Flat-roofed blocks of sand and white under teal domes; minarets from level 3.
    private static void Palace(HouseKit k, int level)
    {
        float h = 1.8f + level * 0.6f, w = 5;
        k.Box(Sand, new V3(0, h / 2, 0), new V3(w, h, w));
        k.Box(SandLight, new V3(0, h + 0.1f, 0), new V3(w + 0.3f, 0.2f, w + 0.3f));
        k.Windows(w, h * 0.5f, 3, 0.6f, WindowBlue);
        float dome = 2.2f + level * 0.4f;
        k.Box(SandLight, new V3(0, h + 0.5f, 0), new V3(dome * 0.9f, 0.8f, dome * 0.9f));
        k.Dome(ArabDome, new V3(0, h + 0.9f, 0), new V3(dome, dome * 0.9f, dome));
        // A dome rises half its size.y, here dome * 0.45, so the added 0.3, half the finial's
        // height, stands it on the dome's top. At level 1 the dome tops out at 4.47 and the
        // finial's centre is at 4.77.
        k.Cylinder(Palette.Gold, new V3(0, h + 0.9f + dome * 0.45f + 0.3f, 0), new V3(0.12f, 0.6f, 0.12f));
        if (level >= 2) k.Box(Sand, new V3(-1.2f, h + 0.6f, -1.6f), new V3(1.6f, 1.2f, 1.6f));
        if (level >= 4)
            for (int i = -1; i <= 1; i++) k.Cylinder(SandLight, new V3(w / 2 + 0.6f, h * 0.35f, i * 1.5f), new V3(0.3f, h * 0.7f, 0.3f));
        // No minaret at levels 1 and 2, one at 3 and 4, two at 5; both stand at the back, the
        // first on the +z side.
        for (int m = 0; m < (level >= 5 ? 2 : level >= 3 ? 1 : 0); m++)
        {
            float z = m == 0 ? w / 2 - 0.4f : -w / 2 + 0.4f, mh = h + 2.5f + level * 0.3f;
            k.Cylinder(SandLight, new V3(-w / 2 + 0.4f, mh / 2, z), new V3(0.7f, mh, 0.7f));
            k.Dome(ArabDome, new V3(-w / 2 + 0.4f, mh, z), new V3(0.9f, 0.9f, 0.9f));
        }
    }
}
