using System.Text.Json;
using SampleGame;

namespace Desktop.Tests;

/// <summary>
/// A game written outside src/ (tests/SampleGame: a ball steered with a framework controller, a star to reach,
/// a countdown, the standard screens and its level stored) runs through its own definition alone.
/// </summary>
[Collection("window")]
public class SampleGameTests
{
    private static JsonElement Autoplay(string dir)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = GameHost.Run(BallGame.Definition, ["--headless", "--autoplay", "--data-dir", dir], output, error);
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        var line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        return JsonDocument.Parse(line).RootElement.Clone();
    }

    [Fact]
    public void Headless_autoplay_plays_the_sample_to_the_star_and_its_level_is_kept_in_its_own_store()
    {
        var dir = Directory.CreateTempSubdirectory("mr-sample-").FullName;
        try
        {
            var first = Autoplay(dir);
            Assert.Equal("ball", first.GetProperty("scene").GetString());
            Assert.Equal("LevelCompleted", first.GetProperty("outcome").GetString());
            Assert.Equal((1, 2), (first.GetProperty("levelBefore").GetInt32(), first.GetProperty("levelAfter").GetInt32()));

            // The next start begins at the stored level, with the star farther away.
            var second = Autoplay(dir);
            Assert.Equal("LevelCompleted", second.GetProperty("outcome").GetString());
            Assert.Equal((2, 3), (second.GetProperty("levelBefore").GetInt32(), second.GetProperty("levelAfter").GetInt32()));
            Assert.True(second.GetProperty("frames").GetInt32() > first.GetProperty("frames").GetInt32());

            var store = JsonFileStore.InFolder(dir);
            Assert.Equal(3, store.GetInt(BallGame.LevelKey, 0));
            // The log carries the game's own name, not the runner's.
            Assert.True(File.Exists(Path.Combine(dir, "sample-ball.log")));
            Assert.False(File.Exists(Path.Combine(dir, "money-runner.log")));
        }
        finally
        {
            GameHost.Game = MoneyRunner.ShippedGame.Definition;
            Directory.Delete(dir, recursive: true);
        }
    }

    [WindowFact]
    public void The_sample_opens_in_the_window_with_its_menu_and_keeps_its_data_in_a_folder_of_its_own()
    {
        var home = Directory.CreateTempSubdirectory("mr-sample-home-").FullName;
        try
        {
            var shot = Path.Combine(home, "sample.png");
            var (code, output, error) = GameProcess.RunProgram("sample-ball.dll", Display.Name, new Dictionary<string, string> { ["XDG_DATA_HOME"] = home },
                "--screenshot", shot, "--at-frame", "30");
            Assert.True(code == 0, $"exit {code}\n{output}\n{error}");

            // The menu over the green floor: the gold title in the upper half, sky or floor below.
            var png = Png.Read(shot);
            int gold = 0, green = 0;
            for (int y = 0; y < png.Height; y += 3)
                for (int x = 0; x < png.Width; x += 3)
                {
                    var (r, g, b, _) = png.At(x, y);
                    if (y < png.Height / 2 && r > 150 && g > 110 && b < 90 && r > b + 80) gold++;
                    if (g > r + 10 && g > b + 10) green++;
                }
            Assert.True(gold > 30, $"no title: {gold} gold pixels");
            Assert.True(green > 100, $"no floor: {green} green pixels");

            // A game played by hand keeps its data under its own folder name.
            Assert.True(File.Exists(Path.Combine(home, BallGame.FolderName, "sample-ball.log")), string.Join("\n", Directory.GetFileSystemEntries(home, "*", SearchOption.AllDirectories)));
            Assert.False(Directory.Exists(Path.Combine(home, "money-runner")));
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }
}
