namespace Engine.Tests.Rendering;

public class TextLayoutTests
{
    // Fallback metric: every glyph 5 px wide at size 10, spaces 2.5 px, line height 12.
    private static readonly Font F = Font.Fallback();

    private static string[] Lines(TextLayout l) => l.Lines.Select(x => x.Text).ToArray();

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

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 35f, 44f)]
    [InlineData(TextAnchor.LowerRight, 70f, 88f)]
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
        Assert.True(l.Update(text, F, 10, new V2(100, 20), TextAnchor.MiddleCenter, wrap: false));
        Assert.False(l.Update(text, F, 10, new V2(100, 20), TextAnchor.MiddleCenter, wrap: false));
        Assert.Same(text, l.Lines[0].Text);
        Assert.True(l.Update(text, F, 12, new V2(100, 20), TextAnchor.MiddleCenter, wrap: false));
    }

    [Fact]
    public void Truncate_drops_lines_below_the_box()
    {
        var l = new TextLayout();
        l.Update("a\nb\nc", F, 10, new V2(100, 25), TextAnchor.UpperLeft, wrap: false, truncate: true);
        Assert.Equal(["a", "b"], Lines(l));
    }
}
