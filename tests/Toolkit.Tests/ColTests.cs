/*
 * Pins down the colour type: its named web colours, the RGB to HSV conversion both ways, the
 * channel and HSV edits, and the filling in of an empty colour. Values that need no conversion are
 * compared exactly, while results that pass through HSV go through Approx. Edits computes the
 * actual and the expected colour of each row itself, so Hsv_edits only has to compare the pair.
 */
namespace Toolkit.Tests;

public class ColTests
{
    /// <summary>
    /// Scales 0 to 255 channels to 0 to 1 with full alpha. The result is compared exactly, so the
    /// named colours must hold the same floats as these divisions.
    /// </summary>
    private static Col Bytes(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1);

    [Fact]
    public void Named_colours_are_the_web_values_in_order()
    {
        Assert.Equal(Bytes(240, 248, 255), Col.aliceBlue);
        Assert.Equal(Bytes(102, 51, 153), Col.rebeccaPurple);
        Assert.Equal(Bytes(0, 128, 0), Col.green);
        Assert.Equal(Bytes(0, 255, 0), Col.lime);
        Assert.Equal(Col.gray, Col.grey);
        Assert.Equal(new Col(0, 0, 0, 0), Col.clear);

        // The type filter skips public static fields of other types. Adding, removing or
        // reordering a named colour changes the count or the ends checked below.
        var names = typeof(Col).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(f => f.FieldType == typeof(Col)).Select(f => f.Name).ToList();
        Assert.Equal(149, names.Count);
        Assert.Equal(["clear", "aliceBlue", "antiqueWhite"], names.Take(3));
        Assert.Equal("yellowGreen", names[^1]);
    }

    [Fact]
    public void Hsv_round_trips_through_rgb()
    {
        foreach (var c in new[] { Col.red, Col.orange, Col.teal, Col.rebeccaPurple, Col.gray, Col.white, Col.black, Col.deepPink })
        {
            float h = 0, s = 0, v = 0;
            Col.RgbHsv(c, ref h, ref s, ref v);
            Assert.InRange(h, 0, 1);
            Approx.Eq(c, Col.HsvRgb(h, s, v));
        }
        // Grey has no hue of its own and must report 0. Blue sits at 240 of 360 degrees, hence
        // 2/3.
        Assert.Equal(0, Col.H(Col.gray));
        Approx.Eq(2 / 3f, Col.H(Col.blue));
        Approx.Eq(Col.blue, Col.HsvRgb(2 / 3f, 1, 1));
    }

    [Fact]
    public void HsvRgb_clamps_unless_hdr()
    {
        Assert.Equal(new Col(1, 1, 1, 1), Col.HsvRgb(0, 0, 2));
        Assert.Equal(new Col(2, 2, 2, 1), Col.HsvRgb(0, 0, 2, true));
    }

    /// <summary>
    /// A set argument of -1 leaves that part alone. With the wrap flag, a shift past 1 starts again
    /// from 0: 0.5 + 0.75 = 1.25 becomes 0.25, yet a sum of exactly 1 stays 1 and does not drop to
    /// 0. Without the flag, hue 1.2 is clamped to 1, which is red again.
    /// </summary>
    public static TheoryData<string, Col, Col> Edits => new()
    {
        { "half a turn of hue", Col.Dh(Col.red, 0.5f), Col.cyan },
        { "wrapped hue", Col.Dh(Col.red, 1.2f, true), Col.HsvRgb(0.2f, 1, 1) },
        { "negative hue wraps up", Col.Dh(Col.red, -0.2f, true), Col.HsvRgb(0.8f, 1, 1) },
        { "clamped hue is red again", Col.Dh(Col.red, 1.2f), Col.red },
        { "darker white", Col.Dv(Col.white, -0.5f), new Col(0.5f, 0.5f, 0.5f, 1) },
        { "value landing on 1 stays full", Col.Dv(new Col(0.5f, 0.5f, 0.5f, 1), 0.5f, true), Col.white },
        { "saturation landing on 1 stays full", Col.Ds(new Col(1, 0.5f, 0.5f, 1), 0.5f, true), Col.red },
        { "value above 1 wraps", Col.Dv(new Col(0.5f, 0.5f, 0.5f, 1), 0.75f, true), new Col(0.25f, 0.25f, 0.25f, 1) },
        { "unshifted parts do not wrap", Col.Hsva(Col.red, -1, -1, 1, -1, 0.5f, 0, 0, true), Col.cyan },
        { "alpha only", Col.Hsva(Col.teal, -1, -1, -1, 0.25f), Col.A(Col.teal, 0.25f) },
        { "set hue keeps alpha", Col.H(new Col(1, 0, 0, 0.5f), 2 / 3f), new Col(0, 0, 1, 0.5f) },
        { "set value", Col.V(Col.red, 0.5f), new Col(0.5f, 0, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void Hsv_edits(string what, Col actual, Col expected)
    {
        _ = what;
        Approx.Eq(expected, actual, 2e-3f);
    }

    [Fact]
    public void Channel_edits()
    {
        Assert.Equal(new Col(0, 1, 0, 1), Col.Rgba(Col.black, -1, 1, -1));
        Assert.Equal(new Col(0.5f, 0, 0, 1), Col.R(Col.black, 0.5f));
        Assert.Equal(new Col(0, 0, 0, 0.3f), Col.A(Col.black, 0.3f));
    }

    [Fact]
    public void Def_replaces_only_the_empty_colour()
    {
        // Differs from the empty colour in alpha alone, so Def must look at more than the three
        // colour channels.
        var opaqueBlack = new Col(0, 0, 0, 1);
        Col.Def(ref opaqueBlack, Col.white);
        Assert.Equal(Col.black, opaqueBlack);
        var empty = new Col(0, 0, 0, 0);
        Col.Def(ref empty, Col.white);
        Assert.Equal(Col.white, empty);
        var none = Col.clear;
        Col.DefBlack(ref none);
        Assert.Equal(Col.black, none);
    }
}
