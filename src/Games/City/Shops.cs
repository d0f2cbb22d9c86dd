namespace Games.City;

/// <summary>
/// The roadside shops under "Shop": tall storefronts whose front faces +x, each with a box collider giving its
/// footprint, built from the ground up so they rise from the runner's meadow past the road.
/// </summary>
internal static class Shops
{
    /// <summary>Height of every shop; the runner's road runs about two thirds of the way up.</summary>
    public const float Height = 24;

    private static readonly (string Name, float Width, float Depth, Col Wall, Col Awning, string Sign)[] Kinds =
    [
        ("Bank", 12, 18, Palette.Hex(0xE9E4D8), Palette.BillDark, "BANK"),
        ("Market", 10, 14, Palette.Hex(0xF4B860), Palette.Loss, "SHOP"),
        ("Jewels", 11, 12, Palette.Hex(0xC9D6EA), Palette.Hex(0x9B5DE5), "GOLD"),
        ("Cafe", 10, 16, Palette.Hex(0xF2C6B4), Palette.Hex(0x00BBF9), "CAFE"),
    ];

    public static void Register()
    {
        foreach (var k in Kinds) Resources.Register(ForwardHouseSpawner.ShopFolder + "/" + k.Name, () => Make(k.Name, k.Width, k.Depth, k.Wall, k.Awning, k.Sign));
    }

    private static SceneObject Make(string name, float w, float d, Col wall, Col awning, string sign)
    {
        var root = Build.Template(name);
        var kit = new HouseKit();
        kit.Box(wall, new V3(0, Height / 2, 0), new V3(w, Height, d));
        kit.Box(Palette.Stage, new V3(0, Height + 0.3f, 0), new V3(w + 0.4f, 0.6f, d + 0.4f));
        for (float y = 3; y < Height - 1; y += 2.6f)
            for (int i = 0; i < (int)(d / 3); i++)
            {
                float z = ((i + 0.5f) / (int)(d / 3) - 0.5f) * d * 0.85f;
                kit.Box(Palette.Hex(0x2E4A66), new V3(w / 2 + 0.03f, y, z), new V3(0.1f, 1.4f, 1.6f));
            }
        kit.Box(awning, new V3(w / 2 + 0.9f, Height - 7.5f, 0), new V3(1.8f, 0.25f, d * 0.9f), Q.Euler(0, 0, -15));
        kit.Show(Build.Node(root, "Look"), "Shop/" + name);
        var label = Build.Label(root, "Sign", sign, 2.2f, awning, new V3(w / 2 + 0.15f, Height - 4, 0));
        label.Transform.LocalRotation = Q.Euler(0, -90, 0);
        var box = root.AddComponent<BoxCollider>();
        box.Size = new V3(w, Height, d);
        box.Center = new V3(0, Height / 2, 0);
        return root;
    }
}
