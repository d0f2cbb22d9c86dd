/*
 * Turns the process arguments into a RunOptions, or into printed text and an exit status when
 * there is nothing to run. Static fields define the options, Build gathers them under one root
 * command and attaches the checks, and Parse puts the arguments through that root. Whole numbers
 * are read by Number both in Whole's parser and in the range checks, so one bad value gets one
 * message. Rules that join several options sit on the root command. The option objects also serve
 * as the keys by which Parse and the checks look up values.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Desktop;

/// <summary>The executable's options. Parsing is kept apart from running so it can be tested without a window.</summary>
internal static class CommandLine
{
    public const int ExitUsage = 2;

    private static readonly Option<bool> Headless = new("--headless") { Description = "Run without a window (no display or GL needed) and print a summary at the end." };
    /// <summary>
    /// With ZeroOrOne a bare --autoplay is valid, and its value is then null just as when the
    /// option is absent. Presence therefore has to be read with GetResult, not GetValue.
    /// </summary>
    private static readonly Option<string?> Autoplay = new("--autoplay")
    {
        Description = "Let the game play itself; an optional STYLE picks another way of playing (the runner: worst, as badly as it can).",
        HelpName = "STYLE",
        Arity = ArgumentArity.ZeroOrOne,
    };
    private static readonly Option<int?> Frames = Whole("--frames",
        $"Stop after N frames (default: a window runs until closed, --headless plays {RunOptions.DefaultHeadlessFrames}, --headless --autoplay {AutoplaySteps.DefaultFrames} or the scene's own).", "N");
    /// <summary>
    /// No range check is attached, so 0 and negative seeds are accepted; only text that is not an
    /// int is refused.
    /// </summary>
    private static readonly Option<int?> Seed = Whole("--seed", "Seed of the game's random numbers, for repeatable runs (default: a new one every run).", "S");
    private static readonly Option<string?> Screenshot = new("--screenshot") { Description = "Save the frame given by --at-frame as a PNG at FILE, then exit.", HelpName = "FILE" };
    private static readonly Option<int?> AtFrame = Whole("--at-frame", "Frame that --screenshot saves (default 1).", "N");
    /// <summary>
    /// The help text is put together once, when the type initialises, from what GameHost.Game holds
    /// at that moment. The "$NAME, else" part appears only for a game that has a FolderVariable.
    /// </summary>
    private static readonly Option<string?> DataDir = new("--data-dir")
    {
        Description = $"Folder of the saved progress, logs and events (default: " + (GameHost.Game.FolderVariable is { } v ? $"${v}, else " : "")
                      + $"$XDG_DATA_HOME/{GameHost.Game.FolderName}, else ~/.local/share/{GameHost.Game.FolderName}, for play in a window; headless runs and autoplays keep everything in memory).",
        HelpName = "DIR",
    };
    private static readonly Option<int?> Width = Whole("--width", $"Window width in pixels (default {RunOptions.DefaultWidth}).", "PX");
    private static readonly Option<int?> Height = Whole("--height", $"Window height in pixels (default {RunOptions.DefaultHeight}).", "PX");
    private static readonly Option<bool> BenchRender = new("--bench-render") { Description = "Measure the renderer against a plain raylib loop on a fixed scene and print the figures." };
    private static readonly Option<bool> Verbose = new("--verbose") { Description = $"Show every log line on the terminal, not only warnings and errors (all lines go to {GameHost.Game.LogName} in the data folder)." };
    private static readonly Option<string?> Scene = new("--scene") { Description = $"Start another playable scene (default: the first): {string.Join(", ", GameHost.Game.Playable.Select(s => s.Name))}.", HelpName = "NAME" };
    private static readonly Option<string?> LevelSheet = new("--level-sheet") { Description = "Play the levels of this PNG sheet in the tile games (blocks, cubes) instead of the shipped ones.", HelpName = "FILE" };
    private static readonly Option<bool> DebugDraw = new("--debug-draw") { Description = "Start with the debug view on (F3 switches it): colliders' outlines, the components' gizmos, debug lines and the frame time." };
    /// <summary>
    /// Hidden keeps it out of the --help listing; it is parsed like the others.
    /// </summary>
    private static readonly Option<string?> TestScene = new("--test-scene") { Hidden = true };
    private static readonly Option<string?> Record = new("--record") { Description = "Write the run's input frame by frame to FILE when it ends, for --replay.", HelpName = "FILE" };
    private static readonly Option<string?> Replay = new("--replay") { Description = "Play the recording in FILE again (headless or in the window) and print the summary line.", HelpName = "FILE" };

    /// <summary>
    /// Must stay below the option fields: static fields initialise in textual order, and Build
    /// reads every one of them. Placed higher, it would find null options.
    /// </summary>
    private static readonly RootCommand Root = Build();

    private static RootCommand Build()
    {
        var root = new RootCommand(GameHost.Game.Title);
        // An option missing from this array is unknown to the parser, so typing it is an error
        // even though its field exists. --help and --version come with RootCommand.
        foreach (var o in new Option[] { Headless, Autoplay, Frames, Seed, Screenshot, AtFrame, DataDir, Width, Height, BenchRender, Verbose, DebugDraw, Scene, LevelSheet, TestScene, Record, Replay })
            root.Options.Add(o);
        AtLeast(Frames, 1);
        AtLeast(AtFrame, 1);
        Between(Width, 64, 8192);
        Between(Height, 64, 8192);
        // The case of the extension does not matter: shot.PNG passes, while shot.jpg or a blank
        // name is refused before a window is opened.
        Screenshot.Validators.Add(r =>
        {
            var file = r.GetValueOrDefault<string?>();
            if (string.IsNullOrWhiteSpace(file)) r.AddError("--screenshot needs a file path.");
            // Only PNG is written, so another name would promise a format the file does not have.
            else if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) r.AddError($"--screenshot writes PNG only; give a file name ending in .png (got '{file}').");
        });
        // Only a blank name is refused here. The name is not compared with the playable scenes, so
        // an unknown one still reaches RunOptions.
        Scene.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>())) r.AddError("--scene needs a scene name.");
        });
        // Each pass of the loop has its own file variable, so each validator names its own option
        // in the message.
        foreach (var file in new[] { Record, Replay })
            file.Validators.Add(r =>
            {
                if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>())) r.AddError($"{file.Name} needs a file path.");
            });
        LevelSheet.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>())) r.AddError("--level-sheet needs a file path.");
        });
        DataDir.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>())) r.AddError("--data-dir needs a folder path.");
        });
        // These rules need more than one option, which a single option's validator does not look
        // at. Each broken rule adds its own error, so one command line can get several messages.
        root.Validators.Add(r =>
        {
            // GetValue asks whether the flag is on, GetResult whether the option was given. With
            // GetValue, an explicit "--headless false" does not trip the rules below.
            bool headless = r.GetValue(Headless);
            if (headless && r.GetResult(Screenshot) != null) r.AddError("--screenshot needs a window; it cannot be combined with --headless.");
            if (r.GetResult(AtFrame) != null && r.GetResult(Screenshot) == null) r.AddError("--at-frame only makes sense with --screenshot.");
            // Without --at-frame the saved frame is 1. For example, --frames 10 --at-frame 20 is
            // refused because 10 < 20, while --frames 20 --at-frame 20 passes, since the run still
            // reaches frame 20.
            if (r.GetResult(Screenshot) != null && r.GetValue(Frames) is int frames && frames < (r.GetValue(AtFrame) ?? 1))
                r.AddError($"--frames {frames} stops before --at-frame {r.GetValue(AtFrame) ?? 1}, so no screenshot would be saved.");
            if (headless && r.GetValue(DebugDraw)) r.AddError("--debug-draw needs a window; it cannot be combined with --headless.");
            if (headless && r.GetValue(BenchRender)) r.AddError("--bench-render needs a window; it cannot be combined with --headless.");
            // --headless is not in the list, because a recording can be played with or without a
            // window.
            if (r.GetResult(Replay) != null)
            {
                // The recording holds the input, the seed and the screen: nothing else may steer the run.
                foreach (var other in new Option[] { Autoplay, Seed, Record, Width, Height, Frames, TestScene, BenchRender })
                    if (r.GetResult(other) != null) r.AddError($"--replay cannot be combined with {other.Name}: the recording decides that.");
            }
        });
        return root;
    }

    private static void AtLeast(Option<int?> o, int min) => o.Validators.Add(r =>
    {
        // Text that is not an int makes Number return null and is skipped here, as Whole's parser
        // has already got a message for it.
        if (Number(r) is int v && v < min) r.AddError($"{o.Name} must be at least {min} (got {v}).");
    });

    private static void Between(Option<int?> o, int min, int max) => o.Validators.Add(r =>
    {
        // Both ends are allowed: for --width, 64 and 8192 pass, 63 and 8193 do not.
        if (Number(r) is int v && (v < min || v > max)) r.AddError($"{o.Name} must be between {min} and {max} (got {v}).");
    });

    /// <summary>The option's number, or null when it is not one (its parser reports that).</summary>
    private static int? Number(SymbolResult r) =>
        r.Tokens.Count == 1 && int.TryParse(r.Tokens[0].Value, System.Globalization.NumberStyles.AllowLeadingSign,
            System.Globalization.CultureInfo.InvariantCulture, out int v) ? v : null;

    /// <summary>An option taking a whole number, with a plain-words error for anything else.</summary>
    private static Option<int?> Whole(string name, string description, string helpName) => new(name)
    {
        Description = description,
        HelpName = helpName,
        CustomParser = r =>
        {
            // Number takes digits with an optional leading sign only, so "+5" gives 5, while
            // "1,000" and "1.5" fail.
            if (Number(r) is int v) return v;
            string got = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            // Reached only when int parsing failed, so text made purely of digits must have
            // overflowed: 2147483648 is reported as too large, "12x" as not a whole number.
            r.AddError(System.Text.RegularExpressions.Regex.IsMatch(got, "^[+-]?[0-9]+$")
                ? $"{name} {got} is too large (at most {int.MaxValue})."
                : $"{name} expects a whole number, got '{got}'.");
            // The null never becomes a setting, because the error just added makes Parse stop.
            return null;
        },
    };

    /// <summary>
    /// Parses <paramref name="args"/>. Returns the options to run with, or null with <paramref name="exitCode"/>
    /// set when the run is already over: 0 after --help, <see cref="ExitUsage"/> after an error (printed to
    /// <paramref name="error"/>).
    /// </summary>
    public static RunOptions? Parse(string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        var result = Root.Parse(args);
        // Tested before Action, so a result with errors ends with ExitUsage and not with whatever
        // status Invoke would return.
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error.WriteLine(e.Message);
            error.WriteLine("Run with --help to see the options.");
            exitCode = ExitUsage;
            return null;
        }
        if (result.Action != null)
        {
            // The root has no action of its own, so this is --help or --version: let the library print, then stop.
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }
        // --help can leave 0 as well, so a caller must test the returned options for null to know
        // whether to run.
        exitCode = 0;
        // Frames and Seed stay null when not given, which keeps "not given" apart from any number.
        // A bare --autoplay gives Autoplay true with a null style, and "--autoplay worst" gives
        // true with "worst"; the style is not checked here.
        var o = new RunOptions
        {
            Headless = result.GetValue(Headless),
            Autoplay = result.GetResult(Autoplay) != null,
            AutoplayStyle = string.IsNullOrWhiteSpace(result.GetValue(Autoplay)) ? null : result.GetValue(Autoplay),
            Frames = result.GetValue(Frames),
            Seed = result.GetValue(Seed),
            ScreenshotPath = result.GetValue(Screenshot),
            DataDir = result.GetValue(DataDir),
            TestScene = result.GetValue(TestScene),
            LevelSheetPath = result.GetValue(LevelSheet),
            BenchRender = result.GetValue(BenchRender),
            Verbose = result.GetValue(Verbose),
            Scene = result.GetValue(Scene),
            DebugDraw = result.GetValue(DebugDraw),
            RecordPath = result.GetValue(Record),
            ReplayPath = result.GetValue(Replay),
        };
        // Fills in the defaults, while SizeGiven still looks at the parsed values. --width 540
        // alone gives the default height and SizeGiven true, and so does typing the default width;
        // with neither option it is false.
        return o with
        {
            AtFrame = result.GetValue(AtFrame) ?? 1,
            Width = result.GetValue(Width) ?? RunOptions.DefaultWidth,
            Height = result.GetValue(Height) ?? RunOptions.DefaultHeight,
            SizeGiven = result.GetValue(Width) is not null || result.GetValue(Height) is not null,
        };
    }
}
