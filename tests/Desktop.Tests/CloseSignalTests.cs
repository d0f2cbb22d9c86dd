/*
 * Tests closing by signal at two levels. The first class starts the real game as a child process,
 * waits until its store file shows that play has begun, sends the signal with kill, then checks
 * the exit status and the stored score. The second drives CloseSignals directly, with listening
 * off and a callback that records the exit code, so the time limit can run out without ending the
 * test process.
 */
using System.Runtime.InteropServices;
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>SIGTERM and Ctrl+C close the game as the window's close button does: the quit step runs.</summary>
public sealed class CloseSignalTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("mr-signal-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_close_signal_to_a_headless_run_runs_the_quit_step(string signal) => CloseBy(signal, display: null, "--headless");

    [WindowFact]
    public void A_close_signal_to_the_window_runs_the_quit_step() => CloseBy("TERM", Display.Name, "--width", "270", "--height", "480");

    private void CloseBy(string signal, string? display, params string[] args)
    {
        // The quit step stores a score of 0 over whatever the play left there.
        var store = JsonFileStore.InFolder(_dir);
        // A 5 is put there so the final read can tell three outcomes apart: 0 when the quit step
        // ran, 5 when it did not, and the default -1 when the key is gone.
        store.SetFloat("Score", 5);
        Assert.True(store.Save());
        var prefs = Path.Combine(_dir, JsonFileStore.FileName);

        using var p = GameProcess.Start(display, ["--frames", "100000000", "--data-dir", _dir, .. args]);
        // Both pipes are drained while the game runs, since a full pipe would block its writes and
        // keep it from closing.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        try
        {
            // The first start of "Main" writes its one-time mark: the game is running.
            var started = Stopwatch.StartNew();
            while (!File.ReadAllText(prefs).Contains("LevelZero") && started.Elapsed < TimeSpan.FromSeconds(60) && !p.HasExited)
                Thread.Sleep(50);
            if (p.HasExited) Assert.Fail($"exit {p.ExitCode} before the signal\n{error.Result}");
            using (var kill = Process.Start("kill", $"-{signal} {p.Id}")!)
                kill.WaitForExit();
            Assert.True(p.WaitForExit(30_000), "the game did not close on the signal");
        }
        finally
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
        }

        Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}\n{output.Result}\n{error.Result}");
        Assert.Equal(0f, JsonFileStore.InFolder(_dir).GetFloat("Score", -1));
    }
}

/// <summary>A close signal ends the process even when the game cannot get to the end of its frame.</summary>
public sealed class CloseWatchdogTests
{
    [Fact]
    public async Task A_game_that_does_not_close_in_time_is_ended_with_the_signals_status()
    {
        var exited = new TaskCompletionSource<int>();
        using var signals = new CloseSignals(exited.SetResult, TimeSpan.FromMilliseconds(50), listen: false);

        // Nothing disposes the object within its 50 ms, so the callback gets 128 plus the signal's
        // number: 128 + 15 = 143.
        signals.Receive(PosixSignal.SIGTERM);

        Assert.True(signals.Requested);
        Assert.Equal(143, await exited.Task.WaitAsync(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void A_second_signal_ends_at_once_and_a_finished_close_stands_the_watchdog_down()
    {
        var codes = new List<int>();
        // Five minutes keeps the time limit out of this test: the 130 (128 + 2 for SIGINT) can
        // come only from the second signal.
        var signals = new CloseSignals(codes.Add, TimeSpan.FromMinutes(5), listen: false);
        signals.Receive(PosixSignal.SIGINT);
        Assert.Empty(codes);
        signals.Receive(PosixSignal.SIGINT);
        Assert.Equal([130], codes);

        var closed = new CloseSignals(codes.Add, TimeSpan.FromMilliseconds(300), listen: false);
        closed.Receive(PosixSignal.SIGTERM);
        closed.Dispose();
        // Twice the 300 ms limit, so a watchdog still armed after Dispose would have added its 143
        // to the list by now.
        Thread.Sleep(600);
        closed.Receive(PosixSignal.SIGTERM);
        Assert.Equal([130], codes);
        signals.Dispose();
    }
}
