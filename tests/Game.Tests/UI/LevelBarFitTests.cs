namespace Game.Tests.UI;

/// <summary>The HUD's level bar shows any level the store can hold inside its badges and its bar.</summary>
public class LevelBarFitTests
{
    [Theory]
    [InlineData(7, "7", "8")]
    [InlineData(int.MaxValue, "2147483647", "2147483647")]
    public void Every_level_fits_the_bar_and_the_next_badge_never_wraps_round(int level, string current, string next)
    {
        var game = RealGame.Start();
        Data.Level.Set(level);
        game.InMenu();
        var bar = RealGame.Canvas.hudLevelBar!;

        Assert.Equal((current, next), (bar.curLvlTxt!.Text, bar.nxtLvlTxt!.Text));
        foreach (var text in new[] { bar.curLvlTxt, bar.nxtLvlTxt, bar.lvlTxt! })
        {
            float width = text.PreferredSize.x * text.FittedFontSize / text.FontSize;
            Assert.True(width <= text.RectTransform.Size.x + 0.5f, $"'{text.Text}' is {width} wide in a rect of {text.RectTransform.Size.x}");
        }
        // A short level keeps the size it was made with.
        if (level < 10) Assert.Equal(bar.curLvlTxt.FontSize, bar.curLvlTxt.FittedFontSize);
    }
}
