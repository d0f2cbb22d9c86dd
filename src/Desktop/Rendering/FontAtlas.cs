using Raylib_cs;
using Font = Raylib_cs.Font;

namespace Desktop;

/// <summary>
/// The game's font files as raylib glyph atlases, baked the first time a text in that face is drawn. Each file
/// is baked at two sizes with mipmaps, and a text is drawn from the atlas just above its size, so it stays crisp
/// both as small UI text and as a large world-space label seen from close by.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    private static readonly int[] BakeSizes = [40, 112];

    private readonly int[] _codepoints = Codepoints();
    // By face (one per file, loaded once), for a cheap lookup per line drawn; and by file, so faces that share one share its atlas.
    private readonly Dictionary<Engine.Font, Font[]> _byFace = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Font[]> _byFile = new(StringComparer.Ordinal);
    private readonly string _defaultPath = Path.Combine(Engine.Font.AssetFolder, Engine.Font.DefaultFileName);

    /// <summary>The atlas to draw a text of <paramref name="pixelSize"/> in <paramref name="metrics"/>' face from (the same file the engine measured).</summary>
    public Font Pick(float pixelSize, Engine.Font metrics)
    {
        if (!_byFace.TryGetValue(metrics, out var set))
        {
            string path = metrics.FilePath ?? _defaultPath;
            if (!_byFile.TryGetValue(path, out set)) _byFile[path] = set = Load(path, _codepoints);
            _byFace[metrics] = set;
        }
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
        foreach (var set in _byFile.Values)
            foreach (var f in set)
                if (f.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(f);
        _byFile.Clear();
        _byFace.Clear();
    }
}
