/*
 * Checks the block lettering that IO.GetComment draws as comment lines: the number of rows per
 * text line, the width of a glyph and the effect of tabs.
 */
namespace Housekeeping.Tests;

public class CommentTests
{
    [Theory]
    [InlineData("AB", 4)]
    [InlineData("Й", 5)]
    [InlineData("ёж", 5)]
    [InlineData("A\nB", 8)]
    [InlineData("", 0)]
    public void GetComment_draws_four_rows_per_line_and_five_with_a_mark_above(string text, int lines)
    {
        var c = IO.GetComment(text);
        // The result starts with a line break, so the parts less one are the rows; empty text
        // gives one empty part and 0 rows.
        Assert.Equal(lines, c.Split('\n').Length - 1);
        Assert.All(c.Split('\n').Skip(1), l => Assert.StartsWith("\t// ", l));
    }

    [Fact]
    public void GetComment_draws_each_glyph_in_six_columns_and_tabs_to_the_next_stop()
    {
        // 165 glyphs of 6 columns make the 990 characters of each row.
        Assert.Equal(165, IO.charDataStr.Length);
        Assert.All(IO.charDataArr, r => Assert.Equal(990, r.Length));
        Assert.Equal("\n\t// ▄▀▀▀▄ \n\t// █▄▄▄█ \n\t// █   █ \n\t// ▀   ▀ ", IO.GetComment("A€"));
        string Row(string text, int tab) => IO.GetComment(text, tab).Split('\n')[1]["\t// ".Length..];
        Assert.Equal(6 * 5, Row("\tA", 4).Length); // a tab on a stop still moves a whole stop
        Assert.Equal(6 * 5, Row("A\tA", 4).Length);
        Assert.Equal(Row("A", 4), Row("A\tA", 4)[..6]);
        Assert.Equal(6 * 3, Row("A\tA", 0).Length);
        Assert.Equal(6 * 3, Row("A\tA", -2).Length);
    }
}
