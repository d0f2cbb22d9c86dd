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
    private readonly FontAtlas _atlas;

    public TextPainter(FontAtlas atlas) => _atlas = atlas;

    /// <summary>Replacement marks drawn so far for characters no face has (the window tests read it).</summary>
    public int Marks { get; private set; }

    /// <summary>
    /// Draws one line. <paramref name="origin"/> is the top-left of the line box; <paramref name="right"/> and
    /// <paramref name="down"/> are one pixel of the text's size along its x and y. <paramref name="pixelSize"/>
    /// picks the atlas (how large the text appears on screen); <paramref name="size"/> is the size in layout units.
    /// A character of another script is drawn from the other scripts' face, on the same baseline.
    /// </summary>
    public void DrawLine(Engine.Font metrics, ReadOnlySpan<char> text, float size, float pixelSize, V3 origin, V3 right, V3 down, Color color)
    {
        var baked = _atlas.Of(metrics);
        Grow(metrics, baked, text);
        var (font, table) = _atlas.Pick(baked, pixelSize);
        float pen = 0;
        int prev = -1;
        // By code points, as the engine measures: a character outside the basic plane is one glyph, not two halves.
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (prev >= 0) pen += metrics.Kerning(prev, cp, size);
            prev = cp;
            int g = table[cp];
            // Not in this face's atlas: another script's face may have it; else the replacement mark (blanks draw nothing).
            if (g < 0 && !Rune.IsWhiteSpace(rune) && metrics.FaceFor(cp) is { } face && face != metrics)
            {
                var (other, otherTable) = _atlas.Pick(_atlas.Of(face), pixelSize);
                int og = otherTable[cp];
                // Each face hangs its glyphs from its own ascent: the other face's line moves so the baselines meet.
                if (og >= 0) Glyph(other, og, pen, metrics.Ascent(size) - face.Ascent(size), size, origin, right, down, color);
                else g = GlyphIndex(table, cp);
            }
            else if (g < 0)
            {
                g = GlyphIndex(table, cp);
            }
            if (g >= 0)
            {
                if (g == table.Replacement && cp != FontAtlas.ReplacementMark) Marks++;
                Glyph(font, g, pen, 0, size, origin, right, down, color);
            }
            pen += metrics.Advance(cp, size);
        }
    }

    // Characters the faces have but the atlases lack yet are added (each once: the atlas is baked again at its next pick).
    private void Grow(Engine.Font metrics, FontAtlas.Baked baked, ReadOnlySpan<char> text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (baked.Has.Contains(cp) || Rune.IsWhiteSpace(rune)) continue;
            var face = metrics.FaceFor(cp);
            if (face == metrics) FontAtlas.Want(baked, cp);
            else if (face is not null) FontAtlas.Want(_atlas.Of(face), cp);
        }
    }

    private static unsafe void Glyph(Font font, int g, float pen, float dy, float size, V3 origin, V3 right, V3 down, Color color)
    {
        float k = size / font.BaseSize, pad = font.GlyphPadding;
        float tw = font.Texture.Width, th = font.Texture.Height;
        var rec = font.Recs[g];
        var info = font.Glyphs[g];
        float x0 = pen + (info.OffsetX - pad) * k, y0 = dy + (info.OffsetY - pad) * k;
        float x1 = x0 + (rec.Width + 2 * pad) * k, y1 = y0 + (rec.Height + 2 * pad) * k;
        float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th;
        float u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
        Quads.Draw(font.Texture.Id, origin + right * x0 + down * y0, origin + right * x0 + down * y1,
            origin + right * x1 + down * y1, origin + right * x1 + down * y0, u0, v0, u1, v1, color);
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
    internal static int GlyphIndex(GlyphTable table, int cp)
    {
        if (Rune.IsValid(cp) && Rune.IsWhiteSpace(new Rune(cp))) return -1;
        int g = table[cp];
        return g >= 0 ? g : table.Replacement;
    }
}
