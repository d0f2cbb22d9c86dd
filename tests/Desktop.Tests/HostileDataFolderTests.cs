/*
 * Puts a FIFO where a data file belongs, or holds the folder's lock from the test process, then
 * plays seed 1 headless in a separate process and checks its exit code, terminal text and files.
 * xUnit creates a new instance for each case, so each one gets a _dir of its own, which Dispose
 * removes. The lock test depends on its order: save a store, take the lock, run the game, release
 * the lock, run it again.
 */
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
        // Opening a FIFO normally blocks until the other end is opened, and here nobody opens it.
        // A plain read or write of the file would hang the game.
        Fifo.Make(Path.Combine(_dir, name));

        var (code, output, error) = GameProcess.Run(display: null, "--headless", "--autoplay", "--seed", "1", "--data-dir", _dir);

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        Assert.StartsWith("{\"outcome\":\"LevelCompleted\",\"money\":1662,", output);
    }

    [Fact]
    public void A_second_copy_on_the_folder_plays_read_only_says_why_and_keeps_a_log_of_its_own()
    {
        var store = JsonFileStore.InFolder(_dir);
        store.SetInt("Coin", 40);
        Assert.True(store.Save());
        var prefs = File.ReadAllText(Path.Combine(_dir, JsonFileStore.FileName));
        // The second copy's log name gets .2 before the extension: x.log becomes x.2.log.
        string log = MoneyRunner.ShippedGame.Definition.LogName, own = Path.GetFileNameWithoutExtension(log) + ".2.log";

        // This process is the first copy: it holds the folder while the game is started beside it.
        using (var first = DataFolderLock.Take(_dir, MoneyRunner.ShippedGame.Definition.FolderName))
        {
            Assert.True(first.Owns);
            var (code, output, error) = GameProcess.Run(display: null, "--headless", "--autoplay", "--seed", "1", "--data-dir", _dir);

            Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
            Assert.Equal($"progress will not be saved: another copy of the game is using {_dir}; this one logs to {own}",
                Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            using var json = System.Text.Json.JsonDocument.Parse(output);
            Assert.False(json.RootElement.GetProperty("saved").GetBoolean());
            // The run completes a level, which would normally change the store, so equal text
            // proves that it stayed read-only.
            Assert.Equal(prefs, File.ReadAllText(Path.Combine(_dir, JsonFileStore.FileName)));
            Assert.True(File.Exists(Path.Combine(_dir, own)));
            // The test process takes the lock but writes no log, so a file of this name could come
            // only from the second copy.
            Assert.False(File.Exists(Path.Combine(_dir, log)));
        }

        // Once the first copy has gone, the next one owns the folder and saves.
        var (code2, output2, error2) = GameProcess.Run(display: null, "--headless", "--autoplay", "--seed", "1", "--data-dir", _dir);
        Assert.True(code2 == 0 && error2.Length == 0, $"exit {code2}\n{output2}\n{error2}");
        // The JSON line carries a saved field when saving is impossible and leaves it out when all
        // is well.
        Assert.DoesNotContain("saved", output2);
        Assert.Equal(2, JsonFileStore.InFolder(_dir).GetInt("Level", -1));
    }
}
