using System.Globalization;

namespace Desktop;

/// <summary>A run with no window: the engine steps at a fixed 1/60 s and a short summary is printed at the end.</summary>
internal static class HeadlessRun
{
    public const float FrameDelta = 1f / 60f;

    public static int Run(RunOptions options, TextWriter output, CloseSignals? signals = null, TextWriter? error = null)
    {
        var err = error ?? Console.Error;
        if (options.Replay != null) return Replay(options, output, err, signals);
        var host = HostSetup.Create(options, options.Width, options.Height, GameHost.Game.Register, out string? notSaved, out string? first);
        var autoplay = HostSetup.Autoplay(options, first);
        int frames = options.Frames ?? (autoplay?.DefaultFrames ?? RunOptions.DefaultHeadlessFrames);
        var input = new ScriptedInput(options.Width, options.Height);
        if (autoplay != null)
        {
            // The autopilot plays the first play to its end (or until the frames run out) and reports it on one
            // line of its own: the log goes quiet, and only warnings and errors still reach the error stream.
            QuietLog();
            host.InputSource = autoplay.Pilot(input, false);
            var replays = Replays.Start(host, options, first ?? "", autoplay.Check);
            var line = Recorded(replays, err, () => autoplay.Play(new AutoplayArgs(host, frames, FrameDelta, () => signals?.Requested == true, notSaved == null ? null : false)));
            host.Stop();
            StartupClock.Mark("play");
            StartupClock.Report(err);
            output.WriteLine(line);
            return replays.Finish(err) ? 0 : 1;
        }
        host.InputSource = input;
        var recorded = Replays.Start(host, options, first ?? "", HostSetup.Check(first));
        int errors = 0;
        Log.MessageLogged += e => { if (e.Kind is LogKind.Error or LogKind.Exception) errors++; };
        int played = Recorded(recorded, err, () =>
        {
            int n = 0;
            for (; n < frames && !host.IsStopped && !Application.IsQuitRequested && signals?.Requested != true; n++) host.Step(FrameDelta);
            return n;
        });
        host.Stop();
        StartupClock.Mark("play");
        StartupClock.Report(err);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "headless: {0} frames, {1:0.00} s game time, scene '{2}', {3} errors logged",
            played, Time.GameTime, Scenes.CurrentName, errors));
        return recorded.Finish(err) ? 0 : 1;
    }

    /// <summary>Plays the recording --replay named, with its own frame times, and prints the run's summary line.</summary>
    private static int Replay(RunOptions options, TextWriter output, TextWriter error, CloseSignals? signals)
    {
        var recording = options.Replay!;
        var host = HostSetup.Create(options, recording.ScreenWidth, recording.ScreenHeight, GameHost.Game.Register, out _, out string? first);
        if (!Replays.SameScene(recording, first, options.ReplayPath!, error)) return CommandLine.ExitUsage;
        QuietLog();
        var replay = new ReplayInput(recording, HostSetup.Check(first));
        host.InputSource = replay;
        var run = new PlayTracker();
        bool same = Replays.Play(host, replay, run, options.ReplayPath!, error, () => signals?.Requested != true);
        host.Stop();
        if (!same) return CommandLine.ExitUsage;
        output.WriteLine(HostSetup.Summary(first, run));
        return 0;
    }

    private static void QuietLog()
    {
        Log.Quiet = true;
        Log.MessageLogged += e => { if (e.Kind != LogKind.Log) Console.Error.WriteLine(e.Kind + ": " + e.Text); };
    }

    /// <summary>Runs the play; an exception out of it still leaves its recording behind.</summary>
    private static T Recorded<T>(Replays replays, TextWriter error, Func<T> play)
    {
        try
        {
            return play();
        }
        catch
        {
            replays.Crashed();
            replays.Finish(error);
            throw;
        }
    }
}
