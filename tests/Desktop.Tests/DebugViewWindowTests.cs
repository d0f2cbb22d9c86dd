using System.Globalization;

namespace Desktop.Tests;

/// <summary>The debug view in the window: --debug-draw starts with it on, and it shows the frame time and the colliders.</summary>
[Collection("window")]
public class DebugViewWindowTests
{
    // The frame-time label's yellow and the trigger outlines' yellow; the collider outlines' green.
    private static bool IsLabel((byte r, byte g, byte b, byte a) p) => p.r > 200 && p.g > 180 && p.b < 120;

    private static Png Shoot(string name, params string[] extra)
    {
        var shot = Path.Combine(Path.GetTempPath(), "money-runner-shots", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
        File.Delete(shot);
        string[] args = ["--scene", "cubes", "--autoplay", "--seed", "1", "--screenshot", shot, "--at-frame", 120.ToString(CultureInfo.InvariantCulture), .. extra];
        var (code, output, error) = GameProcess.Run(Display.Name, args);
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        return Png.Read(shot);
    }

    private static int Count(Png png, int x0, int y0, int x1, int y1, Func<(byte r, byte g, byte b, byte a), bool> kind)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (kind(png.At(x, y))) n++;
        return n;
    }

    [WindowFact]
    public void With_debug_draw_the_frame_time_shows_in_the_corner_and_colliders_are_outlined()
    {
        var plain = Shoot("debug-off");
        var debug = Shoot("debug-on", "--debug-draw");
        Assert.Equal(0, Count(plain, 0, 0, 120, 30, IsLabel));
        Assert.True(Count(debug, 0, 0, 120, 30, IsLabel) > 40, "no frame time in the corner");
        // The walls' colliders: outline green over the level, which the plain picture has none of.
        static bool Outline((byte r, byte g, byte b, byte a) p) => p.g > 200 && p.r < 120 && p.b < 150 && p.b > 60;
        Assert.True(Count(debug, 0, 0, debug.Width, debug.Height, Outline) > Count(plain, 0, 0, plain.Width, plain.Height, Outline) + 100, "no collider outlines");
    }
}
