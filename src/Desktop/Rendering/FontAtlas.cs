using Raylib_cs;
using Font = Raylib_cs.Font;

namespace Desktop;

/// <summary>
/// The game's font files as raylib glyph atlases. Each file is baked at two sizes with mipmaps, and a text
/// is drawn from the atlas just above its size, so it stays crisp both as small UI text and as a large
/// world-space label seen from close by.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    private static readonly int[] BakeSizes = [40, 112];

    private readonly Font[] _regular;
    private readonly Font[] _bold;

    /// <summary>Loads the same files the engine measures with (<see cref="Engine.Font.AssetFolder"/>).</summary>
    public FontAtlas()
    {
        var codepoints = Codepoints();
        _regular = Load(Path.Combine(Engine.Font.AssetFolder, Engine.Font.DefaultFileName), codepoints);
        _bold = Load(Path.Combine(Engine.Font.AssetFolder, Engine.Font.BoldFileName), codepoints);
    }

    /// <summary>The atlas to draw a text of <paramref name="pixelSize"/> from.</summary>
    public Font Pick(float pixelSize, bool bold)
    {
        var set = bold ? _bold : _regular;
        for (int i = 0; i < set.Length; i++)
            if (pixelSize <= BakeSizes[i] * 1.1f) return set[i];
        return set[^1];
    }

    /// <summary>Printable ASCII, Latin-1 (÷, ×, accented names) and a few typographic signs.</summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212]);
        return [.. list];
    }

    private static Font[] Load(string path, int[] codepoints)
    {
        var fonts = new Font[BakeSizes.Length];
        for (int i = 0; i < fonts.Length; i++)
        {
            // raylib falls back to its built-in font when the file is missing; keep going rather than crash.
            var font = File.Exists(path) ? Raylib.LoadFontEx(path, BakeSizes[i], codepoints, codepoints.Length) : Raylib.GetFontDefault();
            if (File.Exists(path))
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Trilinear);
            }
            fonts[i] = font;
        }
        return fonts;
    }

    public void Dispose()
    {
        foreach (var f in _regular.Concat(_bold))
            if (f.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(f);
    }
}
