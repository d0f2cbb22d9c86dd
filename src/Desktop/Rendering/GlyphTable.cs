using Font = Raylib_cs.Font;

namespace Desktop;

/// <summary>Codepoint → glyph index of one baked atlas: an array for the usual range, a map beyond it (CJK and the like).</summary>
internal sealed class GlyphTable
{
    public const int Direct = 0x2300;

    private readonly int[] _direct = new int[Direct];
    private readonly Dictionary<int, int> _far = [];

    /// <summary>The replacement mark's glyph ("?" in a face without it); -1 when neither is baked.</summary>
    public int Replacement { get; private set; } = -1;

    /// <summary>The glyph of <paramref name="cp"/>, or -1 when the atlas has none.</summary>
    public int this[int cp] => (uint)cp < Direct ? _direct[cp] - 1 : _far.TryGetValue(cp, out int g) ? g : -1;

    public static unsafe GlyphTable Of(Font font)
    {
        var t = new GlyphTable();
        for (int i = 0; i < font.GlyphCount; i++) t.Add(font.Glyphs[i].Value, i);
        t.Finish();
        return t;
    }

    /// <summary>A table of the given pairs (tests).</summary>
    public static GlyphTable Of(params ReadOnlySpan<(int Codepoint, int Glyph)> pairs)
    {
        var t = new GlyphTable();
        foreach (var (cp, g) in pairs) t.Add(cp, g);
        t.Finish();
        return t;
    }

    private void Add(int cp, int glyph)
    {
        if ((uint)cp < Direct) _direct[cp] = glyph + 1;
        else _far[cp] = glyph;
    }

    private void Finish()
    {
        int mark = this[FontAtlas.ReplacementMark];
        Replacement = mark >= 0 ? mark : this['?'];
    }
}
