using System.Globalization;

namespace Desktop.Tests;

/// <summary>The game itself in a window, played by the autopilot: screenshots of the menu, the run and the finish.</summary>
[Collection("window")]
public class GamePlayWindowTests
{
    /// <summary>Where the shots stay after the run, for a person to look at.</summary>
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "money-runner-shots");

    private static Png Shoot(string name, int frame)
    {
        Directory.CreateDirectory(ShotFolder);
        var shot = Path.Combine(ShotFolder, name + ".png");
        File.Delete(shot);
        var (code, output, error) = GameProcess.Run(Display.Name, "--autoplay", "--seed", "1", "--screenshot", shot,
            "--at-frame", frame.ToString(CultureInfo.InvariantCulture));
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        return Png.Read(shot);
    }

    private static bool IsSky((byte r, byte g, byte b, byte a) p) => p.b > 200 && p.b > p.r + 40 && p.g > p.r;
    private static bool IsGreen((byte r, byte g, byte b, byte a) p) => p.g > 150 && p.g > p.r + 60 && p.g > p.b + 40;
    private static bool IsGrey((byte r, byte g, byte b, byte a) p) =>
        p.r is > 50 and < 170 && Math.Abs(p.r - p.g) < 20 && Math.Abs(p.r - p.b) < 30;
    private static bool IsRed((byte r, byte g, byte b, byte a) p) => p.r > 120 && p.r > 2 * p.g && p.r > 2 * p.b;

    private static int Count(Png png, Func<(byte r, byte g, byte b, byte a), bool> what, int y0, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y += 4)
            for (int x = 0; x < png.Width; x += 4)
                if (what(png.At(x, y))) n++;
        return n;
    }

    [WindowFact]
    public void The_autopilot_plays_from_the_menu_through_the_run_to_the_hand_off()
    {
        // Frames are fixed 1/60 s steps when an autoplay ends in a screenshot, so these moments repeat exactly.
        var menu = Shoot("menu", 45);
        var run = Shoot("running", 660);
        var finish = Shoot("finish", 1840);
        int h = menu.Height;

        // The menu over the track: sky above, the green play button low in the middle.
        Assert.True(Count(menu, IsSky, 0, h / 10) > 0, "no sky above the menu");
        Assert.True(IsGreen(menu.At(menu.Width / 2, h * 80 / 100)), "no play button");
        // The run: sky on top, a grey road filling the lower middle.
        Assert.True(Count(run, IsSky, 0, h / 10) > 0, "no sky over the run");
        Assert.True(Count(run, IsGrey, h * 6 / 10, h * 8 / 10) > run.Width / 8, "no road below the runner");
        // The finish: the lower level with its red carpet to the hand-off character.
        Assert.True(Count(finish, IsRed, h / 2, h) > finish.Width / 4, "no red carpet at the hand-off");
    }
}
