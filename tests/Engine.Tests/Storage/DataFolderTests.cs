namespace Engine.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/opt/cli", "/opt/env", "/xdg", "/opt/cli")]
    [InlineData(null, "/opt/env", "/xdg", "/opt/env")]
    [InlineData(null, null, "/xdg", "/xdg/money-runner")]
    [InlineData(null, "", "relative/xdg", "/home/u/.local/share/money-runner")]
    [InlineData(null, null, null, "/home/u/.local/share/money-runner")]
    public void The_option_wins_then_the_variable_then_xdg_then_home(string? option, string? env, string? xdg, string expected)
    {
        var vars = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = env,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = "/home/u",
        };

        Assert.Equal(expected, DataFolder.Resolve(option, k => vars.GetValueOrDefault(k)));
    }
}
