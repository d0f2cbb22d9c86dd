using System.Runtime.InteropServices;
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
    // Per atlas texture: codepoint → glyph index + 1 (0: not in the atlas).
    private readonly Dictionary<uint, int[]> _lookup = [];

    public TextPainter(FontAtlas atlas) => _atlas = atlas;

    /// <summary>
    /// Draws one line. <paramref name="origin"/> is the top-left of the line box; <paramref name="right"/> and
    /// <paramref name="down"/> are one pixel of the text's size along its x and y. <paramref name="pixelSize"/>
    /// picks the atlas (how large the text appears on screen); <paramref name="size"/> is the size in layout units.
    /// </summary>
    public void DrawLine(Engine.Font metrics, ReadOnlySpan<char> text, float size, float pixelSize, V3 origin, V3 right, V3 down, Color color)
    {
        var font = _atlas.Pick(pixelSize, metrics);
        var lookup = Lookup(font);
        float k = size / font.BaseSize, pad = font.GlyphPadding;
        float tw = font.Texture.Width, th = font.Texture.Height;
        float pen = 0;
        int prev = -1;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (prev >= 0) pen += metrics.Kerning(prev, cp, size);
            prev = cp;
            int g = cp < LookupSize ? lookup[cp] - 1 : -1;
            if (g < 0 && cp != ' ') g = cp < LookupSize ? lookup['?'] - 1 : -1;
            if (g >= 0 && cp != ' ')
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

    private unsafe int[] Lookup(Font font)
    {
        if (_lookup.TryGetValue(font.Texture.Id, out var table)) return table;
        table = new int[LookupSize];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int cp = font.Glyphs[i].Value;
            if ((uint)cp < LookupSize) table[cp] = i + 1;
        }
        _lookup[font.Texture.Id] = table;
        return table;
    }
}
