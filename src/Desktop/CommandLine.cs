using System.CommandLine;
using System.CommandLine.Parsing;

namespace Desktop;

/// <summary>The executable's options. Parsing is kept apart from running so it can be tested without a window.</summary>
internal static class CommandLine
{
    public const int ExitUsage = 2;

    private static readonly Option<bool> _headless = new("--headless") { Description = "Run without a window (no display or GL needed) and print a summary at the end." };
    private static readonly Option<bool> _autoplay = new("--autoplay") { Description = "Let the game play itself." };
    private static readonly Option<int?> _frames = Whole("--frames", $"Stop after N frames (headless default: {RunOptions.DefaultHeadlessFrames}).", "N");
    private static readonly Option<int?> _seed = Whole("--seed", "Seed of the game's random numbers, for repeatable runs.", "S");
    private static readonly Option<string?> _screenshot = new("--screenshot") { Description = "Save the frame given by --at-frame as a PNG at FILE, then exit.", HelpName = "FILE" };
    private static readonly Option<int?> _atFrame = Whole("--at-frame", "Frame that --screenshot saves (default 1).", "N");
    private static readonly Option<string?> _dataDir = new("--data-dir") { Description = "Folder of the saved progress, logs and events (default: the user's data folder).", HelpName = "DIR" };
    private static readonly Option<int?> _width = Whole("--width", $"Window width in pixels (default {RunOptions.DefaultWidth}).", "PX");
    private static readonly Option<int?> _height = Whole("--height", $"Window height in pixels (default {RunOptions.DefaultHeight}).", "PX");
    private static readonly Option<bool> _benchRender = new("--bench-render") { Description = "Measure the renderer against a plain raylib loop on a fixed scene and print the figures." };
    private static readonly Option<string?> _scene = new("--scene") { Description = $"Start this scene instead of the runner: {string.Join(", ", Game.GameContent.PlayableScenes)}.", HelpName = "NAME" };
    private static readonly Option<string?> _levelSheet = new("--level-sheet") { Description = "Play the levels of this PNG sheet in the tile games (blocks, cubes) instead of the shipped ones.", HelpName = "FILE" };
    private static readonly Option<string?> _testScene = new("--test-scene") { Hidden = true };

    private static readonly RootCommand _root = Build();

    private static RootCommand Build()
    {
        var root = new RootCommand("Money Runner: steer the runner through the gates and carry the money to the finish.");
        foreach (var o in new Option[] { _headless, _autoplay, _frames, _seed, _screenshot, _atFrame, _dataDir, _width, _height, _benchRender, _scene, _levelSheet, _testScene })
            root.Options.Add(o);
        AtLeast(_frames, 1);
        AtLeast(_atFrame, 1);
        Between(_width, 64, 8192);
        Between(_height, 64, 8192);
        _screenshot.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>())) r.AddError("--screenshot needs a file path.");
        });
        _scene.Validators.Add(r =>
        {
            var name = r.GetValueOrDefault<string?>();
            if (!Game.GameContent.PlayableScenes.Contains(name))
                r.AddError($"--scene must be one of {string.Join(", ", Game.GameContent.PlayableScenes)} (got '{name}').");
        });
        _levelSheet.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>())) r.AddError("--level-sheet needs a file path.");
        });
        _dataDir.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>())) r.AddError("--data-dir needs a folder path.");
        });
        root.Validators.Add(r =>
        {
            bool headless = r.GetValue(_headless);
            if (headless && r.GetResult(_screenshot) != null) r.AddError("--screenshot needs a window; it cannot be combined with --headless.");
            if (r.GetResult(_atFrame) != null && r.GetResult(_screenshot) == null) r.AddError("--at-frame only makes sense with --screenshot.");
            if (headless && r.GetValue(_benchRender)) r.AddError("--bench-render needs a window; it cannot be combined with --headless.");
        });
        return root;
    }

    private static void AtLeast(Option<int?> o, int min) => o.Validators.Add(r =>
    {
        if (Number(r) is int v && v < min) r.AddError($"{o.Name} must be at least {min} (got {v}).");
    });

    private static void Between(Option<int?> o, int min, int max) => o.Validators.Add(r =>
    {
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
            if (Number(r) is int v) return v;
            r.AddError($"{name} expects a whole number, got '{(r.Tokens.Count > 0 ? r.Tokens[0].Value : "")}'.");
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
        var result = _root.Parse(args);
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
        exitCode = 0;
        var o = new RunOptions
        {
            Headless = result.GetValue(_headless),
            Autoplay = result.GetValue(_autoplay),
            Frames = result.GetValue(_frames),
            Seed = result.GetValue(_seed),
            ScreenshotPath = result.GetValue(_screenshot),
            DataDir = result.GetValue(_dataDir),
            TestScene = result.GetValue(_testScene),
            Scene = result.GetValue(_scene),
            LevelSheetPath = result.GetValue(_levelSheet),
            BenchRender = result.GetValue(_benchRender),
        };
        return o with
        {
            AtFrame = result.GetValue(_atFrame) ?? 1,
            Width = result.GetValue(_width) ?? RunOptions.DefaultWidth,
            Height = result.GetValue(_height) ?? RunOptions.DefaultHeight,
        };
    }
}
