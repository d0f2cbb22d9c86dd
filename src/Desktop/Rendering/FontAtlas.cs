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
    /// <summary>Drawn for a character the atlas has no glyph for, when the face has it.</summary>
    public const int ReplacementMark = Engine.Font.ReplacementMark;

    private static readonly int[] BakeSizes = [40, 112];

    private readonly int[] _codepoints = [.. Engine.Font.DrawnCodepoints];
    // By face (one per file, loaded once), for a cheap lookup per line drawn; and by file, so faces that share one share its atlas.
    private readonly Dictionary<Engine.Font, Font[]> _byFace = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Font[]> _byFile = new(StringComparer.Ordinal);
    private readonly string _defaultPath = Path.Combine(Engine.Font.AssetFolder, Engine.Font.DefaultFileName);
    private readonly string _boldPath = Path.Combine(Engine.Font.AssetFolder, Engine.Font.BoldFileName);

    /// <summary>The atlas to draw a text of <paramref name="pixelSize"/> in <paramref name="metrics"/>' face from (the same file the engine measured).</summary>
    public Font Pick(float pixelSize, Engine.Font metrics)
    {
        if (!_byFace.TryGetValue(metrics, out var set))
        {
            string path = metrics.FilePath ?? _defaultPath;
            if (!_byFile.TryGetValue(path, out set)) _byFile[path] = set = Load(Checked(path, path == _defaultPath ? _boldPath : _defaultPath), _codepoints);
            _byFace[metrics] = set;
        }
        for (int i = 0; i < set.Length; i++)
            if (pixelSize <= BakeSizes[i] * 1.1f) return set[i];
        return set[^1];
    }

    /// <summary>
    /// The file to bake for the face at <paramref name="path"/>: itself when our own reader accepts it, else the
    /// other shipped face, else null (the program's own copy of the regular face). raylib trusts a font file and
    /// crashes on a damaged one, so no file reaches it unchecked. The error names every file refused.
    /// </summary>
    internal static string? Checked(string path, string other)
    {
        if (Readable(path)) return path;
        if (Readable(other))
        {
            Log.Error($"Font file {path} is missing or damaged; drawing with {other} instead.");
            return other;
        }
        Log.Error($"Font files {path} and {other} are missing or damaged; drawing with the built-in font instead.");
        return null;
    }


    private static bool Readable(string path)
    {
        try
        {
            return File.Exists(path) && !Engine.Font.FromBytes(DataFile.ReadAllBytes(path), "check").IsFallback;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static Font[] Load(string? path, int[] codepoints)
    {
        var fonts = new Font[BakeSizes.Length];
        // The engine's own copy of the regular face has every glyph the engine measures, unlike raylib's bitmap font.
        byte[]? builtIn = path is null ? Engine.Font.BuiltInFaceData() : null;
        for (int i = 0; i < fonts.Length; i++)
        {
            var font = builtIn is null
                ? Raylib.LoadFontEx(path!, BakeSizes[i], codepoints, codepoints.Length)
                : Raylib.LoadFontFromMemory(".otf", builtIn, BakeSizes[i], codepoints, codepoints.Length);
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Trilinear);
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
