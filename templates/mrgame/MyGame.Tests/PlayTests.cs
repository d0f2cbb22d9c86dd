/*
 * Plays the game in-process through the desktop host, then checks the exit code and the JSON
 * summary caught from its output.
 */
using System.Text.Json;
using Desktop;

namespace MyGame.Tests;

public sealed class PlayTests
{
    [Fact]
    public void The_autopilot_plays_the_first_level_headless_to_a_completed_level()
    {
        // What `dotnet run -- --headless --autoplay --seed 1` does, with its summary line caught.
        var output = new StringWriter();
        int code = GameHost.Run(MyGameDefinition.Definition, ["--headless", "--autoplay", "--seed", "1"], output, TextWriter.Null);

        Assert.Equal(0, code);
        // Parse throws on text after the JSON value, so the run must print only the summary here.
        using var line = JsonDocument.Parse(output.ToString().Trim());
        var run = line.RootElement;
        Assert.Equal("LevelCompleted", run.GetProperty("outcome").GetString());
        Assert.Equal(1, run.GetProperty("levelBefore").GetInt32());
        Assert.Equal(2, run.GetProperty("levelAfter").GetInt32());
        // Level 1 lays 4 + 1 = 5 gems, all needed to complete it.
        Assert.Equal(5, run.GetProperty("gems").GetInt32());
    }
}
