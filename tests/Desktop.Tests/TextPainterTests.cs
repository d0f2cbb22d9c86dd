namespace Desktop.Tests;

public class TextPainterTests
{
    [Theory]
    [InlineData('A', 5)]
    [InlineData(' ', -1)]
    [InlineData(0x00A0, -1)]
    [InlineData(0x0416, 9)]    // a letter the atlas did not bake
    [InlineData(0x1F600, 9)]   // beyond the direct table
    [InlineData(0x674E, 3)]    // beyond it, and baked
    public void A_character_without_a_glyph_draws_as_the_replacement_mark_and_blanks_draw_nothing(int cp, int glyph)
    {
        var table = GlyphTable.Of(('A', 5), (' ', 1), ('?', 7), (FontAtlas.ReplacementMark, 9), (0x674E, 3));
        Assert.Equal(glyph, TextPainter.GlyphIndex(table, cp));
    }
}
