/*
 * Records headless autoplays to files, replays them and checks that the replay prints the same
 * line. Altered or unsuitable files must be refused with exit code 2, an empty output and a reason
 * on the error writer. Run calls the program in the test process and captures all three; Recorded
 * uses it to make a seed 1 recording together with a .line file that holds the output to expect.
 * The last test drives EngineHost and Replays directly, to check the recording kept after a logged
 * exception.
 */
using System.Globalization;

namespace Desktop.Tests;

public sealed class ReplayTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("replay-tests-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Program.MainWith(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Plays seed 1 for the given number of frames and returns the recording's path. What the play
    /// printed goes beside it, so play.replay gets play.replay.line.
    /// </summary>
    private string Recorded(string name = "play.replay", string frames = "700")
    {
        string file = Path.Combine(_dir, name);
        var (code, output, error) = Run("--headless", "--autoplay", "--seed", "1", "--frames", frames, "--record", file);
        Assert.True(code == 0, error);
        File.WriteAllText(file + ".line", output);
        return file;
    }

    [Fact]
    public void A_recorded_autoplay_replays_to_the_same_line()
    {
        string file = Recorded();
        var (code, output, error) = Run("--headless", "--replay", file);
        Assert.True(code == 0, error);
        Assert.Equal(File.ReadAllText(file + ".line"), output);
        // The replay is given no --frames, so the 700 has to come from the recording.
        Assert.Contains("\"frames\":700", output);
    }

    [Theory]
    [InlineData("arena", "\"rank\":")]
    [InlineData("blocks", "\"scene\":\"blocks\"")]
    [InlineData("cubes", "\"scene\":\"cubes\"")]
    [InlineData("city", "\"scene\":\"city\"")]
    public void A_recorded_autoplay_of_each_scene_replays_to_its_own_line_and_a_steered_copy_is_caught(string scene, string own)
    {
        string file = Path.Combine(_dir, scene + ".replay");
        var (code, line, error) = Run("--headless", "--autoplay", "--seed", "3", "--scene", scene, "--record", file);
        Assert.True(code == 0, error);
        Assert.Contains(own, line);
        Assert.Contains("\"outcome\":\"", line);
        // Neither scene nor seed is passed: the replay has to take both from the file.
        var (again, replayed, why) = Run("--headless", "--replay", file);
        Assert.True(again == 0, why);
        Assert.Equal(line, replayed);

        // From the middle of the play on, the finger is 40 pixels to the right: the scene's own check sees the piece
        // go elsewhere (the state and the frame alone would not).
        var lines = File.ReadAllLines(file).ToList();
        // A frame line starts with f. Split at spaces, field 2 is 1 while the pointer is down and
        // field 3 is its x. The indexes of the pressed frames are kept so that the lines can be
        // changed in place.
        var held = lines.Select((l, i) => (l, i)).Where(x => x.l.StartsWith("f ", StringComparison.Ordinal) && x.l.Split(' ')[2] == "1").Select(x => x.i).ToList();
        // With no pressed frame the loop below would change nothing, and the copy would replay
        // without complaint.
        Assert.NotEmpty(held);
        // The first third stays as recorded: of 90 pressed frames, 30 are kept and 60 are moved.
        foreach (int i in held.Skip(held.Count / 3))
        {
            var f = lines[i].Split(' ');
            // The invariant culture keeps the decimal point; a comma from the machine's own
            // culture would spoil the number.
            f[3] = (float.Parse(f[3], CultureInfo.InvariantCulture) + 40).ToString(CultureInfo.InvariantCulture);
            lines[i] = string.Join(' ', f);
        }
        string steered = Path.Combine(_dir, scene + "-steered.replay");
        File.WriteAllLines(steered, lines);
        var (refused, output, message) = Run("--headless", "--replay", steered);
        Assert.Equal(2, refused);
        Assert.Equal("", output);
        Assert.Contains("diverged from the recording after frame ", message);
    }

    /// <summary>
    /// Pairs each kind of damage with a part of the error it must cause. The kind also selects the
    /// switch case and names the file.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "cut", "truncated" },
        { "version", "format version is 9" },
        { "scene", "There is no scene 'Elsewhere'" },
        { "garbage", "line 40: 'not a frame'" },
        { "steer", "diverged from the recording after frame " },
        { "game", "recorded by game version 0.0.1" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_or_foreign_replay_fails_clearly_with_exit_2(string damage, string message)
    {
        var lines = File.ReadAllLines(Recorded()).ToList();
        switch (damage)
        {
            // Keeps the first half, rounded down: of 701 lines, 350 stay and 351 go.
            case "cut": lines.RemoveRange(lines.Count / 2, lines.Count - lines.Count / 2); break;
            case "version": lines[0] = "money-runner-replay 9"; break;
            case "scene": lines[2] = "scene Elsewhere"; break;
            case "garbage": lines[39] = "not a frame"; break;
            case "game": lines[1] = "game 0.0.1"; break;
            case "steer":
                // One frame of a drag pulls the pointer far aside: from there the runner is elsewhere.
                int i = lines.FindIndex(100, l => l.StartsWith("f 0.016666668 1 ", StringComparison.Ordinal));
                // The search starts at index 100. If it finds nothing, i is -1 and this line
                // throws, so the case can't pass on an unaltered file.
                var f = lines[i].Split(' ');
                f[3] = "10";
                lines[i] = string.Join(' ', f);
                break;
        }
        string file = Path.Combine(_dir, damage + ".replay");
        File.WriteAllLines(file, lines);

        var (code, output, error) = Run("--headless", "--replay", file);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains(message, error);
    }

    [Theory]
    [InlineData("folder", "is a folder, not a file")]
    [InlineData("fifo", "is not a regular file")]
    [InlineData("device", "is not a regular file")]
    [InlineData("huge", "is larger than 64 MB")]
    [InlineData("missing", "does not exist")]
    public void A_replay_that_is_no_regular_file_of_a_sane_size_is_refused_at_once(string kind, string message)
    {
        string file = Path.Combine(_dir, kind + ".replay");
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(file); break;
            case "fifo": Fifo.Make(file); break;
            // The path itself is replaced, so the expected message names the device. Reading it
            // would never reach an end.
            case "device": file = "/dev/zero"; break;
            case "huge":
                // One byte above the limit, set as a length without writing content. The using
                // closes the file before the replay opens it.
                using (var f = File.Create(file)) f.SetLength(Replays.MaxFileBytes + 1);
                break;
        }

        var (code, output, error) = Run("--headless", "--replay", file);
        Assert.Equal((2, ""), (code, output));
        Assert.Equal($"Cannot replay: {file} {message}", error.Trim());
    }

    [Fact]
    public void A_replay_is_refused_in_another_scene_than_it_was_recorded_in()
    {
        // Recorded passes no --scene, so the file belongs to the default scene, Startup.
        var (code, output, error) = Run("--headless", "--replay", Recorded(frames: "60"), "--scene", "arena");
        Assert.Equal((2, ""), (code, output));
        Assert.Contains("recorded in scene 'Startup', and this run starts in 'arena'", error);
    }

    [Fact]
    public void An_exception_during_a_play_keeps_its_recording_in_the_data_folder()
    {
        var host = EngineHost.Create(new HostOptions { QuietLog = true, DataFolder = _dir, Seed = 5 });
        // Started before the first Step, so that the recording includes the first frame.
        var replays = Replays.Start(host, new RunOptions(), "Startup");
        host.Step(1 / 60f);
        // The exception is logged, not thrown, so the play goes on. That alone must be enough for
        // Finish to keep the recording.
        Log.Exception(new InvalidOperationException("boom"));
        host.Step(1 / 60f);
        var error = new StringWriter();
        Assert.True(replays.Finish(error));

        var kept = Assert.Single(Directory.GetFiles(Path.Combine(_dir, Replays.CrashFolder), "crash-*.replay"));
        Assert.Contains(kept, error.ToString());
        using var reader = new StreamReader(kept);
        var recording = InputRecording.Read(reader);
        // Both steps are in it: the frame before the exception and the one after.
        Assert.Equal(2, recording.Frames.Count);
        Assert.Equal(5, recording.Seed);
    }
}
