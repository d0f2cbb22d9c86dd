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
        Assert.Equal(CommandLine.ExitUsage, Program.MainWith(["--scene", " "], TextWriter.Null, TextWriter.Null));
    }

    [Theory]
    [InlineData("main", "Main")]
    [InlineData("MAIN", "Main")]
    [InlineData("Arena", "arena")]
    public void A_scene_name_matches_whatever_its_case(string asked, string scene)
    {
        var output = new StringWriter();
        Assert.Equal(0, Program.MainWith(["--headless", "--scene", asked, "--frames", "5"], output, TextWriter.Null));
        Assert.Contains($"scene '{scene}', 0 errors logged", output.ToString());
    }
}
