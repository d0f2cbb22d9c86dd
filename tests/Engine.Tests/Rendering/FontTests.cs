namespace Engine.Tests.Rendering;

public class FontTests
{
    // The game's font ships beside the executable; the system copy stands in where the asset is not copied yet.
    internal static Font GameFont()
    {
        var f = Font.Default;
        return f.IsFallback ? Font.Load("/usr/share/fonts/opentype/inter/Inter-Regular.otf") : f;
    }

    [Fact]
    public void Real_metrics_come_from_the_font_file()
    {
        var f = GameFont();
        if (f.IsFallback) return; // no copy of the font on this machine: the fallback test below still runs
        // Pixel-height sizes: ascent minus descent is the size.
        Assert.Equal(30f, f.Ascent(30) - f.Descent(30), 3);
        // Proportional: "W" is wider than "i"; the pair "AV" is kerned tighter than its two advances.
        Assert.True(f.Advance('W', 30) > 2 * f.Advance('i', 30));
        Assert.True(f.MeasureLine("AV", 30) < f.Advance('A', 30) + f.Advance('V', 30));
        Assert.Equal(f.MeasureLine("Hello", 60), 2 * f.MeasureLine("Hello", 30), 3);
        Assert.True(f.Advance('÷', 30) > 0);
    }

    [Fact]
    public void Missing_file_gives_the_fallback_metric()
    {
        var f = Font.Load("/nonexistent/folder/NoSuch.otf");
        Assert.True(f.IsFallback);
        Assert.Equal("NoSuch", f.Name);
        Assert.Equal(new V2(20 * 0.5f * 3, 20), f.Measure("abc", 20));
        Assert.True(Font.FromBytes(new byte[] { 1, 2, 3, 4 }, "junk").IsFallback);
    }

    [Fact]
    public void Measure_counts_lines_and_takes_the_widest()
    {
        var f = Font.Fallback();
        var size = f.Measure("ab\nabcd\r\n", 10);
        Assert.Equal(20f, size.x, 3);
        Assert.Equal(3 * f.LineHeight(10) - 0.2f * 10, size.y, 3);
    }
}
