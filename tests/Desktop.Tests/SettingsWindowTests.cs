using System.Globalization;

namespace Desktop.Tests;

/// <summary>The settings panel in a window: opened from the menu's cog, its hue knob dragged by the panel pilot.</summary>
[Collection("window")]
public class SettingsWindowTests
{
    // One run: the panel open before the drag (asked for by the pilot) and, at the end, after it.
    private static (Png before, Png after, float[] swatch) Shoot()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"mr-settings-{Environment.ProcessId}.png");
        var before = shot + ".before.png";
        var (code, output, error) = GameProcess.Run(Display.Name, "--test-scene", "settings", "--screenshot", shot, "--at-frame", "90");
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        try
        {
            var line = output.Split('\n').Single(l => l.StartsWith("report swatch=", StringComparison.Ordinal));
            var swatch = line["report swatch=".Length..].Trim().Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            return (Png.Read(before), Png.Read(shot), swatch);
        }
        finally
        {
            File.Delete(shot);
            File.Delete(before);
        }
    }

    // The swatch's centre, from the engine's rect (origin bottom-left) to the picture's rows (top first).
    private static (byte r, byte g, byte b, byte a) Centre(Png png, float[] r) =>
        png.At((int)(r[0] + r[2] / 2), png.Height - 1 - (int)(r[1] + r[3] / 2));

    [WindowFact]
    public void Dragging_the_hue_knob_turns_the_swatch_from_the_gold_accent_to_cyan()
    {
        var (before, after, rect) = Shoot();
        var gold = Centre(before, rect);
        var cyan = Centre(after, rect);
        Assert.True(gold.r > 200 && gold.b < 120, $"swatch before the drag is {gold}");
        Assert.True(cyan.b > 200 && cyan.g > 200 && cyan.r < 120, $"swatch after the drag is {cyan}");
    }
}
