namespace Engine.Tests.Rendering;

public class FontTests
{
    [Fact]
    public void Probe()
    {
        var f = Font.Load("/usr/share/fonts/opentype/inter/Inter-Regular.otf");
        Assert.False(f.IsFallback);
        Console.WriteLine($"Hello {f.MeasureLine("Hello", 30)} AV {f.MeasureLine("AV", 100)} A {f.Advance('A', 100)} V {f.Advance('V', 100)} kern {f.Kerning('A','V',100)} LH {f.LineHeight(30)} asc {f.Ascent(30)} ÷ {f.Advance('÷', 30)}");
    }
}
