/*
 * Checks the ready-made patterns against sample text, and the replace and split helpers that take
 * them.
 */
namespace Toolkit.Tests;

public class RgxTests
{
    [Theory]
    [InlineData("-12", "Int", true)]
    [InlineData("+7", "Int", true)]
    [InlineData("abc", "Int", false)]
    [InlineData("-.5", "Float", true)]
    [InlineData("3.25", "Float", true)]
    [InlineData("1.5e-3", "EInFloat", true)]
    [InlineData("ff00aa", "HexColor", true)]
    [InlineData("#FF00AA80", "HexColor", true)]
    [InlineData("#ff0", "HexColor", false)]
    public void Patterns_match(string input, string pattern, bool expected)
    {
        // Any name other than the first three falls through to HexColor, so a misspelt row would
        // test the wrong pattern.
        var p = pattern switch { "Int" => Rgx.Int, "Float" => Rgx.Float, "EInFloat" => Rgx.EInFloat, _ => Rgx.HexColor };
        Assert.Equal(expected, Rgx.IsMatch(input, p));
    }

    [Fact]
    public void Replace_and_split_at_every_match()
    {
        Assert.Equal("a# b# c#", Rgx.Replace("a1 b22 c333", Rgx.Int, "#"));
        // The sign belongs to the match, so "-20" disappears whole and no dash is left on "y".
        Assert.Equal(["x", "y", "z"], Rgx.Split("x1y-20z", Rgx.Int));
        Assert.Equal("[-+]?[0-9]*\\.?[0-9]+", Rgx.Float);
    }
}
