using System.Globalization;

namespace Desktop;

/// <summary>A run with no window: the engine steps at a fixed 1/60 s and a short summary is printed at the end.</summary>
internal static class HeadlessRun
{
    public const float FrameDelta = 1f / 60f;

    public static int Run(RunOptions options, TextWriter output, CloseSignals? signals = null)
    {
        int frames = options.Frames ?? (options.Autoplay ? Game.Autoplays.DefaultFrames(options.Scene) : RunOptions.DefaultHeadlessFrames);
        var host = HostSetup.Create(options, options.Width, options.Height, GameEntry.Register, out string? notSaved);
        var input = new ScriptedInput(options.Width, options.Height);
        // The runner and the arena have autopilots; other scenes play themselves.
        if (options.Autoplay && Game.Autoplays.Plays(options.Scene))
        {
            // The autopilot plays the first play to its end (or until the frames run out) and reports it on one
            // line of its own: the log goes quiet, and only warnings and errors still reach the error stream.
            Log.Quiet = true;
            Log.MessageLogged += e => { if (e.Kind != LogKind.Log) Console.Error.WriteLine(e.Kind + ": " + e.Text); };
            host.InputSource = Game.Autoplays.Pilot(options.Scene, input, keepPlaying: false);
            var line = Game.Autoplays.Play(options.Scene, host, frames, FrameDelta, () => signals?.Requested == true, saved: notSaved == null ? null : false);
            host.Stop();
            output.WriteLine(line);
            return 0;
        }
        host.InputSource = input;
        int errors = 0;
        Log.MessageLogged += e => { if (e.Kind is LogKind.Error or LogKind.Exception) errors++; };
        int played = 0;
        for (; played < frames && !host.IsStopped && !Application.IsQuitRequested && signals?.Requested != true; played++) host.Step(FrameDelta);
        host.Stop();
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "headless: {0} frames, {1:0.00} s game time, scene '{2}', {3} errors logged",
            played, Time.GameTime, Scenes.CurrentName, errors));
        return 0;
    }
}
