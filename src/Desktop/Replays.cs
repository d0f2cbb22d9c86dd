using System.Globalization;

namespace Desktop;

/// <summary>
/// Recording and replaying plays for the program: every run keeps its input in memory; --record writes it at
/// the end, an exception during the run keeps it in the data folder (so any crash can be replayed), and
/// --replay reads one back after checking it belongs to this game.
/// </summary>
internal sealed class Replays
{
    /// <summary>Where crash recordings go, under the data folder.</summary>
    public const string CrashFolder = "replays";

    private readonly RecordingInput _recorder;
    private readonly string? _recordPath;
    private readonly string? _dataFolder;
    private bool _crashed;

    private Replays(RecordingInput recorder, string? recordPath, string? dataFolder)
    {
        _recorder = recorder;
        _recordPath = recordPath;
        _dataFolder = dataFolder;
        Log.MessageLogged += e =>
        {
            if (e.Kind == LogKind.Exception) _crashed = true;
        };
    }

    /// <summary>Frames a run keeps in memory for a crash recording: an hour at 60 frames a second (about 9 MB).</summary>
    public const int MaxCrashFrames = 60 * 60 * 60;

    /// <summary>The version recordings are made with and replays must come from.</summary>
    public static string GameVersion => GameHost.Game.Version;

    /// <summary>From now on the host's input is recorded as well as played.</summary>
    public static Replays Start(EngineHost host, RunOptions options, string firstScene, Func<long>? check = null)
    {
        var recording = new InputRecording(GameVersion, firstScene, host.Options.Seed, host.ScreenWidth, host.ScreenHeight);
        if (host.Options.Store is { } store) recording.KeepStore(store);
        // Kept for a crash only, the recording stops growing after an hour; one asked for with --record keeps it all.
        var recorder = new RecordingInput(host.InputSource, recording, check ?? PlayCheck.Value, options.RecordPath == null ? MaxCrashFrames : null);
        host.InputSource = recorder;
        return new Replays(recorder, options.RecordPath, host.Options.DataFolder);
    }

    /// <summary>The run threw out of its loop: it is a crash however it is reported.</summary>
    public void Crashed() => _crashed = true;

    /// <summary>
    /// The run is over: the recording goes to --record's file, and after an exception also to the data folder.
    /// Returns false (having said why) when a file could not be written.
    /// </summary>
    public bool Finish(TextWriter error)
    {
        _recorder.Finish();
        bool ok = true;
        if (_recordPath != null) ok &= Save(_recordPath, error);
        if (_crashed && _dataFolder != null && _recorder.IsCut)
            error.WriteLine($"An exception was logged during the play; it ran longer than its recording is kept ({_recorder.MaxFrames} frames), so none is saved.");
        else if (_crashed && _dataFolder != null)
        {
            string name = "crash-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".replay";
            string path = Path.Combine(_dataFolder, CrashFolder, name);
            if (Save(path, error)) error.WriteLine($"An exception was logged during the play; its recording is kept in {path} (replay it with --replay).");
        }
        return ok;
    }

    private bool Save(string path, TextWriter error)
    {
        try
        {
            _recorder.Recording.Save(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"Could not write the recording to {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>The largest replay file read: about ten hours of play, and nothing like a device that never ends.</summary>
    public const int MaxFileBytes = 64 * 1024 * 1024;

    /// <summary>Reads a replay file and checks it is this game's; null (having said why) when it cannot be replayed.</summary>
    public static InputRecording? Open(string path, TextWriter error)
    {
        InputRecording recording;
        byte[] bytes;
        try
        {
            // Regular files only, their size checked before reading: a FIFO or /dev/zero is refused at once.
            bytes = DataFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            error.WriteLine($"Cannot replay: {e.Message}");
            return null;
        }
        try
        {
            using var reader = new StreamReader(new MemoryStream(bytes), new System.Text.UTF8Encoding(false));
            recording = InputRecording.Read(reader);
        }
        catch (Exception e) when (e is FormatException or IOException or ArgumentException)
        {
            error.WriteLine($"Cannot replay {path}: {e.Message}");
            return null;
        }
        if (recording.GameVersion != GameVersion)
        {
            error.WriteLine($"Cannot replay {path}: it was recorded by game version {recording.GameVersion}; this is {GameVersion}.");
            return null;
        }
        return recording;
    }

    /// <summary>Checks the replay starts where this game does; false (having said why) when it does not.</summary>
    public static bool SameScene(InputRecording recording, string? firstScene, string path, TextWriter error)
    {
        if (recording.Scene == firstScene) return true;
        error.WriteLine($"Cannot replay {path}: it was recorded in scene '{recording.Scene}', and this run starts in '{firstScene}'.");
        return false;
    }

    /// <summary>Steps the host through the whole recording; false (having said where) when the play diverged from it.</summary>
    public static bool Play(EngineHost host, ReplayInput replay, PlayTracker run, string path, TextWriter error, Func<bool>? keepGoing = null)
    {
        while (!replay.IsOver && !host.IsStopped && (keepGoing?.Invoke() ?? true))
        {
            host.Step(replay.NextDelta);
            run.AfterFrame();
            if (replay.DivergedAt != null) break;
        }
        if (replay.DivergedAt == null && replay.IsOver) replay.Finish();
        if (replay.DivergedAt is int at)
        {
            var (actual, recorded) = replay.Difference;
            error.WriteLine($"The replay of {path} diverged from the recording after frame {at}: check value {actual}, recorded {recorded}.");
            return false;
        }
        if (!replay.IsOver)
        {
            error.WriteLine($"The replay of {path} stopped after frame {replay.Played} of {replay.Recording.Frames.Count}: the game quit before the recording ended.");
            return false;
        }
        return true;
    }
}
