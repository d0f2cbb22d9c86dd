using System.Text;
using Raylib_cs;
using Font = Raylib_cs.Font;

namespace Desktop;

/// <summary>
/// Draws laid-out text with raylib's glyph atlases, placing every glyph where the engine's own metrics put it
/// (advances and kerning from the same font file), so the window shows what the engine measured.
/// Works in any plane: the caller gives the line's origin and the directions of +x and of "down" in the
/// space it is drawing in (screen pixels or world units).
/// </summary>
internal sealed class TextPainter
{
    private const int LookupSize = 0x2300;
    private readonly FontAtlas _atlas;
    // Per atlas texture: codepoint → glyph index + 1 (0: not in the atlas), and the replacement mark's index.
    private readonly Dictionary<uint, (int[] Table, int Replacement)> _lookup = [];

    public TextPainter(FontAtlas atlas) => _atlas = atlas;

    /// <summary>
    /// Draws one line. <paramref name="origin"/> is the top-left of the line box; <paramref name="right"/> and
    /// <paramref name="down"/> are one pixel of the text's size along its x and y. <paramref name="pixelSize"/>
    /// picks the atlas (how large the text appears on screen); <paramref name="size"/> is the size in layout units.
    /// </summary>
    public void DrawLine(Engine.Font metrics, ReadOnlySpan<char> text, float size, float pixelSize, V3 origin, V3 right, V3 down, Color color)
    {
        var font = _atlas.Pick(pixelSize, metrics);
        var (lookup, mark) = Lookup(font);
        int replacement = metrics.Replacement == Engine.Font.ReplacementMark ? mark : lookup[metrics.Replacement] - 1;
        float k = size / font.BaseSize, pad = font.GlyphPadding;
        float tw = font.Texture.Width, th = font.Texture.Height;
        float pen = 0;
        int prev = -1;
        // By code points, as the engine measures: a character outside the basic plane is one glyph, not two halves.
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (prev >= 0) pen += metrics.Kerning(prev, cp, size);
            prev = cp;
            int g = GlyphIndex(lookup, replacement, cp);
            if (g >= 0)
            {
                unsafe
                {
                    var rec = font.Recs[g];
                    var info = font.Glyphs[g];
                    float x0 = pen + (info.OffsetX - pad) * k, y0 = (info.OffsetY - pad) * k;
                    float x1 = x0 + (rec.Width + 2 * pad) * k, y1 = y0 + (rec.Height + 2 * pad) * k;
                    float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th;
                    float u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
                    Quads.Draw(font.Texture.Id, origin + right * x0 + down * y0, origin + right * x0 + down * y1,
                        origin + right * x1 + down * y1, origin + right * x1 + down * y0, u0, v0, u1, v1, color);
                }
            }
            pen += metrics.Advance(cp, size);
        }
    }

    /// <summary>Every line of a layout, its box's top-left at <paramref name="origin"/>.</summary>
    public void DrawLayout(TextLayout layout, float pixelScale, V3 origin, V3 right, V3 down, Color color)
    {
        var lines = layout.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            DrawLine(layout.Font, line.Text, layout.FontSize, layout.FontSize * pixelScale,
                origin + right * line.X + down * line.Y, right, down, color);
        }
    }

    /// <summary>
    /// The atlas glyph to draw for <paramref name="cp"/>: its own, or the replacement mark when the atlas has none,
    /// so a character the font cannot show is seen as a mark, never as blank space; -1 for white space.
    /// </summary>
    internal static int GlyphIndex(int[] lookup, int replacement, int cp)
    {
        if (Rune.IsValid(cp) && Rune.IsWhiteSpace(new Rune(cp))) return -1;
        int g = (uint)cp < (uint)lookup.Length ? lookup[cp] - 1 : -1;
        return g >= 0 ? g : replacement;
    }

    private unsafe (int[] Table, int Replacement) Lookup(Font font)
    {
        if (_lookup.TryGetValue(font.Texture.Id, out var found)) return found;
        var table = new int[LookupSize];
        int replacement = -1;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int cp = font.Glyphs[i].Value;
            if ((uint)cp < LookupSize) table[cp] = i + 1;
            if (cp == FontAtlas.ReplacementMark) replacement = i;
        }
        if (replacement < 0) replacement = table['?'] - 1;
        _lookup[font.Texture.Id] = (table, replacement);
        return (table, replacement);
    }
}
