namespace Game.Tests.Content;

public class RunnerIconTests
{
    [Fact]
    public void The_shipped_game_has_an_icon_of_its_money_on_the_sky_with_clear_rounded_corners()
    {
        var icon = GameContent.Definition.Icon!();
        Assert.Equal((RunnerIcon.Size, RunnerIcon.Size), (icon.Width, icon.Height));
        Assert.Equal(0, icon.GetPixel(0, 0).a);
        Assert.Equal(0, icon.GetPixel(RunnerIcon.Size - 1, RunnerIcon.Size - 1).a);
        // The coin sits low on the right (rows go up from the bottom), the bills high on the left, the sky between.
        Assert.Equal(Palette.Gold, icon.GetPixel(43, 18));
        Assert.Equal(Palette.BillGreen, icon.GetPixel(10, 34));
        Assert.Equal(Palette.Sky, icon.GetPixel(32, 58));
    }
}
