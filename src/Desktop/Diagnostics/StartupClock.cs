using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Desktop;

/// <summary>
/// Where a run's start goes, step by step up to its first frame: one log line, and on the terminal with --verbose.
/// What happens before the game's code runs (the runtime's own start) is counted from the process's start time.
/// </summary>
internal static class StartupClock
{
    private const int MaxSteps = 8;
    private static readonly (string Step, long At)[] Steps = new (string, long)[MaxSteps];
    private static int _count;
    private static long _begin;
    private static bool _reported;

    /// <summary>The host's code starts running: the steps are counted from here.</summary>
    public static void Begin()
    {
        _begin = Stopwatch.GetTimestamp();
        _count = 0;
        _reported = false;
    }

    /// <summary>Ends the step named <paramref name="step"/> (the steps after the first frame are not kept).</summary>
    public static void Mark(string step)
    {
        if (_reported || _begin == 0 || _count == MaxSteps) return;
        Steps[_count++] = (step, Stopwatch.GetTimestamp());
    }

    /// <summary>
    /// After the first frame (a headless run: after the play): the steps on one line of the log, once per run, with
    /// the engine's figure for the last scene load; with --verbose a quiet log's line goes to <paramref name="terminal"/>.
    /// </summary>
    public static void Report(TextWriter terminal)
    {
        if (_reported || _begin == 0) return;
        _reported = true;
        var line = new StringBuilder("start-up (ms):");
        // The runtime's start, read from the system, only when someone asks to see it: reading it costs a few milliseconds.
        bool verbose = Log.ConsoleInfo;
        if (verbose && SinceProcessStart() is double runtime) Append(line, "runtime", runtime);
        long from = _begin;
        for (int i = 0; i < _count; i++)
        {
            Append(line, Steps[i].Step, Stopwatch.GetElapsedTime(from, Steps[i].At).TotalMilliseconds);
            from = Steps[i].At;
        }
        line.Append(CultureInfo.InvariantCulture, $"; the last scene load {Scenes.LastLoadTime.TotalMilliseconds:0.0}");
        var text = line.ToString();
        Log.Info(text);
        // A headless autoplay keeps the log off the terminal: its last line is the play's own.
        if (verbose && Log.Quiet) terminal.WriteLine(text);
    }

    private static void Append(StringBuilder line, string step, double ms) =>
        line.Append(CultureInfo.InvariantCulture, $"{(line[^1] == ':' ? "" : ",")} {step} {ms:0.0}");

    private static double? SinceProcessStart()
    {
        try
        {
            var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
            return (DateTime.UtcNow - started).TotalMilliseconds - Stopwatch.GetElapsedTime(_begin).TotalMilliseconds;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
