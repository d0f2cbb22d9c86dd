using System.Diagnostics;

namespace Engine;

/// <summary>
/// The log. Every message goes to the console (plain messages to stdout, the rest to stderr), to the log file
/// when one is open, to the last <see cref="Capacity"/> entries kept in memory, and to every
/// <see cref="MessageLogged"/> subscriber (errors and exceptions to every <see cref="ErrorLogged"/> one too). The kept entries, the subscribers and <see cref="Quiet"/> belong to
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
        public Slot[] Ring = new Slot[DefaultCapacity];
        public int Start;
        public int Count;
        // Each subscriber once per subscription, in order: made when one (un)subscribes, so that a message makes nothing.
        public Action<LogEntry>[] Subscribers = [];
        public Action<LogEntry>[] ErrorSubscribers = [];
        public bool Quiet;

        public static Action<LogEntry>[] Change(Action<LogEntry>[] list, Action<LogEntry>? value, bool add)
        {
            if (value is null) return list;
            Action<LogEntry>? all = null;
            foreach (var d in list) all += d;
            if (add) all += value;
            else all -= value;
            return all is null ? [] : Array.ConvertAll(all.GetInvocationList(), d => (Action<LogEntry>)d);
        }

        public void Keep(Slot slot)
        {
            if (Count < Ring.Length)
                Ring[(Start + Count++) % Ring.Length] = slot;
            else
            {
                Ring[Start] = slot;
                Start = (Start + 1) % Ring.Length;
            }
        }
    }

    /// <summary>A kept entry; one logged as a text and a number keeps the two until its whole text is asked for.</summary>
    internal readonly record struct Slot(LogEntry Entry, long Number = 0, bool Split = false)
    {
        public LogEntry Whole => Split ? Cut(Entry with { Text = Joined(Entry.Text, Number) }) : Entry;
    }

    private static string Joined(string text, long number) => string.Concat(text, number.ToString(System.Globalization.CultureInfo.InvariantCulture));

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
            lock (s.Gate) s.Subscribers = State.Change(s.Subscribers, value, add: true);
        }
        remove
        {
            var s = S;
            lock (s.Gate) s.Subscribers = State.Change(s.Subscribers, value, add: false);
        }
    }

    /// <summary>Raised for every error and exception only (a screen that shows problems need not hear every message).</summary>
    public static event Action<LogEntry> ErrorLogged
    {
        add
        {
            var s = S;
            lock (s.Gate) s.ErrorSubscribers = State.Change(s.ErrorSubscribers, value, add: true);
        }
        remove
        {
            var s = S;
            lock (s.Gate) s.ErrorSubscribers = State.Change(s.ErrorSubscribers, value, add: false);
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
                s.Ring = new Slot[value];
                s.Start = s.Count = 0;
            }
        }
    }

    /// <summary>Logs <paramref name="message"/> as information.</summary>
    public static void Info(string message) => Write(new LogEntry(message ?? "", "", LogKind.Log));

    /// <summary>
    /// Logs a plain message of <paramref name="text"/> followed by <paramref name="number"/> (a score, say). While nothing
    /// shows plain messages (a quiet console, no file, no <see cref="MessageLogged"/> subscriber) it is kept as the two,
    /// its whole text made only when asked for: a message sent in play then makes nothing.
    /// </summary>
    public static void Info(string text, long number)
    {
        var s = S;
        if (_file is not null || (!s.Quiet && ConsoleInfo) || s.Subscribers.Length > 0)
        {
            Write(new LogEntry(Joined(text ?? "", number), "", LogKind.Log));
            return;
        }
        lock (s.Gate) s.Keep(new Slot(new LogEntry(text ?? "", "", LogKind.Log), number, Split: true));
    }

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
            {
                ref var slot = ref s.Ring[(s.Start + i) % s.Ring.Length];
                if (slot.Split) slot = new Slot(slot.Whole); // made once, when first asked for
                list.Add(slot.Entry);
            }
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
        Action<LogEntry>[] subscribers, errorSubscribers;
        lock (s.Gate)
        {
            s.Keep(new Slot(entry));
            subscribers = s.Subscribers;
            errorSubscribers = entry.Kind is LogKind.Error or LogKind.Exception ? s.ErrorSubscribers : [];
        }
        lock (FileGate)
        {
            if (_file is not null)
                WriteFile(entry);
        }

        bool quiet = s.Quiet;
        if (!quiet)
            WriteConsole(entry);

        if ((subscribers.Length == 0 && errorSubscribers.Length == 0) || _dispatching)
            return;
        _dispatching = true;
        try
        {
            Dispatch(subscribers, entry, quiet);
            Dispatch(errorSubscribers, entry, quiet);
        }
        finally
        {
            _dispatching = false;
        }
    }

    private static void Dispatch(Action<LogEntry>[] subscribers, LogEntry entry, bool quiet)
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
