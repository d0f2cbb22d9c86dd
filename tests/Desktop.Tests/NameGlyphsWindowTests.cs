namespace Desktop.Tests;

/// <summary>Names in every script drawn in the window: the atlases grow once for them, not once a frame.</summary>
public sealed class NameGlyphsWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("mr-names-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private (string Bakes, Png Shot) Run(int frame)
    {
        var shot = Path.Combine(_dir, $"names-{frame}.png");
        var (code, output, error) = GameProcess.Run(Display.Name, "--test-scene", TestScenes.Names, "--screenshot", shot, "--at-frame", frame.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(code == 0, error);
        var line = output.Split('\n').Single(l => l.StartsWith("report font-bakes=", StringComparison.Ordinal)).Trim();
        return (line, Png.Read(shot));
    }

    [WindowFact]
    public void Polish_Turkish_Russian_and_Chinese_names_draw_their_letters_and_the_atlases_grow_once()
    {
        var (early, shot) = Run(20);
        var (late, _) = Run(120);
        // No replacement mark anywhere; the Chinese face was baked for its character, once.
        Assert.EndsWith("marks=0", early);
        Assert.Contains("DroidSansFallback:1", early);
        // A hundred frames more of the same names bake nothing more.
        Assert.Equal(early, late);
        // Something light is drawn where the Chinese name stands (its row, right half).
        bool lit = false;
        for (int y = 300; y < 370 && !lit; y++)
            for (int x = 290; x < 360 && !lit; x++)
                lit = shot.At(x, y).r > 200;
        Assert.True(lit, "nothing drawn where 李 stands");
    }
}
