using System.Globalization;

namespace Desktop.Tests;

/// <summary>The real renderer in a window (Xvfb), run as a child process one at a time.</summary>
[Collection("window")]
public class WindowTests
{
    private static Dictionary<string, float[]> Report(string output)
    {
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("report ", StringComparison.Ordinal))
            ?? throw new Xunit.Sdk.XunitException("no report line in:\n" + output);
        return line[7..].Trim().Split(' ').Select(kv => kv.Split('='))
            .ToDictionary(kv => kv[0], kv => kv[1].Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray());
    }

    private static bool IsRed((byte r, byte g, byte b, byte a) p) => p.r > 120 && p.r > 2 * p.g + 20 && p.r > 2 * p.b + 20;
    private static bool IsBlue((byte r, byte g, byte b, byte a) p) => p.b > 120 && p.b > 2 * p.r + 20 && p.b > 2 * p.g + 20;

    [WindowFact]
    public void Smoke_scene_draws_where_the_engine_says()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"mr-smoke-{Environment.ProcessId}.png");
        var (code, output, error) = GameProcess.Run(Display.Name, "--test-scene", "smoke", "--screenshot", shot, "--at-frame", "5");
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        var png = Png.Read(shot);
        var report = Report(output);
        Assert.Equal((540, 960), (png.Width, png.Height));

        int redLeft = 0, redRight = 0, blueLeft = 0, blueRight = 0;
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < png.Height; y += 2)
            for (int x = 0; x < png.Width; x += 2)
            {
                var p = png.At(x, y);
                colours.Add((p.r, p.g, p.b));
                bool right = x >= png.Width / 2;
                if (IsRed(p)) { if (right) redRight++; else redLeft++; }
                if (IsBlue(p)) { if (right) blueRight++; else blueLeft++; }
            }
        Assert.True(colours.Count > 20, $"the frame looks blank ({colours.Count} colours)");
        Assert.True(redRight > 500 && redLeft == 0, $"red: {redLeft} left, {redRight} right");
        Assert.True(blueLeft > 500 && blueRight == 0, $"blue: {blueLeft} left, {blueRight} right");

        // Where the engine projects the red cube's centre (origin bottom-left) is red in the picture.
        var red = report["red"];
        var centre = png.At((int)red[0], png.Height - 1 - (int)red[1]);
        Assert.True(IsRed(centre), $"pixel at the engine's point {red[0]},{red[1]} is {centre}");
    }
}
