using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Analytics on the desktop: events go to the log, to <see cref="Events"/> and, with a data folder, to
/// <c>analytics-events.jsonl</c> there (one JSON object a line). The remote configuration is read from
/// <c>remote-config.json</c> in the data folder when present.
/// </summary>
public sealed class LocalAnalytics : IAnalytics
{
    /// <summary>The file, in the data folder, the events are appended to, one JSON line each.</summary>
    public const string EventsFileName = "analytics-events.jsonl";
    /// <summary>The file, in the data folder, read as the remote configuration.</summary>
    public const string RemoteConfigFileName = "remote-config.json";

    private readonly string? _dataFolder;
    private readonly RemoteConfigReadiness _readiness;
    // Room for a long session's events made up front, so that sending one in play does not grow the list.
    private readonly List<AnalyticsEvent> _events = new(256);
    // By status: the name written for it, made once.
    private static readonly string[] StatusNames = Enum.GetValues<ProgressionStatus>().Select(v => v.ToString().ToLowerInvariant()).ToArray();
    private readonly Dictionary<string, string> _remote = new(StringComparer.Ordinal);
    private bool _fileFailed;

    /// <summary>Analytics whose files live in <paramref name="dataFolder"/> (none when null: events go only to the log and <see cref="Events"/>); <paramref name="readiness"/> says when the remote configuration counts as fetched.</summary>
    public LocalAnalytics(string? dataFolder = null, RemoteConfigReadiness readiness = RemoteConfigReadiness.OnInitialize)
    {
        _dataFolder = dataFolder;
        _readiness = readiness;
    }

    /// <summary>False keeps the events out of the data folder (one that cannot be written); the remote configuration is still read.</summary>
    public bool WritesEvents { get; init; } = true;

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <inheritdoc/>
    public bool IsRemoteConfigReady { get; private set; }

    /// <inheritdoc/>
    public string RemoteConfigText { get; private set; } = "{}";

    /// <summary>Every event sent so far, in order.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => _events;

    /// <summary>The events file's full path, or null without a data folder.</summary>
    public string? EventsFile => _dataFolder is null ? null : Path.Combine(_dataFolder, EventsFileName);

    /// <inheritdoc/>
    public void Initialize()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        if (_readiness == RemoteConfigReadiness.OnInitialize)
            MakeReady();
    }

    /// <summary>Reads the remote configuration and reports it ready (tests with <see cref="RemoteConfigReadiness.Manual"/> call it).</summary>
    public void MakeReady()
    {
        if (IsRemoteConfigReady)
            return;
        ReadRemoteConfig();
        IsRemoteConfigReady = true;
    }

    /// <inheritdoc/>
    public string GetRemoteValue(string key, string fallback) =>
        IsRemoteConfigReady && key is not null && _remote.TryGetValue(key, out var v) ? v : fallback;

    /// <inheritdoc/>
    public void ProgressionEvent(ProgressionStatus status, string progression) => Send(new AnalyticsEvent(status, progression ?? "", null));

    /// <inheritdoc/>
    public void ProgressionEvent(ProgressionStatus status, string progression, int score) => Send(new AnalyticsEvent(status, progression ?? "", score));

    /// <summary>Reads an events file back (tests, tools).</summary>
    public static List<AnalyticsEvent> ReadEventsFile(string path)
    {
        var list = new List<AnalyticsEvent>();
        foreach (var line in File.ReadLines(path))
        {
            if (line.Length == 0)
                continue;
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            var status = Enum.Parse<ProgressionStatus>(root.GetProperty("status").GetString()!, ignoreCase: true);
            int? score = root.TryGetProperty("score", out var s) ? s.GetInt32() : null;
            list.Add(new AnalyticsEvent(status, root.GetProperty("progression").GetString()!, score));
        }
        return list;
    }

    private void Send(AnalyticsEvent e)
    {
        _events.Add(e);
        var status = (uint)e.Status < (uint)StatusNames.Length ? StatusNames[(int)e.Status] : e.Status.ToString().ToLowerInvariant();
        if (e.Score is { } score)
            Log.Info(Line(e.Status, status, e.Progression, scored: true), score); // the score's text is made only if the line is shown
        else
            Log.Info(Line(e.Status, status, e.Progression, scored: false));
        AppendToFile(e, status);
    }

    // The lines of events (up to their score), by status and progression, made once a process: they are the same in
    // every world (a level's start and end are logged in each play of it) and few (a level's statuses).
    private static readonly Dictionary<(ProgressionStatus, string, bool), string> Lines = new(64);
    private const int LineLimit = 1024;

    private static string Line(ProgressionStatus s, string status, string progression, bool scored)
    {
        lock (Lines)
        {
            if (Lines.TryGetValue((s, progression, scored), out var line))
                return line;
            line = scored ? $"Analytics: {status} {progression} score " : $"Analytics: {status} {progression}";
            if (Lines.Count < LineLimit) Lines[(s, progression, scored)] = line;
            return line;
        }
    }

    private void AppendToFile(AnalyticsEvent e, string status)
    {
        if (EventsFile is not { } file || !WritesEvents)
            return;
        try
        {
            using var buffer = new MemoryStream();
            using (var w = new Utf8JsonWriter(buffer))
            {
                w.WriteStartObject();
                w.WriteString("utc", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
                w.WriteString("status", status);
                w.WriteString("progression", e.Progression);
                if (e.Score is { } score)
                    w.WriteNumber("score", score);
                w.WriteEndObject();
            }
            buffer.WriteByte((byte)'\n');
            Directory.CreateDirectory(_dataFolder!);
            using var fs = OpenLocked(file);
            fs.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
            _fileFailed = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_fileFailed)
                Log.Error($"Analytics events could not be written to {file}: {ex.Message}");
            _fileFailed = true;
        }
    }

    // Processes sharing a data folder append whole lines under the file's advisory lock, so no line is lost or
    // interleaved; a lock held elsewhere is waited for briefly. A FIFO or a folder in the file's place is refused.
    private static FileStream OpenLocked(string file)
    {
        var stream = DataFile.OpenForWriting(file, append: true);
        for (int attempt = 0; !DataFile.TryLock(stream.SafeFileHandle); attempt++)
        {
            if (attempt >= 200)
            {
                stream.Dispose();
                throw new IOException($"{file} is locked by another process");
            }
            Thread.Sleep(1);
        }
        return stream;
    }

    private void ReadRemoteConfig()
    {
        _remote.Clear();
        RemoteConfigText = "{}";
        if (_dataFolder is null)
            return;
        var file = Path.Combine(_dataFolder, RemoteConfigFileName);
        if (!File.Exists(file))
            return;
        try
        {
            using var doc = JsonDocument.Parse(DataFile.WithoutByteOrderMark(DataFile.ReadAllBytes(file)));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the configuration is not a JSON object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                _remote[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString()!,
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => p.Value.GetRawText(),
                };
            }
            RemoteConfigText = doc.RootElement.GetRawText();
        }
        // Bad bytes or a lone surrogate surface as other exceptions; none of them may stop the start.
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            _remote.Clear();
            Log.Error($"Remote configuration {file} is unreadable ({ex.Message}); using none.");
        }
    }
}
