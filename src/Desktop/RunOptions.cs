namespace Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record RunOptions
{
    public const int DefaultWidth = 540, DefaultHeight = 960;
    /// <summary>Frames a headless run plays when no count is given (ten seconds at 60 fps).</summary>
    public const int DefaultHeadlessFrames = 600;

    public bool Headless { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>The way of playing --autoplay names (null: the scene's default, its best play).</summary>
    public string? AutoplayStyle { get; init; }
    /// <summary>Stop after this many frames (a window closes itself); null: run until closed.</summary>
    public int? Frames { get; init; }
    public int? Seed { get; init; }
    public string? ScreenshotPath { get; init; }
    public int AtFrame { get; init; } = 1;
    public string? DataDir { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    /// <summary>--width or --height was given: the window keeps that size even where it does not fit the screen.</summary>
    public bool SizeGiven { get; init; }
    /// <summary>Internal: a built-in scene of the renderer's own tests instead of the game.</summary>
    public string? TestScene { get; init; }
    public bool BenchRender { get; init; }
    /// <summary>Every log line on the terminal too, not only in the log file.</summary>
    public bool Verbose { get; init; }
    /// <summary>Start with the debug view on (--debug-draw).</summary>
    public bool DebugDraw { get; init; }
    /// <summary>A playable scene to start in place of the runner ("city"); null: the runner.</summary>
    public string? Scene { get; init; }
    public string? LevelSheetPath { get; init; }
    /// <summary>The sheet of <see cref="LevelSheetPath"/>, read before the run starts.</summary>
    public Texture? LevelSheet { get; init; }
    /// <summary>Write the run's input to this file at the end (--record).</summary>
    public string? RecordPath { get; init; }
    /// <summary>Play this recording instead of live input (--replay).</summary>
    public string? ReplayPath { get; init; }
    /// <summary>The recording --replay names, read and checked before the run.</summary>
    public InputRecording? Replay { get; init; }
}
