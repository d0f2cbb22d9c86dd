using System.Diagnostics;

namespace Engine;

/// <summary>
/// The log. Every message goes to the console (plain messages to stdout, the rest to stderr), to the log file
/// when one is open, to the last <see cref="Capacity"/> entries kept in memory, and to every
/// <see cref="MessageLogged"/> subscriber. The kept entries, the subscribers and <see cref="Quiet"/> belong to
/// the current world; the console and the file belong to the process. Safe to call from any thread;
/// subscribers run on the thread that logged.
/// </summary>
public static class Log
{
    /// <summary>How many entries the log keeps by default; past it the oldest go.</summary>
    public const int DefaultCapacity = 512;

    /// <summary>Longest message text kept; a longer one (a whole configuration file, say) is cut, saying how much is left out.</summary>
    public const int MaxTextChars = 4096;

    /// <summary>Longest stack trace kept with a message.</summary>
    public const int MaxTraceChars = 16384;

    /// <summary>One world's kept entries and subscribers.</summary>
    internal sealed class State
    {
        public readonly object Gate = new();
        public LogEntry[] Ring = new LogEntry[DefaultCapacity];
        public int Start;
        public int Count;
        // Each subscriber once per subscription, in order: made when one (un)subscribes, so that a message makes nothing.
        public Action<LogEntry>[] Subscribers = [];
        public bool Quiet;

        public void Change(Action<LogEntry>? value, bool add)
        {
            if (value is null) return;
            Action<LogEntry>? all = null;
            foreach (var d in Subscribers) all += d;
            if (add) all += value;
            else all -= value;
            Subscribers = all is null ? [] : Array.ConvertAll(all.GetInvocationList(), d => (Action<LogEntry>)d);
        }
    }

    // The file is the process's: one writer, whichever world logs.
    private static readonly object FileGate = new();

    private static State S => World.Current.Log;

    // A subscriber that logs would otherwise recurse without end.
    [ThreadStatic] private static bool _dispatching;

    /// <summary>Raised for every message, whatever <see cref="Quiet"/> says.</summary>
    public static event Action<LogEntry> MessageLogged
    {
        add
        {
            var s = S;
            lock (s.Gate) s.Change(value, add: true);
        }
        remove
        {
            var s = S;
            lock (s.Gate) s.Change(value, add: false);
        }
    }

    /// <summary>When set, nothing is written to the console (tests, benchmarks); entries are still kept and raised.</summary>
    public static bool Quiet
    {
        get => S.Quiet;
        set => S.Quiet = value;
    }

    /// <summary>Plain messages go to stderr too, leaving stdout to a program's own output (a headless run's summary).</summary>
    public static bool AllToStandardError { get; set; }

    /// <summary>When false, plain messages reach only the file and the subscribers, not the console (warnings and errors still do).</summary>
    public static bool ConsoleInfo { get; set; } = true;

    /// <summary>Size a log file grows to before it is moved aside as <c>.1</c> and started afresh.</summary>
    public const long DefaultFileCap = 1024 * 1024;

    private static StreamWriter? _file;
    private static long _fileBytes;
    private static long _fileCap = DefaultFileCap;

    /// <summary>The file every entry is also appended to; null when none.</summary>
    public static string? FilePath { get; private set; }

    /// <summary>
    /// Also writes every entry to <paramref name="path"/>, or stops doing so with null. The file is started afresh,
    /// the previous run's kept as <c>path.1</c>; it never grows past <paramref name="cap"/> bytes (then it moves to
    /// <c>.1</c> in turn), so the two together stay small enough to send. A file that cannot be opened is reported
    /// as a warning and the log goes on without it.
    /// </summary>
    public static void WriteToFile(string? path, long cap = DefaultFileCap)
    {
        lock (FileGate)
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
            // Through the data folder's own open: a FIFO or a folder in the log's place is refused, never waited on.
            _file = new StreamWriter(DataFile.OpenForWriting(path)) { AutoFlush = true };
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
        get
        {
            var s = S;
            lock (s.Gate) return s.Ring.Length;
        }
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            var s = S;
            lock (s.Gate)
            {
                s.Ring = new LogEntry[value];
                s.Start = s.Count = 0;
            }
        }
    }

    /// <summary>Logs <paramref name="message"/> as information.</summary>
    public static void Info(string message) => Write(new LogEntry(message ?? "", "", LogKind.Log));

    /// <summary>Logs <paramref name="message"/> as a warning.</summary>
    public static void Warning(string message) => Write(new LogEntry(message ?? "", "", LogKind.Warning));

    /// <summary>Logs <paramref name="message"/> as an error, with the caller's stack.</summary>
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
        var s = S;
        lock (s.Gate)
        {
            var list = new List<LogEntry>(s.Count);
            for (var i = 0; i < s.Count; i++)
                list.Add(s.Ring[(s.Start + i) % s.Ring.Length]);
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

    /// <summary>Forgets the kept entries.</summary>
    public static void ClearRecent()
    {
        var s = S;
        lock (s.Gate)
            s.Start = s.Count = 0;
    }

    private static void Write(LogEntry entry)
    {
        entry = Cut(entry);
        var s = S;
        Action<LogEntry>[] subscribers;
        lock (s.Gate)
        {
            var ring = s.Ring;
            if (s.Count < ring.Length)
                ring[(s.Start + s.Count++) % ring.Length] = entry;
            else
            {
                ring[s.Start] = entry;
                s.Start = (s.Start + 1) % ring.Length;
            }
            subscribers = s.Subscribers;
        }
        lock (FileGate)
        {
            if (_file is not null)
                WriteFile(entry);
        }

        bool quiet = s.Quiet;
        if (!quiet)
            WriteConsole(entry);

        if (subscribers.Length == 0 || _dispatching)
            return;
        _dispatching = true;
        try
        {
            foreach (var d in subscribers)
            {
                try
                {
                    d(entry);
                }
                catch (Exception e) when (!quiet)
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

    /// <summary>The entry with its text and trace cut to <see cref="MaxTextChars"/> and <see cref="MaxTraceChars"/>.</summary>
    internal static LogEntry Cut(LogEntry entry) =>
        entry.Text.Length <= MaxTextChars && entry.StackTrace.Length <= MaxTraceChars
            ? entry
            : entry with { Text = Cut(entry.Text, MaxTextChars), StackTrace = Cut(entry.StackTrace, MaxTraceChars) };

    private static string Cut(string text, int max) =>
        text.Length <= max ? text : string.Concat(text.AsSpan(0, max), $"… ({text.Length - max} more characters)");

    private static void WriteFile(LogEntry entry)
    {
        try
        {
            // Each line of the file says when it was written (UTC, to the millisecond).
            var line = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z' ", System.Globalization.CultureInfo.InvariantCulture) + Labelled(entry);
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
