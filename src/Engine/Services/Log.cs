using System.Diagnostics;

namespace Engine;

/// <summary>
/// The process log. Every message goes to the console (plain messages to stdout, the rest to stderr),
/// to the last <see cref="Capacity"/> entries kept in memory, and to every <see cref="MessageLogged"/> subscriber.
/// Safe to call from any thread; subscribers run on the thread that logged.
/// </summary>
public static class Log
{
    public const int DefaultCapacity = 512;

    private static readonly object _gate = new();
    private static LogEntry[] _ring = new LogEntry[DefaultCapacity];
    private static int _start;
    private static int _count;
    private static Action<LogEntry>? _subscribers;

    // A subscriber that logs would otherwise recurse without end.
    [ThreadStatic] private static bool _dispatching;

    /// <summary>Raised for every message, whatever <see cref="Quiet"/> says.</summary>
    public static event Action<LogEntry> MessageLogged
    {
        add { lock (_gate) _subscribers += value; }
        remove { lock (_gate) _subscribers -= value; }
    }

    /// <summary>When set, nothing is written to the console (tests, benchmarks); entries are still kept and raised.</summary>
    public static bool Quiet { get; set; }

    /// <summary>Plain messages go to stderr too, leaving stdout to a program's own output (a headless run's summary).</summary>
    public static bool AllToStandardError { get; set; }

    /// <summary>Size a log file grows to before it is moved aside as <c>.1</c> and started afresh.</summary>
    public const long DefaultFileCap = 1024 * 1024;

    private static StreamWriter? _file;
    private static long _fileBytes;
    private static long _fileCap = DefaultFileCap;

    /// <summary>The file every entry is also appended to; null when none.</summary>
    public static string? FilePath { get; private set; }

    /// <summary>When false, plain messages reach only the file and the subscribers, not the console (warnings and errors still do).</summary>
    public static bool ConsoleInfo { get; set; } = true;

    /// <summary>
    /// Also writes every entry to <paramref name="path"/>, or stops doing so with null. The file is started afresh,
    /// the previous run's kept as <c>path.1</c>; it never grows past <paramref name="cap"/> bytes (then it moves to
    /// <c>.1</c> in turn), so the two together stay small enough to send. A file that cannot be opened is reported
    /// as a warning and the log goes on without it.
    /// </summary>
    public static void WriteToFile(string? path, long cap = DefaultFileCap)
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
            FilePath = null;
            if (path is null)
                return;
            _fileCap = Math.Max(1024, cap);
            OpenFile(Path.GetFullPath(path));
        }
        if (FilePath is null)
            Warning($"Log file {path} could not be opened; logging to the console only.");
    }

    private static void OpenFile(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            if (File.Exists(path))
                File.Move(path, path + ".1", overwrite: true);
            _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            _fileBytes = 0;
            FilePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
            FilePath = null;
        }
    }

    /// <summary>How many recent entries are kept in memory. Setting it clears them.</summary>
    public static int Capacity
    {
        get { lock (_gate) return _ring.Length; }
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            lock (_gate)
            {
                _ring = new LogEntry[value];
                _start = _count = 0;
            }
        }
    }

    public static void Info(string message) => Write(new LogEntry(message ?? "", "", LogKind.Log));

    public static void Warning(string message) => Write(new LogEntry(message ?? "", "", LogKind.Warning));

    public static void Error(string message) => Write(new LogEntry(message ?? "", CallerStack(), LogKind.Error));

    /// <summary>Logs an exception as "Type: message" with its own stack trace (where it was thrown).</summary>
    public static void Exception(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var text = $"{exception.GetType().Name}: {exception.Message}";
        var trace = exception.StackTrace ?? "";
        if (exception.InnerException is { } inner)
            trace = trace.Length == 0 ? $"---> {inner}" : $"{trace}\n---> {inner}";
        Write(new LogEntry(text, trace, LogKind.Exception));
    }

    /// <summary>Logs an assertion failure when <paramref name="condition"/> is false; returns the condition.</summary>
    public static bool Assert(bool condition, string message = "Assertion failed")
    {
        if (!condition)
            Write(new LogEntry(message ?? "", CallerStack(), LogKind.Assertion));
        return condition;
    }

    /// <summary>A copy of the kept entries, oldest first.</summary>
    public static List<LogEntry> Recent()
    {
        lock (_gate)
        {
            var list = new List<LogEntry>(_count);
            for (var i = 0; i < _count; i++)
                list.Add(_ring[(_start + i) % _ring.Length]);
            return list;
        }
    }

    /// <summary>The kept entries of one kind, oldest first.</summary>
    public static List<LogEntry> Recent(LogKind kind)
    {
        var all = Recent();
        all.RemoveAll(e => e.Kind != kind);
        return all;
    }

    public static void ClearRecent()
    {
        lock (_gate)
            _start = _count = 0;
    }

    /// <summary>Back to a fresh process: no kept entries, no subscribers (the log file stays). Called when a host is created.</summary>
    public static void Reset()
    {
        lock (_gate)
        {
            _start = _count = 0;
            _subscribers = null;
        }
        ConsoleInfo = true;
    }

    private static void Write(LogEntry entry)
    {
        Action<LogEntry>? subscribers;
        lock (_gate)
        {
            if (_count < _ring.Length)
                _ring[(_start + _count++) % _ring.Length] = entry;
            else
            {
                _ring[_start] = entry;
                _start = (_start + 1) % _ring.Length;
            }
            subscribers = _subscribers;
            if (_file is not null)
                WriteFile(entry);
        }

        if (!Quiet)
            WriteConsole(entry);

        if (subscribers is null || _dispatching)
            return;
        _dispatching = true;
        try
        {
            foreach (var d in subscribers.GetInvocationList())
            {
                try
                {
                    ((Action<LogEntry>)d)(entry);
                }
                catch (Exception e) when (!Quiet)
                {
                    // A broken subscriber must not take the log, or the other subscribers, down with it.
                    Console.Error.WriteLine($"[log] subscriber failed: {e.GetType().Name}: {e.Message}");
                }
                catch (Exception)
                {
                }
            }
        }
        finally
        {
            _dispatching = false;
        }
    }

    private static void WriteFile(LogEntry entry)
    {
        try
        {
            var line = Labelled(entry);
            _fileBytes += System.Text.Encoding.UTF8.GetByteCount(line) + 1;
            if (_fileBytes > _fileCap && FilePath is { } path)
            {
                _file!.Dispose();
                OpenFile(path);
                if (_file is null)
                    return;
                _fileBytes = System.Text.Encoding.UTF8.GetByteCount(line) + 1;
            }
            _file!.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A full disk stops the file, not the game.
            _file = null;
            FilePath = null;
        }
    }

    private static void WriteConsole(LogEntry entry)
    {
        if (entry.Kind == LogKind.Log && !ConsoleInfo)
            return;
        try
        {
            if (entry.Kind == LogKind.Log && !AllToStandardError)
                Console.Out.WriteLine(entry.Text);
            else if (entry.Kind == LogKind.Log)
                Console.Error.WriteLine(entry.Text);
            else if (entry.Kind is LogKind.Error or LogKind.Warning)
                // An ordinary problem (a file that cannot be read) is one line; its trace stays in the log file.
                Console.Error.WriteLine($"[{Label(entry.Kind)}] {entry.Text}");
            else
                Console.Error.WriteLine(Labelled(entry));
        }
        catch (IOException)
        {
            // A closed console must not turn logging into a crash.
        }
    }

    private static string Labelled(LogEntry entry) =>
        entry.StackTrace.Length == 0 ? $"[{Label(entry.Kind)}] {entry.Text}" : $"[{Label(entry.Kind)}] {entry.Text}\n{entry.StackTrace}";

    private static string Label(LogKind kind) => kind switch
    {
        LogKind.Warning => "warning",
        LogKind.Error => "error",
        LogKind.Exception => "exception",
        LogKind.Assertion => "assertion",
        _ => "log",
    };

    // Skip this class's own frames so the trace starts at the caller.
    private static string CallerStack() => new StackTrace(2, true).ToString().TrimEnd();
}
