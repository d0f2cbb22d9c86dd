/*
 * Pins down how text is broken into lines, placed in its box and split into coloured runs. The
 * fallback font has fixed widths, so expected numbers can be worked out by hand. Each layout test
 * feeds a TextLayout through Update and then reads its lines, its runs or the returned flag; the
 * first class uses plain text, the second markup.
 */
namespace Engine.Tests.Rendering;

public class TextLayoutTests
{
    // Fallback metric: every glyph 5 px wide at size 10, spaces 2.5 px, line height 12.
    private static readonly Font F = Font.Fallback();

    private static string[] Lines(TextLayout l) => l.Lines.Select(x => x.Text).ToArray();

    /// <summary>
    /// At width 40, "aaa bbb" takes 6 * 5 + 2.5 = 32.5 and fits, while adding " ccc" would need 50.
    /// At width 20 exactly four glyphs fit, so ten letters are cut into 4, 4 and 2. Spaces at a
    /// break belong to neither line.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 40f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa bbb ccc", 1000f, new[] { "aaa bbb ccc" })]
    [InlineData("aaaaaaaaaa", 20f, new[] { "aaaa", "aaaa", "aa" })]
    [InlineData("ab\n\ncd", 1000f, new[] { "ab", "", "cd" })]
    [InlineData("aaa   bbb", 20f, new[] { "aaa", "bbb" })]
    public void Wraps_between_words_and_cuts_long_words(string text, float width, string[] expected)
    {
        var l = new TextLayout();
        l.Update(text, F, 10, new V2(width, 100), TextAnchor.UpperLeft, wrap: true);
        Assert.Equal(expected, Lines(l));
        Assert.All(l.Lines, line => Assert.True(line.Width <= width + 0.001f));
    }

    /// <summary>
    /// The single line is 10 wide and counts as 10 tall, the font size and not the line height of
    /// 12. Centred in 80 x 100 it starts at (70 / 2, 90 / 2) = (35, 45).
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 35f, 45f)]
    [InlineData(TextAnchor.LowerRight, 70f, 90f)]
    public void Aligns_the_block_in_its_box(TextAnchor anchor, float x, float y)
    {
        var l = new TextLayout();
        l.Update("ab", F, 10, new V2(80, 100), anchor, wrap: false);
        Assert.Equal((x, y), (l.Lines[0].X, l.Lines[0].Y));
    }

    [Fact]
    public void Unchanged_input_is_not_laid_out_again_and_keeps_the_string()
    {
        var l = new TextLayout();
        string text = "+90$";
        // Update returns true when it laid the text out and false when the inputs match the
        // previous call.
        Assert.True(l.Update(text, F, 10, new V2(100, 20), TextAnchor.MiddleCenter, wrap: false));
        Assert.False(l.Update(text, F, 10, new V2(100, 20), TextAnchor.MiddleCenter, wrap: false));
        // An unbroken line hands back the caller's own string instance, not an equal copy.
        Assert.Same(text, l.Lines[0].Text);
        Assert.True(l.Update(text, F, 12, new V2(100, 20), TextAnchor.MiddleCenter, wrap: false));
    }

    [Fact]
    public void Truncate_drops_lines_below_the_box()
    {
        var l = new TextLayout();
        // With a line height of 12 the third line would start at 24 and run past the box height of
        // 25.
        l.Update("a\nb\nc", F, 10, new V2(100, 25), TextAnchor.UpperLeft, wrap: false, truncate: true);
        Assert.Equal(["a", "b"], Lines(l));
    }
}

public class RichTextLayoutTests
{
    private static readonly Font F = Font.Fallback();

    [Theory]
    [InlineData("BOB\n<color=white>[12m]</color>", "BOB|[12m]")]
    [InlineData("<color=whitte>[12m]</color>", "[12m]")]          // unknown colour name: tag removed, colour unchanged
    [InlineData("<b>X2</b> gate", "X2 gate")]
    [InlineData("List<int> failed", "List<int> failed")]          // not markup: stays as written
    [InlineData("a < b > c", "a < b > c")]
    public void Markup_is_read_not_shown(string text, string expected)
    {
        var l = new TextLayout();
        l.Update(text, F, 10, V2.O, TextAnchor.UpperLeft, wrap: false, richText: true);
        Assert.Equal(expected, string.Join("|", l.Lines.Select(x => x.Text)));
    }

    [Fact]
    public void Runs_carry_colour_and_position_within_the_line()
    {
        var l = new TextLayout();
        l.Update("ab<color=#FF000080>cd</color><color=nope>e</color>", F, 10, V2.O, TextAnchor.UpperLeft, wrap: false, richText: true);
        Assert.True(l.HasMarkup);
        var line = l.Lines.Single();
        Assert.Equal(("abcde", 25f), (line.Text, line.Width));
        // Runs is one list for the whole layout; a line finds its own part through RunStart and
        // RunCount.
        var runs = l.Runs.Skip(line.RunStart).Take(line.RunCount).ToArray();
        Assert.Equal(["ab", "cd", "e"], runs.Select(r => r.Text));
        Assert.Equal([0f, 10f, 20f], runs.Select(r => r.X));
        Assert.False(runs[0].HasColor);
        Assert.True(runs[1].HasColor);
        Assert.Equal(new Col(1, 0, 0, 128 / 255f), runs[1].Color);
        // The unknown colour still opens a run of its own, only without a colour.
        Assert.False(runs[2].HasColor);

        var plain = new GuiStyle { Font = F, FontSize = 10, RichText = false };
        // Rich text is on unless switched off: the tags then take no room and two glyphs measure
        // 10. Read as plain text, all nine characters count, giving 45.
        Assert.Equal(10f, new GuiStyle { Font = F, FontSize = 10 }.CalcSize("<b>ab</b>").x);
        Assert.Equal(45f, plain.CalcSize("<b>ab</b>").x);
    }
}
