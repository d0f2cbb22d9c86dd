/*
 * Checks the order in which DataFolder.Resolve picks a folder: explicit option, application
 * variable, XDG_DATA_HOME, then HOME. Variables come in through a delegate, so the cases run
 * without touching the real environment. An empty variable and a relative XDG path are passed over
 * as if unset.
 */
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
        var names = new HostOptions { AppFolderName = "money-runner", DataFolderVariable = "MONEY_RUNNER_DATA_DIR" };
        var vars = new Dictionary<string, string?>
        {
            [names.DataFolderVariable] = env,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = "/home/u",
        };

        Assert.Equal(expected, DataFolder.Resolve(names, option, k => vars.GetValueOrDefault(k)));
    }

    [Fact]
    public void Options_that_name_no_application_folder_are_refused_unless_a_folder_is_given()
    {
        var unnamed = new HostOptions();
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(unnamed, null, _ => null));
        // An explicit folder is used as it stands, so the missing application name matters only
        // when a default path must be built.
        Assert.Equal("/opt/cli", DataFolder.Resolve(unnamed, "/opt/cli", _ => null));
    }
}
