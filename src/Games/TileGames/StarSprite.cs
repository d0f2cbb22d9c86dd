namespace Games.TileGames;

/// <summary>A white five-pointed star with soft edges, drawn once: the completed card's stars, tinted lit or dim.</summary>
internal static class StarSprite
{
    private const int Size = 128;
    private static Sprite? _star;
    private static Texture? _for;

    public static Sprite Get()
    {
        // A new engine host starts with no textures: the star is drawn again for it.
        if (_star is not null && _for.IsAlive()) return _star;
        var tex = new Texture(Size, Size, "Star");
        var px = new Col[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                px[y * Size + x] = new Col(1, 1, 1, Coverage((x + 0.5f) / Size - 0.5f, (y + 0.5f) / Size - 0.5f));
        tex.SetPixels(px);
        tex.Apply();
        _for = tex;
        return _star = new Sprite(tex, new Rect(0, 0, Size, Size), new V2(0.5f, 0.5f));
    }

    // Inside the star when the point's radius is under the star's edge at its angle: between the outer tips and
    // the inner corners, straight lines in polar form are close enough at this size.
    private static float Coverage(float x, float y)
    {
        float r = MathF.Sqrt(x * x + y * y), a = MathF.Atan2(x, y);
        const float outer = 0.48f, inner = 0.2f, sector = MathF.PI * 2 / 5;
        float t = MathF.Abs(((a % sector) + sector) % sector / sector - 0.5f) * 2; // 1 at a tip, 0 between two
        float edge = inner + (outer - inner) * t * t;
        return Math.Clamp((edge - r) * Size + 0.5f, 0, 1);
    }
}
