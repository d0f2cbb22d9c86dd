/*
 * Runs the shipped program in process through Program.MainWith and checks its --scene and
 * --autoplay options by exit code and by the text caught in the output or error writer. A good
 * option must exit 0 and report on the output; a bad value must exit with CommandLine.ExitUsage.
 */
namespace Desktop.Tests;

public class SceneOptionTests
{
    [Fact]
    public void Scene_starts_the_named_scene_and_an_unknown_name_is_a_usage_error()
    {
        var output = new StringWriter();
        Assert.Equal(0, Program.MainWith(["--headless", "--scene", "city", "--seed", "2", "--frames", "20"], output, TextWriter.Null));
        Assert.Contains("scene 'city', 0 errors logged", output.ToString());

        var error = new StringWriter();
        Assert.Equal(CommandLine.ExitUsage, Program.MainWith(["--headless", "--scene", "nowhere"], TextWriter.Null, error));
        Assert.Contains("There is no scene 'nowhere'.", error.ToString());
        // There is no --headless here, so a blank name has to be refused before the run gets as
        // far as opening a window.
        Assert.Equal(CommandLine.ExitUsage, Program.MainWith(["--scene", " "], TextWriter.Null, TextWriter.Null));
    }

    [Theory]
    [InlineData("main", "Main")]
    [InlineData("MAIN", "Main")]
    [InlineData("Arena", "arena")]
    public void A_scene_name_matches_whatever_its_case(string asked, string scene)
    {
        // The report prints the scene's own spelling, not the one asked for: "MAIN" comes back as
        // 'Main', "Arena" as 'arena'.
        var output = new StringWriter();
        Assert.Equal(0, Program.MainWith(["--headless", "--scene", asked, "--frames", "5"], output, TextWriter.Null));
        Assert.Contains($"scene '{scene}', 0 errors logged", output.ToString());
    }

    [Fact]
    public void Autoplay_takes_an_optional_style_worst_loses_and_an_unknown_style_is_a_usage_error()
    {
        var best = new StringWriter();
        Assert.Equal(0, Program.MainWith(["--headless", "--autoplay", "--seed", "1"], best, TextWriter.Null));
        // The exact sum holds only for seed 1 and the present play rules; a change to either moves
        // it.
        Assert.Contains("\"outcome\":\"LevelCompleted\",\"money\":1662", best.ToString());

        var worst = new StringWriter();
        // A lost game still exits 0: the code tells that the run worked, the outcome field how it
        // ended.
        Assert.Equal(0, Program.MainWith(["--headless", "--autoplay", "worst", "--seed", "1"], worst, TextWriter.Null));
        Assert.Contains("\"outcome\":\"GameOver\"", worst.ToString());

        var error = new StringWriter();
        Assert.Equal(CommandLine.ExitUsage, Program.MainWith(["--headless", "--autoplay", "sideways"], TextWriter.Null, error));
        Assert.Contains("no style 'sideways'. Styles: worst.", error.ToString());
    }
}
