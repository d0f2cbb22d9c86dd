using System.Globalization;

namespace Desktop.Tests;

/// <summary>The hole arena in a window, played by its autopilot: the menu, the play with its pointers, the ranking.</summary>
[Collection("window")]
public class ArenaWindowTests
{
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "money-runner-shots");

    private static Png Shoot(string name, int frame)
    {
        Directory.CreateDirectory(ShotFolder);
        var shot = Path.Combine(ShotFolder, name + ".png");
        File.Delete(shot);
        var (code, output, error) = GameProcess.Run(Display.Name, "--scene", "arena", "--autoplay", "--seed", "1", "--screenshot", shot,
            "--at-frame", frame.ToString(CultureInfo.InvariantCulture));
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        return Png.Read(shot);
    }

    private static bool IsFloor((byte r, byte g, byte b, byte a) p) => p.g > 150 && p.g > p.r + 20 && p.g > p.b + 40;
    private static bool IsHole((byte r, byte g, byte b, byte a) p) => p.r < 30 && p.g < 30 && p.b < 40;
    private static bool IsPanel((byte r, byte g, byte b, byte a) p) => p.r < 60 && p.g < 70 && p.b < 80 && p.b >= p.r;

    private static int Count(Png png, Func<(byte r, byte g, byte b, byte a), bool> what, int x0, int x1, int y0, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y += 3)
            for (int x = x0; x < x1; x += 3)
                if (what(png.At(x, y))) n++;
        return n;
    }

    [WindowFact]
    public void The_arena_plays_from_its_menu_to_the_final_ranking()
    {
        var play = Shoot("arena-play", 1500);
        var end = Shoot("arena-end", 2850);
        int w = play.Width, h = play.Height;

        // The floor all round and the player's dark hole framed in the middle of the screen.
        Assert.True(Count(play, IsFloor, 0, w, 0, h) > w * h / 40, "no floor");
        Assert.True(Count(play, IsHole, w / 4, w * 3 / 4, h / 4, h * 3 / 4) > 20, "no hole in play");
        // The end: the ranking card covers the middle.
        Assert.True(Count(end, IsPanel, w / 4, w * 3 / 4, h / 3, h * 2 / 3) > w * h / 200, "no ranking card");
    }
}
