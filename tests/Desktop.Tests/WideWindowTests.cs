using System.Globalization;

namespace Desktop.Tests;

/// <summary>The game in a landscape window: the menu card keeps to the right, and the demo's first tap (in the middle) starts the play.</summary>
[Collection("window")]
public class WideWindowTests
{
    // The play button's green has more blue than red; the grass's has more red than blue.
    private static bool IsButton((byte r, byte g, byte b, byte a) p) => p.g > 150 && p.g > p.r + 60 && p.b > p.r + 40;

    private static Png Shoot(string name, int frame)
    {
        var shot = Path.Combine(Path.GetTempPath(), "money-runner-shots", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
        File.Delete(shot);
        var (code, output, error) = GameProcess.Run(Display.Name, "--autoplay", "--seed", "1", "--width", "1280", "--height", "720",
            "--screenshot", shot, "--at-frame", frame.ToString(CultureInfo.InvariantCulture));
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        return Png.Read(shot);
    }

    [WindowFact]
    public void In_landscape_the_menu_sits_at_the_right_edge_and_a_tap_in_the_middle_starts_the_run()
    {
        var menu = Shoot("wide-menu", 45);
        var run = Shoot("wide-running", 300);
        // The PLAY button on the right-hand card; the middle, where the runner stands, is free of the card.
        Assert.True(IsButton(menu.At(menu.Width * 82 / 100, menu.Height * 55 / 100)), "no play button at the right");
        Assert.False(IsButton(menu.At(menu.Width / 2, menu.Height * 55 / 100)), "the card covers the runner");
        // A few seconds later the play is on: the card has gone.
        Assert.False(IsButton(run.At(run.Width * 82 / 100, run.Height * 55 / 100)), "still in the menu");
    }
}
