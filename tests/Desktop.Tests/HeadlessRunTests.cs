/*
 * Runs the game without a window and checks what it leaves behind: exit code, terminal lines, the
 * autoplay's JSON line and the files in the data folder. Program.MainWith runs the game inside the
 * test process with captured writers. GameProcess starts a process of its own, for checks on its
 * memory map, its real output streams or a missing display. Tests that store data make a temporary
 * folder or file first and delete it in a finally block. Some compare exact results of seed 1, so
 * a change in how the game plays will show up here.
 */
namespace Desktop.Tests;

public class HeadlessRunTests
{
    [Fact]
    public void Headless_run_plays_the_frames_and_never_loads_raylib()
    {
        var output = new StringWriter();
        int code = Program.MainWith(["--headless", "--frames", "30", "--seed", "3"], output, TextWriter.Null);

        Assert.Equal(0, code);
        Assert.Contains("headless: 30 frames", output.ToString());
        // Time.FrameCount is static and read after an in-process run. It must be exactly 30 even
        // if other tests stepped frames earlier, so a run has to count from zero.
        Assert.Equal(30, Time.FrameCount);

        // Neither the managed wrapper's native library nor a display is needed: seen in a headless process of its own,
        // since a window test run before this one in the test process may have loaded raylib here.
        using var p = GameProcess.Start(null, "--headless", "--frames", "100000000", "--scene", "Main");
        try
        {
            // Linux lists here the files mapped into the process, so a loaded native library shows
            // up by name.
            var maps = $"/proc/{p.Id}/maps";
            var started = System.Diagnostics.Stopwatch.StartNew();
            // Game.dll in the map shows that the runtime has got as far as loading the game.
            // HasExited is tested first because the map of an ended process can't be relied on,
            // and the loop gives up after 60 seconds.
            while (!p.HasExited && !File.ReadAllText(maps).Contains("Game.dll", StringComparison.Ordinal) && started.Elapsed < TimeSpan.FromSeconds(60))
                Thread.Sleep(50);
            // Half a second more lets the run get past loading, so that a library loaded a little
            // later is seen too.
            Thread.Sleep(500);
            // This has to hold before the map is judged: a process that has ended would lack
            // raylib for the wrong reason.
            Assert.False(p.HasExited, "the headless run ended early");
            Assert.DoesNotContain("raylib", File.ReadAllText(maps));
        }
        finally
        {
            // With 100000000 frames asked for, the process is expected to be still running, so the
            // test has to stop it.
            if (!p.HasExited) p.Kill();
            p.WaitForExit();
        }
    }

    [Fact]
    public void Headless_executable_runs_with_no_display()
    {
        var (code, output, error) = GameProcess.Run(display: null, "--headless", "--frames", "10");
        // Assert.True with a message, in place of Assert.Equal, puts both streams of the child
        // process into the failure text.
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        Assert.Contains("headless: 10 frames", output);
    }

    [Fact]
    public void Headless_autoplay_prints_one_json_line_and_the_same_one_for_the_same_seed()
    {
        // Each call is a full run with its own writer. Both happen in one process, so equal lines
        // also show that the first run left nothing behind that changes the second.
        string Run()
        {
            var output = new StringWriter();
            Assert.Equal(0, Program.MainWith(["--headless", "--autoplay", "--seed", "1", "--frames", "400"], output, TextWriter.Null));
            return output.ToString();
        }

        string first = Run();
        Assert.Equal(first, Run());
        // Dropping empty entries removes the piece after the final newline, so Single counts real
        // lines.
        var line = Assert.Single(first.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        using var json = System.Text.Json.JsonDocument.Parse(line);
        var r = json.RootElement;
        // 400 frames stop seed 1 in mid-play. Without a frame limit the same seed ends as
        // LevelCompleted.
        Assert.Equal("Playing", r.GetProperty("outcome").GetString());
        Assert.Equal(400, r.GetProperty("frames").GetInt32());
        Assert.Equal(1, r.GetProperty("levelBefore").GetInt32());
        Assert.True(r.GetProperty("money").GetSingle() > 0);
        Assert.True(r.TryGetProperty("coins", out _) && r.TryGetProperty("levelAfter", out _));
    }

    [Fact]
    public void An_autoplay_that_ends_before_the_play_starts_reports_the_stored_level()
    {
        var dir = Directory.CreateTempSubdirectory("mr-autoplay-").FullName;
        try
        {
            var store = JsonFileStore.InFolder(dir);
            // A fresh play reports level 1, so a 7 in the JSON line can come from nowhere but this
            // store. It must be saved before the run opens the folder.
            store.SetInt("Level", 7);
            Assert.True(store.Save());
            var output = new StringWriter();
            // Three frames end the run before the play starts, so both levels below are the stored
            // one.
            Assert.Equal(0, Program.MainWith(["--headless", "--autoplay", "--frames", "3", "--data-dir", dir], output, TextWriter.Null));

            using var json = System.Text.Json.JsonDocument.Parse(output.ToString());
            Assert.Equal(7, json.RootElement.GetProperty("levelBefore").GetInt32());
            Assert.Equal(7, json.RootElement.GetProperty("levelAfter").GetInt32());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void An_autoplay_that_ends_with_the_completed_level_keeps_its_best_money()
    {
        var dir = Directory.CreateTempSubdirectory("mr-best-").FullName;
        try
        {
            var output = new StringWriter();
            // No --frames here: the autoplay runs on until the level is completed.
            Assert.Equal(0, Program.MainWith(["--headless", "--autoplay", "--seed", "1", "--data-dir", dir], output, TextWriter.Null));
            // The prefix fixes the order of the first two fields as well as their values; the rest
            // of the line is free to change.
            Assert.StartsWith("{\"outcome\":\"LevelCompleted\",\"money\":1662,", output.ToString());
            var store = JsonFileStore.InFolder(dir);
            // The store is opened again after the run, so this reads what reached the disk. The
            // default of -1 tells a missing key from a stored value.
            Assert.Equal(1662f, store.GetFloat("BestMoney", -1));
            Assert.Equal(2, store.GetInt("Level", -1));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_log_goes_to_the_data_folder_and_to_the_terminal_only_with_verbose(bool verbose)
    {
        var dir = Directory.CreateTempSubdirectory("mr-log-").FullName;
        try
        {
            // The spread adds one argument or none, so the two cases differ in --verbose alone.
            string[] args = ["--headless", "--frames", "120", "--data-dir", dir, .. verbose ? new[] { "--verbose" } : []];
            var (code, output, error) = GameProcess.Run(display: null, args);

            Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
            var log = File.ReadAllText(Path.Combine(dir, MoneyRunner.ShippedGame.Definition.LogName));
            Assert.Contains("[log] AB:AskOnEnd: true", log);
            // Comparing with the flag checks both directions: the line must appear with --verbose
            // and must be absent without it.
            Assert.Equal(verbose, (output + error).Contains("AB:AskOnEnd"));
            // Where the start went, step by step: in the log always, on the terminal with --verbose (with the runtime's own start).
            Assert.Matches(@"start-up \(ms\):( runtime [0-9.]+,)? command line [0-9.]+, host [0-9.]+, content [0-9.]+, play [0-9.]+; the last scene load [0-9.]+", log);
            Assert.Equal(verbose, (output + error).Contains("start-up (ms): runtime "));
            Assert.Contains("headless: 120 frames", output);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_damaged_store_costs_one_line_on_the_terminal_and_the_run_goes_on()
    {
        var dir = Directory.CreateTempSubdirectory("mr-store-").FullName;
        try
        {
            // The text is damaged twice: the outermost brace is not closed, and PlayerName holds
            // half of a surrogate pair.
            File.WriteAllText(Path.Combine(dir, JsonFileStore.FileName), "{\"entries\": {\"Level\": {\"kind\": \"int\", \"value\": 3}, \"PlayerName\": {\"kind\": \"string\", \"value\": \"a\\ud800\"}}");
            var (code, output, error) = GameProcess.Run(display: null, "--headless", "--frames", "60", "--data-dir", dir);

            Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
            // Exactly one line may reach the error stream, so a second report of the same damage
            // fails the test.
            var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("[error] Preferences file", line);
            // A file with the first numbered .corrupt suffix must stand beside the store; its
            // content is not compared.
            Assert.True(File.Exists(Path.Combine(dir, JsonFileStore.FileName + ".corrupt-1")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_reported_once_and_the_autoplay_line_says_so()
    {
        // GetTempFileName creates the file, so --data-dir names something that exists but can't
        // hold files.
        var file = Path.GetTempFileName();
        try
        {
            var (code, output, error) = GameProcess.Run(display: null, "--headless", "--autoplay", "--frames", "200", "--data-dir", file);

            // Being unable to save does not count as a failed run: the exit code stays 0.
            Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
            Assert.Equal($"progress will not be saved: {file} is a file, not a folder", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            using var json = System.Text.Json.JsonDocument.Parse(output);
            Assert.False(json.RootElement.GetProperty("saved").GetBoolean());
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData("newer", "is of a newer format (9; this version reads 1) and is kept as it is")]
    [InlineData("folder", "is a folder, not a file")]
    public void A_store_that_must_stay_as_it_is_is_reported_once_and_the_autoplay_line_says_not_saved(string kind, string reason)
    {
        var dir = Directory.CreateTempSubdirectory("mr-store-").FullName;
        var prefs = Path.Combine(dir, JsonFileStore.FileName);
        // Format 9 is above the 1 that the expected message says this version reads.
        const string newer = "{\"format\": 9, \"entries\": {}}";
        try
        {
            // The folder case puts a directory at the store's own path, so it can be neither read
            // nor replaced as a file.
            if (kind == "folder") Directory.CreateDirectory(prefs);
            else File.WriteAllText(prefs, newer);

            var (code, output, error) = GameProcess.Run(display: null, "--headless", "--autoplay", "--seed", "1", "--data-dir", dir);

            Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
            Assert.Equal($"progress will not be saved: {prefs} {reason}", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            using var json = System.Text.Json.JsonDocument.Parse(output);
            Assert.False(json.RootElement.GetProperty("saved").GetBoolean());
            // The same money as in a run that can save: losing the store must not change the play.
            Assert.Equal(1662, json.RootElement.GetProperty("money").GetSingle());
            // The completed level would normally be stored, so unchanged text, or a folder still
            // empty, shows that nothing was written there.
            if (kind == "newer") Assert.Equal(newer, File.ReadAllText(prefs));
            else Assert.Empty(Directory.GetFileSystemEntries(prefs));
            // The log and the events still go to the folder, which can be written.
            Assert.True(File.Exists(Path.Combine(dir, MoneyRunner.ShippedGame.Definition.LogName)));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_arena_plays_itself_headless_to_its_ranking()
    {
        var output = new StringWriter();
        Assert.Equal(0, Program.MainWith(["--scene", "arena", "--headless", "--autoplay", "--seed", "1"], output, TextWriter.Null));
        using var json = System.Text.Json.JsonDocument.Parse(output.ToString().Trim());
        var r = json.RootElement;
        // Either result will do, but a play cut off before its ranking would report something else
        // and fail.
        Assert.Contains(r.GetProperty("outcome").GetString(), new[] { "Won", "Lost" });
        Assert.InRange(r.GetProperty("rank").GetInt32(), 1, 10);
        Assert.True(r.GetProperty("score").GetSingle() > 0 && r.GetProperty("frames").GetInt32() > 0);
    }
}
