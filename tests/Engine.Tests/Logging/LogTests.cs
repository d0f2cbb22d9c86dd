/*
 * Exercises the static Log: what it keeps in Recent, raises to subscribers and writes to a file.
 * xUnit builds a new instance for each test, so the constructor sets up a host before it and
 * Dispose restores the default capacity after it. Tests compare Recent with their own entries
 * alone, so they need a log that starts empty. Those that open a log file work in a temporary
 * folder and, in a finally block, stop the file logging before deleting the folder.
 */
namespace Engine.Tests.Logging;

public sealed class LogTests : IDisposable
{
    public LogTests()
    {
        HeadlessHost.Create();
    }

    public void Dispose()
    {
        Log.Capacity = Log.DefaultCapacity;
    }

    [Fact]
    public void Every_kind_is_kept_and_raised_with_the_right_stack_trace()
    {
        var seen = new List<LogEntry>();
        Log.MessageLogged += seen.Add;

        Log.Info("hello");
        Log.Warning("careful");
        Log.Error("broken");
        Log.Exception(Thrown());
        // An assertion returns its condition; a true one leaves no entry, which is why six calls
        // give five kinds.
        Assert.True(Log.Assert(true, "never logged"));
        Assert.False(Log.Assert(false, "x must be positive"));

        Assert.Equal(seen, Log.Recent());
        Assert.Equal(
            [LogKind.Log, LogKind.Warning, LogKind.Error, LogKind.Exception, LogKind.Assertion],
            seen.Select(e => e.Kind));
        Assert.Equal(["hello", "careful", "broken", "InvalidOperationException: boom", "x must be positive"], seen.Select(e => e.Text));

        Assert.Equal("", seen[0].StackTrace);
        // Errors and assertions point at their caller, exceptions at the throw site.
        Assert.Contains(nameof(Every_kind_is_kept_and_raised_with_the_right_stack_trace), seen[2].StackTrace);
        Assert.DoesNotContain("Engine.Log.", seen[2].StackTrace);
        Assert.Contains(nameof(Thrower), seen[3].StackTrace);
        Assert.Contains(nameof(Every_kind_is_kept_and_raised_with_the_right_stack_trace), seen[4].StackTrace);
    }

    [Fact]
    public void A_failing_or_logging_subscriber_neither_breaks_the_others_nor_recurses()
    {
        var calls = 0;
        // One warning goes to three subscribers: the exception of the first must not stop the
        // others, and the entry the second logs is kept but not raised again. If it were raised,
        // it would be echoed without end and calls would pass 1.
        Log.MessageLogged += _ => throw new InvalidOperationException("bad subscriber");
        Log.MessageLogged += e => Log.Info("echo of " + e.Text);
        Log.MessageLogged += _ => calls++;

        Log.Warning("one");

        Assert.Equal(1, calls);
        Assert.Equal(["one", "echo of one"], Log.Recent().Select(e => e.Text));
    }

    [Fact]
    public void A_text_and_a_number_make_nothing_while_no_one_shows_them_and_read_back_whole()
    {
        Log.Quiet = true;
        // The first call pays for one-time work such as JIT compilation, so it is made outside the
        // measured span and its entry cleared.
        Log.Info("warm ", 1);
        Log.ClearRecent();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Log.Info("score ", -1662);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        // Zero bytes means the text and the number are not joined while logging; the whole string
        // is made when the entry's Text is read, after the measurement.
        Assert.Equal(0, made);
        Assert.Equal(["score -1662"], Log.Recent().Select(e => e.Text));

        // A subscriber hears it whole, as it is logged.
        var heard = new List<string>();
        Log.MessageLogged += e => heard.Add(e.Text);
        Log.Info("score ", 7);
        Assert.Equal(["score 7"], heard);
    }

    [Fact]
    public void Error_subscribers_hear_errors_and_exceptions_only()
    {
        var heard = new List<LogKind>();
        Log.ErrorLogged += e => heard.Add(e.Kind);
        Log.Info("hello");
        Log.Warning("careful");
        Log.Error("broken");
        Log.Exception(Thrown());
        Log.Assert(false, "x must be positive");
        // A failed assertion carries a stack trace like an error, yet it is not raised here.
        Assert.Equal([LogKind.Error, LogKind.Exception], heard);
    }

    [Fact]
    public void Only_the_last_entries_are_kept()
    {
        Log.Capacity = 3;
        for (var i = 0; i < 5; i++)
            Log.Info($"m{i}");

        Assert.Equal(["m2", "m3", "m4"], Log.Recent().Select(e => e.Text));
        Log.ClearRecent();
        Assert.Empty(Log.Recent());
    }

    [Fact]
    public void A_log_file_gets_every_entry_of_the_run_and_a_bad_path_only_warns()
    {
        var dir = Directory.CreateTempSubdirectory("mr-log-").FullName;
        try
        {
            var path = Path.Combine(dir, "logs", "run.log");
            // A plain file named blocker stands where the last path below needs a folder, so that
            // path can't be opened. The logs folder of the good path doesn't exist yet, and
            // WriteToFile has to create it.
            File.WriteAllText(Path.Combine(dir, "blocker"), "");
            Log.WriteToFile(path);
            Log.Info("first");
            Log.Error("second");
            Log.WriteToFile(null);
            Log.Info("not in the file");

            var lines = Untimed(path);
            Assert.Equal("[log] first", lines[0]);
            Assert.Equal("[error] second", lines[1]);
            Assert.DoesNotContain(lines, l => l.Contains("not in the file"));

            Log.WriteToFile(Path.Combine(dir, "blocker", "run.log"));
            Assert.Null(Log.FilePath);
            Assert.Equal(LogKind.Warning, Log.Recent()[^1].Kind);
        }
        finally
        {
            Log.WriteToFile(null);
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_log_file_keeps_the_previous_run_and_never_grows_past_its_cap()
    {
        var dir = Directory.CreateTempSubdirectory("mr-log-").FullName;
        try
        {
            var path = Path.Combine(dir, "run.log");
            Log.WriteToFile(path, cap: 4096);
            Log.Info("the run before");
            Log.WriteToFile(path, cap: 4096);
            // Opening the same path again moves the old file to the .1 name rather than appending
            // to it.
            Assert.Equal(["[log] the run before"], Untimed(path + ".1"));

            // At about 120 characters each with the stamp, the 200 lines come to some 24,000
            // bytes, nearly six times the cap, so the file must roll over repeatedly and still end
            // with the newest line.
            for (int i = 0; i < 200; i++)
                Log.Info($"line {i} " + new string('x', 80));
            Log.WriteToFile(null);

            Assert.InRange(new FileInfo(path).Length, 1, 4096);
            Assert.InRange(new FileInfo(path + ".1").Length, 1, 4096);
            Assert.EndsWith("line 199 " + new string('x', 80), File.ReadAllLines(path)[^1]);
        }
        finally
        {
            Log.WriteToFile(null);
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_huge_message_is_cut_so_the_cap_holds()
    {
        var dir = Directory.CreateTempSubdirectory("mr-log-").FullName;
        try
        {
            var path = Path.Combine(dir, "run.log");
            Log.WriteToFile(path, cap: 64 * 1024);
            var huge = new string('c', 15 * 1024 * 1024);
            for (int i = 0; i < 30; i++)
                Log.Info("Remote configuration: " + huge);
            Log.WriteToFile(null);

            foreach (var file in new[] { path, path + ".1" })
                Assert.InRange(new FileInfo(file).Length, 1, 64 * 1024);
            var kept = Log.Recent()[^1].Text;
            Assert.InRange(kept.Length, Log.MaxTextChars, Log.MaxTextChars + 64);
            // The prefix has 22 characters and huge 15,728,640, so the note counts 15,728,662 less
            // MaxTextChars; the 64 allowed above leave room for the note itself.
            Assert.EndsWith($"… ({"Remote configuration: ".Length + huge.Length - Log.MaxTextChars} more characters)", kept);
        }
        finally
        {
            Log.WriteToFile(null);
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_fifo_in_the_log_files_place_is_moved_aside_never_waited_on()
    {
        if (!OperatingSystem.IsLinux()) return;
        var dir = Directory.CreateTempSubdirectory("mr-log-").FullName;
        try
        {
            var path = Path.Combine(dir, "run.log");
            // Opening a FIFO to write normally blocks until a reader comes, which would hang the
            // logger. Both names hold one, so moving the first aside must also cope with a taken
            // .1 name.
            Fifo.Make(path + ".1");
            Fifo.Make(path);
            Log.WriteToFile(path);
            Log.Info("written");
            Log.WriteToFile(null);
            Assert.Equal(["[log] written"], Untimed(path));
        }
        finally
        {
            Log.WriteToFile(null);
            Directory.Delete(dir, recursive: true);
        }
    }

    // Every entry's first line in the file starts with its UTC time stamp (a stack trace follows unstamped).
    private static string[] Untimed(string path) =>
        File.ReadAllLines(path).Where(l => !l.StartsWith("   at ", StringComparison.Ordinal)).Select(l =>
        {
            Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z \[", l);
            // The stamp is 24 characters plus a space, so the rest starts at the bracket of the
            // kind.
            return l[25..];
        }).ToArray();

    /// <summary>
    /// The exception has to be really thrown, since a merely constructed one has no stack trace to
    /// search. The last throw is needed because the compiler can't tell that Thrower never returns.
    /// </summary>
    private static Exception Thrown()
    {
        try
        {
            Thrower();
        }
        catch (Exception e)
        {
            return e;
        }
        throw new InvalidOperationException("unreachable");
    }

    private static void Thrower() => throw new InvalidOperationException("boom");
}
