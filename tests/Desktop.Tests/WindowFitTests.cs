namespace Desktop.Tests;

public class WindowFitTests
{
    [Theory]
    // window, monitor -> window
    [InlineData(540, 960, 1366, 768, 396, 704)]     // a laptop screen: never taller than the usable height
    [InlineData(540, 960, 1920, 1080, 540, 960)]    // fits: kept
    [InlineData(540, 960, 1280, 1024, 540, 960)]
    [InlineData(1080, 1920, 1920, 1080, 572, 1016)]
    [InlineData(540, 960, 0, 0, 540, 960)]          // no monitor known: kept
    public void A_window_taller_than_the_usable_screen_shrinks_with_its_shape_kept(int w, int h, int mw, int mh, int fw, int fh)
    {
        Assert.Equal((fw, fh), WindowFit.Fit(w, h, mw, mh));
    }
}
