/*
 * Fixes the edge cases of the conversion extensions between vectors, colours, numbers and text.
 * Text that cannot be read yields zero or a clear colour instead of an exception. Number texts do
 * not depend on the culture, which the last test checks by switching the current one.
 */
namespace Game.Tests.Core;

public class TypeCastTests
{
    [Fact]
    public void Vector_conversions_truncate_toward_zero_and_fill_missing_components_with_zero()
    {
        // The negative inputs tell truncation from flooring, which would turn -1.9 into -2.
        Assert.Equal(new V2I(1, -1), new V2(1.9f, -1.9f).V2I());
        Assert.Equal(new V3I(2, 0, 7), new V3(2.5f, -0.5f, 7.99f).V3I());
        Assert.Equal(new V3(3, 4, 0), new V2I(3, 4).V3());
        Assert.Equal(new V4(1, 2, 3, 0), new V3(1, 2, 3).V4());
        Assert.Equal(new V2I(-3, 5), new V4(-3.7f, 5.2f, 9, 9).V2I());
        var c = new V4(0.1f, 0.2f, 0.3f, 0.4f).Col();
        Assert.Equal(new Col(0.1f, 0.2f, 0.3f, 0.4f), c);
        Assert.Equal(new V4(0.1f, 0.2f, 0.3f, 0.4f), c.V4());
    }

    /// <summary>
    /// In the last row 2 clamps to FF, -1 clamps to 00, 0.5 * 255 = 127.5 rounds to 128 or 80 in
    /// hex, and alpha 0 adds the final 00.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, true, true, "#FF0000FF")]
    [InlineData(1f, 0f, 0f, 1f, false, false, "FF0000")]
    [InlineData(2f, -1f, 0.5f, 0f, true, false, "FF008000")]
    public void HexStr_clamps_rounds_and_prefixes(float r, float g, float b, float a, bool isA, bool isSharp, string expected) =>
        Assert.Equal(expected, new Col(r, g, b, a).HexStr(isA, isSharp));

    /// <summary>
    /// Eight digits include alpha, and hex 80 is 128, hence 128 / 255. Six digits imply alpha 1,
    /// whereas a failed parse has alpha 0.
    /// </summary>
    [Theory]
    [InlineData("ff000080", 1f, 0f, 0f, 128 / 255f)]
    [InlineData("#00FF00", 0f, 1f, 0f, 1f)]
    [InlineData("ff00f", 0f, 0f, 0f, 0f)]        // five digits: no match
    [InlineData("xy ff0000", 0f, 0f, 0f, 0f)]    // "#" goes in front of the whole text
    [InlineData("", 0f, 0f, 0f, 0f)]
    [InlineData(null, 0f, 0f, 0f, 0f)]
    public void HexCol_reads_html_colours_and_gives_clear_for_anything_else(string? text, float r, float g, float b, float a) =>
        Assert.Equal(new Col(r, g, b, a), text.HexCol());

    /// <summary>
    /// The last row exceeds the int range and gives 0 like any malformed text.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("-7", -7)]
    [InlineData("12x", 0)]
    [InlineData("", 0)]
    [InlineData("99999999999", 0)]
    public void I_of_text_is_zero_unless_an_int(string text, int expected) => Assert.Equal(expected, text.I());

    /// <summary>
    /// "2,5" gives 0 and not 25, so the comma is not skipped as a thousands separator.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5f)]
    [InlineData("1E-05", 0.00001f)]
    [InlineData("-3", -3f)]
    [InlineData("2,5", 0f)]
    [InlineData("", 0f)]
    public void F_of_text_is_invariant_and_zero_unless_a_number(string text, float expected) => Assert.Equal(expected, text.F());

    [Fact]
    public void Signs_and_scalar_casts()
    {
        // Unlike Math.Sign, zero gives 1 here, and NaN gives -1 instead of an exception.
        Assert.Equal(1, 0.Sign());
        Assert.Equal(-1, (-5).Sign());
        Assert.Equal(1, 0f.Sign());
        Assert.Equal(-1, float.NaN.Sign());
        Assert.Equal(-1, false.Sign());
        Assert.Equal(1, true.I());
        Assert.Equal(-2, (-2.9f).I());
    }

    [Fact]
    public void Str_of_containers_joins_with_the_separator()
    {
        Assert.Equal("1, 2, 3", new[] { 1, 2, 3 }.Str());
        Assert.Equal("0.5|2", new List<float> { 0.5f, 2f }.Str("|"));
    }

    [Fact]
    public void Str_of_numbers_ignores_the_current_culture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German uses a decimal comma, so formatting by the current culture would print 0,5.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("(0.5, 2)", new V2(0.5f, 2).Str());
            Assert.Equal("RGBA(0.333, 0.000, 1.000, 1.000)", new Col(1 / 3f, 0, 1, 1).Str());
            Assert.Equal(new V3(1.5f, 0, 0), "(1.5, 0, 0)".V3());
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }
}
