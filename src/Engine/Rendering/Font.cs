using StbTrueTypeSharp;

namespace Engine;

/// <summary>
/// Text metrics of one font face, read from the font file the desktop draws with, so that headless layout and
/// the window agree. Sizes are pixel heights: a size of 30 makes ascent − descent 30 pixels (the convention of
/// the usual bitmap-font loaders). Lines are measured as the window draws them: glyph advances plus the font's
/// pair kerning. A missing or unreadable file gives a plain fallback metric instead of failing.
/// </summary>
public sealed class Font : EngineObject
{
    /// <summary>The file of the regular face.</summary>
    public const string DefaultFileName = "Inter-Regular.otf";
    /// <summary>The file of the bold face.</summary>
    public const string BoldFileName = "Inter-Bold.otf";
    /// <summary>What a character without a glyph is shown (and measured) as, when the face has it: U+FFFD.</summary>
    public const int ReplacementMark = 0xFFFD;

    /// <summary>The face for the scripts the game's faces lack (Chinese, Japanese, Korean and more), shipped beside them.</summary>
    public const string OtherScriptsFileName = "DroidSansFallback.ttf";

    /// <summary>
    /// The characters the window bakes glyphs for before any text is drawn: printable ASCII, Latin-1 (÷, ×, accented
    /// names), a few typographic signs and the replacement mark. Any other character the face has (Latin Extended,
    /// Greek, Cyrillic …) is added to the window's atlas the first time it is drawn; one it lacks is drawn from
    /// <see cref="OtherScripts"/> when that face has it, else as <see cref="Replacement"/>.
    /// </summary>
    public static readonly IReadOnlyList<int> DrawnCodepoints = Drawn();

    private static int[] Drawn()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, ReplacementMark]);
        return [.. list];
    }

    private static readonly Dictionary<string, Font> ByPath = new(StringComparer.Ordinal);
    private static Font? _default;

    private readonly StbTrueType.stbtt_fontinfo? _info;
    private readonly Dictionary<int, float> _advances = [];
    private readonly Dictionary<long, float> _kerning = [];
    // In units of the pixel height (ascent − descent = 1).
    private readonly float _ascent, _descent, _lineGap, _unitScale;
    private int? _replacement;
    // Which face draws a character (this one, the other scripts' one, or none), found once per character.
    private readonly Dictionary<int, Font?> _faces = [];
    private static Font? _otherScripts;
    private static bool _otherScriptsLoaded;

    /// <summary>The file the metrics came from; null for the fallback metric and for a refused file.</summary>
    public string? FilePath { get; }

    /// <summary>True when this face is no font file's own: the fixed metric, or a refused file measured as <see cref="BuiltIn"/>.</summary>
    public bool IsFallback => _info is null || _refused;

    private readonly bool _refused;

    /// <summary>Where the game's fonts live beside the executable (the desktop loads the same files).</summary>
    public static string AssetFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>
    /// The game's regular face; the bold one when the regular file is missing or damaged; else <see cref="BuiltIn"/>,
    /// the engine's own copy of the regular face, which the window then draws with too.
    /// </summary>
    public static Font Default => _default ??= FromAsset(DefaultFileName) is { IsFallback: false } regular ? regular
        : FromAsset(BoldFileName) is { IsFallback: false } bold ? bold
        : BuiltIn;

    /// <summary>The regular face as the engine carries it inside itself (no file): the last resort when the shipped files are damaged.</summary>
    public static Font BuiltIn => _builtIn ??= Parse(BuiltInFaceData(), "built-in", null) ?? Fallback("built-in");

    private static Font? _builtIn;

    /// <summary>The bytes of the engine's own copy of the regular face.</summary>
    public static byte[] BuiltInFaceData()
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream("Engine.BuiltInFace.otf")!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>A font file from <see cref="AssetFolder"/>, loaded once.</summary>
    public static Font FromAsset(string fileName)
    {
        // By its file name too: a face asked for in play (a label's first frame) finds it without building its path.
        if (ByAsset.TryGetValue(fileName, out var f)) return f;
        f = Load(Path.Combine(AssetFolder, fileName));
        ByAsset[fileName] = f;
        return f;
    }

    private static readonly Dictionary<string, Font> ByAsset = new(StringComparer.Ordinal);

    /// <summary>
    /// Loads a font file once per path; a missing or bad file gives a fallback face named after it, measured as
    /// <see cref="BuiltIn"/> is (which the window draws it with).
    /// </summary>
    public static Font Load(string path)
    {
        if (ByPath.TryGetValue(path, out var f)) return f;
        byte[]? data = null;
        try
        {
            if (File.Exists(path)) data = DataFile.ReadAllBytes(path);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        f = data is null ? Refused(Path.GetFileNameWithoutExtension(path)) : FromBytes(data, Path.GetFileNameWithoutExtension(path), path);
        ByPath[path] = f;
        // Each file refused is named, once: a player who damaged several sees them all.
        if (f.IsFallback) Log.Error($"Font file {path} is missing or damaged; its text is measured and drawn with the built-in face.");
        return f;
    }

    /// <summary>Parses a font file held in memory; data that is not a complete font file gives a fallback face (<see cref="IsFallback"/>).</summary>
    public static Font FromBytes(byte[] data, string name, string? path = null) => Parse(data, name, path) ?? Refused(name);

    private static Font? Parse(byte[] data, string name, string? path)
    {
        // The reader trusts the table directory and reads wherever it points, so check it first.
        if (!HasSoundTables(data)) return null;
        var info = StbTrueType.CreateFont(data, 0);
        return info is null ? null : new Font(info, name, path);
    }

    // A refused file's face: the built-in face's metrics under the file's name, so layout matches what the window draws.
    private static Font Refused(string name) => BuiltIn._info is { } info ? new Font(info, name, null, refused: true) : Fallback(name);

    /// <summary>An OpenType/TrueType file whose table directory lies inside the data and holds the tables metrics need.</summary>
    internal static bool HasSoundTables(ReadOnlySpan<byte> d)
    {
        if (d.Length < 12) return false;
        uint version = U32(d, 0);
        if (version is not (0x00010000u or 0x4F54544Fu /* OTTO */ or 0x74727565u /* true */)) return false;
        int tables = U16(d, 4);
        if (12L + 16L * tables > d.Length) return false;
        bool cmap = false, head = false, hhea = false, hmtx = false, glyf = false, loca = false, cff = false;
        for (int i = 0; i < tables; i++)
        {
            int rec = 12 + 16 * i;
            uint tag = U32(d, rec);
            long offset = U32(d, rec + 8), length = U32(d, rec + 12);
            if (offset + length > d.Length) return false;
            // The reader (and the window's) trusts every offset inside a table and crashes on a damaged one;
            // each table carries its checksum, so damage anywhere is caught here.
            if (Checksum(d, (int)offset, (int)length, tag == 0x68656164) != U32(d, rec + 4)) return false;
            switch (tag)
            {
                case 0x636D6170: cmap = true; break; // cmap
                case 0x68656164: head = length >= 54; break; // head
                case 0x68686561: hhea = length >= 36; break; // hhea
                case 0x686D7478: hmtx = true; break; // hmtx
                case 0x676C7966: glyf = true; break; // glyf
                case 0x6C6F6361: loca = true; break; // loca
                case 0x43464620: cff = true; break; // "CFF "
            }
        }
        return cmap && head && hhea && hmtx && (cff || (glyf && loca));
    }

    /// <summary>The sum of a table's big-endian words (zero-padded); the head table counts its adjustment word as 0.</summary>
    private static uint Checksum(ReadOnlySpan<byte> d, int offset, int length, bool head)
    {
        uint sum = 0;
        for (int i = 0; i < length; i += 4)
        {
            if (head && i == 8) continue;
            uint word = 0;
            for (int b = 0; b < 4; b++)
                word = word << 8 | (uint)(i + b < length && offset + i + b < d.Length ? d[offset + i + b] : 0);
            sum += word;
        }
        return sum;
    }

    private static uint U32(ReadOnlySpan<byte> d, int at) => (uint)(d[at] << 24 | d[at + 1] << 16 | d[at + 2] << 8 | d[at + 3]);
    private static int U16(ReadOnlySpan<byte> d, int at) => d[at] << 8 | d[at + 1];

    /// <summary>A fixed metric: every glyph half a size wide, spaces a quarter.</summary>
    public static Font Fallback(string name = "Fallback") => new(null, name, null);

    private unsafe Font(StbTrueType.stbtt_fontinfo? info, string name, string? path, bool refused = false)
    {
        Name = name;
        FilePath = path;
        _info = info;
        _refused = refused;
        if (info is null)
        {
            _ascent = 0.8f;
            _descent = -0.2f;
            _lineGap = 0.2f;
            return;
        }
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        float height = ascent - descent;
        if (height <= 0) height = 1;
        _unitScale = 1f / height;
        _ascent = ascent * _unitScale;
        _descent = descent * _unitScale;
        _lineGap = lineGap * _unitScale;
    }

    /// <summary>
    /// The face for characters none of the game's faces has, loaded the first time one is met (it is large); null
    /// when its file is missing or damaged.
    /// </summary>
    public static Font? OtherScripts
    {
        get
        {
            if (_otherScriptsLoaded) return _otherScripts;
            _otherScriptsLoaded = true;
            var f = FromAsset(OtherScriptsFileName);
            _otherScripts = f.IsFallback ? null : f;
            return _otherScripts;
        }
    }

    /// <summary>The face that draws <paramref name="codepoint"/>: this one, else <see cref="OtherScripts"/> when it has it, else null (drawn as <see cref="Replacement"/>).</summary>
    public Font? FaceFor(int codepoint)
    {
        if (_faces.TryGetValue(codepoint, out var face)) return face;
        face = _info is null ? null : HasGlyph(codepoint) ? this : OtherScripts is { } other && other != this && other.HasGlyph(codepoint) ? other : null;
        _faces[codepoint] = face;
        return face;
    }

    /// <summary>The character drawn for one the face has no glyph for: <see cref="ReplacementMark"/>, or "?" in a face without it.</summary>
    public int Replacement => _replacement ??= _info is not null && HasGlyph(ReplacementMark) ? ReplacementMark : '?';

    internal unsafe bool HasGlyph(int cp) => StbTrueType.stbtt_FindGlyphIndex(_info, cp) != 0;

    /// <summary>Distance from the baseline up to the top of the line box.</summary>
    public float Ascent(float size) => _ascent * size;

    /// <summary>Distance from the baseline down to the bottom of the line box (negative).</summary>
    public float Descent(float size) => _descent * size;

    /// <summary>Baseline-to-baseline distance of consecutive lines.</summary>
    public float LineHeight(float size) => (_ascent - _descent + _lineGap) * size;

    /// <summary>How far the pen moves after <paramref name="codepoint"/> at <paramref name="size"/>.</summary>
    public float Advance(int codepoint, float size) => AdvanceUnits(codepoint) * size;

    /// <summary>The kerning between <paramref name="left"/> and <paramref name="right"/> at <paramref name="size"/> (negative pulls them together).</summary>
    public float Kerning(int left, int right, float size) => KerningUnits(left, right) * size;

    /// <summary>Width of one line of text: glyph advances and pair kerning (line breaks are not interpreted).</summary>
    public float MeasureLine(ReadOnlySpan<char> text, float size)
    {
        float w = 0;
        int prev = -1;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (prev >= 0) w += KerningUnits(prev, cp);
            w += AdvanceUnits(cp);
            prev = cp;
        }
        return w * size;
    }

    /// <summary>Size of a text block: the widest line by the number of lines ("\n" breaks) times the line height.</summary>
    public V2 Measure(string text, float size)
    {
        if (string.IsNullOrEmpty(text)) return new V2(0, LineHeight(size));
        float width = 0;
        int lines = 1, start = 0;
        var span = text.AsSpan();
        for (int i = 0; i <= span.Length; i++)
        {
            if (i < span.Length && span[i] != '\n') continue;
            int end = i > start && span[i - 1] == '\r' ? i - 1 : i;
            width = MathF.Max(width, MeasureLine(span[start..end], size));
            if (i < span.Length) lines++;
            start = i + 1;
        }
        return new V2(width, lines * LineHeight(size) - _lineGap * size);
    }

    private float AdvanceUnits(int cp)
    {
        if (_advances.TryGetValue(cp, out float a)) return a;
        a = ReadAdvance(cp);
        _advances[cp] = a;
        return a;
    }

    private unsafe float ReadAdvance(int cp)
    {
        if (cp is '\n' or '\r') return 0;
        if (_info is null) return cp == ' ' ? 0.25f : 0.5f;
        if (cp == '\t') return 4 * AdvanceUnits(' ');
        // A character no face has is drawn as the replacement mark, so it is as wide as that mark; one of another
        // script's face is as wide as it is drawn there.
        if (cp != Replacement)
        {
            var face = FaceFor(cp);
            if (face is null) return AdvanceUnits(Replacement);
            if (face != this) return face.AdvanceUnits(cp);
        }
        int advance, lsb;
        StbTrueType.stbtt_GetCodepointHMetrics(_info, cp, &advance, &lsb);
        return advance * _unitScale;
    }

    private float KerningUnits(int left, int right)
    {
        if (_info is null) return 0;
        long key = ((long)left << 32) | (uint)right;
        if (_kerning.TryGetValue(key, out float k)) return k;
        k = StbTrueType.stbtt_GetCodepointKernAdvance(_info, left, right) * _unitScale;
        _kerning[key] = k;
        return k;
    }

    /// <inheritdoc/>
    public override string ToString() => IsFallback ? $"{Name} (Font, fallback metric)" : $"{Name} (Font)";
}
