namespace Desktop.Tests;

/// <summary>Whatever sits in the data folder in place of the game's files, the game starts, plays and ends.</summary>
public sealed class HostileDataFolderTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("mr-hostile-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("analytics-events.jsonl")]
    [InlineData("money-runner.log")]
    [InlineData("remote-config.json")]
    [InlineData("prefs.json")]
    public void A_fifo_in_place_of_a_data_file_neither_hangs_nor_stops_the_play(string name)
    {
        Fifo.Make(Path.Combine(_dir, name));

        var (code, output, error) = GameProcess.Run(display: null, "--headless", "--autoplay", "--seed", "1", "--data-dir", _dir);

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        Assert.StartsWith("{\"outcome\":\"LevelCompleted\",\"money\":1662,", output);
    }
}
