namespace Desktop.Tests;

/// <summary>Runs pointed at a data folder write there and nowhere else; the player's own folder stays untouched.</summary>
public sealed class DataFolderTests : IDisposable
{
    private static readonly string[] Variables = ["MONEY_RUNNER_DATA_DIR", "XDG_DATA_HOME", "HOME"];
    private readonly string _root = Path.Combine(Path.GetTempPath(), "mr-folders-" + Guid.NewGuid().ToString("N"));
    private readonly Dictionary<string, string?> _saved = [];

    public DataFolderTests()
    {
        // Every way the player's folder could be found leads into "real".
        foreach (var v in Variables)
        {
            _saved[v] = Environment.GetEnvironmentVariable(v);
            Environment.SetEnvironmentVariable(v, Path.Combine(Real, v.ToLowerInvariant()));
        }
    }

    private string Real => Path.Combine(_root, "real");
    private string Override => Path.Combine(_root, "override");

    public void Dispose()
    {
        foreach (var (v, value) in _saved)
            Environment.SetEnvironmentVariable(v, value);
        if (Directory.Exists(_root))
            Directory.Delete(_root, true);
    }

    [Theory]
    [InlineData(true, "--headless", "--autoplay", "--seed", "1", "--frames", "2400")]
    [InlineData(true, "--headless", "--frames", "30")]
    [InlineData(false, "--headless", "--autoplay", "--seed", "1", "--frames", "2400")]
    public void A_run_keeps_its_data_in_the_folder_it_is_given_or_in_memory(bool withDataDir, params string[] args)
    {
        if (withDataDir) args = [.. args, "--data-dir", Override];
        Assert.Equal(0, Program.MainWith(args, TextWriter.Null, TextWriter.Null));

        Assert.False(Directory.Exists(Real) && Directory.EnumerateFileSystemEntries(Real, "*", SearchOption.AllDirectories).Any(),
            "the player's data folder was written to");
        Assert.Equal(withDataDir, File.Exists(Path.Combine(Override, "prefs.json")));
        if (withDataDir && args.Contains("--autoplay"))
        {
            // The completed level went to the given folder's store.
            var store = new JsonFileStore(Path.Combine(Override, "prefs.json"));
            Assert.Equal(2, store.GetInt("Level", 0));
            Assert.True(File.Exists(Path.Combine(Override, "analytics-events.jsonl")));
        }
    }

    [WindowFact]
    public void The_window_game_given_a_data_dir_leaves_the_players_folder_alone()
    {
        // The child inherits the environment that leads into "real".
        var (code, output, error) = GameProcess.Run(Display.Name, "--frames", "20", "--data-dir", Override);
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        Assert.True(File.Exists(Path.Combine(Override, "prefs.json")));
        Assert.False(Directory.Exists(Real), "the player's data folder was created");
    }

    [Fact]
    public void A_window_game_uses_the_given_folder_over_the_players_own()
    {
        Assert.Equal(Path.GetFullPath(Override), HostSetup.Options(new RunOptions { DataDir = Override }, 540, 960).DataFolder);
        // Without one, the game played by hand keeps the player's progress where the environment says.
        Assert.Equal(Path.Combine(Real, "money_runner_data_dir"), HostSetup.Options(new RunOptions(), 540, 960).DataFolder);
    }
}
