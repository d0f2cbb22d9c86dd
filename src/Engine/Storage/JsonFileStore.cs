using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// A store kept in one JSON file. Every write replaces the file atomically (a temporary file beside it,
/// flushed to disk, then renamed over it), so a crash leaves either the old or the new file, never half of one.
/// A file that cannot be read is renamed aside (<c>prefs.json.corrupt-1</c>, …), logged as an error, and the
/// store starts empty; a single unreadable entry is dropped alone (with a copy of the file kept aside).
/// Each entry keeps its kind in the file.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "The write buffer is a MemoryStream: nothing to release.")]
public sealed class JsonFileStore : PreferenceStore
{
    public const string FileName = "prefs.json";
    private const int FormatVersion = 1;

    private readonly MemoryStream _buffer = new();
    private readonly bool _readOnly;
    private bool _lastWriteFailed;

    public JsonFileStore(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
        RemoveStaleTemporaries();
        if (Directory.Exists(Path))
            ReadOnlyReason = $"{Path} is a folder, not a file";
        else
            Load();
    }

    /// <summary>The store of a data folder: <c>prefs.json</c> inside it.</summary>
    public static JsonFileStore InFolder(string folder) => new(System.IO.Path.Combine(folder, FileName));

    public string Path { get; }

    /// <summary>Reads the file but never writes it: a data folder that cannot be written, reported once by the caller.</summary>
    public bool ReadOnly
    {
        get => _readOnly || ReadOnlyReason is not null;
        init => _readOnly = value;
    }

    /// <summary>
    /// Why the store found on opening must not be written, or null: a folder in the file's place, or a file of a
    /// newer format (a later version's progress, kept untouched for it; the run starts from defaults).
    /// </summary>
    public string? ReadOnlyReason { get; private set; }

    /// <summary>Where an unreadable file was put aside when this store opened; null when it read cleanly.</summary>
    public string? SetAsidePath { get; private set; }

    private protected override bool Write()
    {
        if (ReadOnly)
            return false;
        var temp = $"{Path}.{Environment.ProcessId}.tmp";
        try
        {
            Serialize();
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (var fs = DataFile.OpenForWriting(temp, bufferSize: 1))
            {
                fs.Write(_buffer.GetBuffer(), 0, (int)_buffer.Length);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            _lastWriteFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            // Once per run of failures: a full disk must not flood the log every frame.
            if (!_lastWriteFailed)
                Log.Error($"Preferences could not be written to {Path}: {e.Message}");
            _lastWriteFailed = true;
            return false;
        }
    }

    private void Serialize()
    {
        _buffer.SetLength(0);
        using var w = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("format", FormatVersion);
        w.WriteStartObject("entries");
        foreach (var (key, e) in _entries)
        {
            w.WriteStartObject(key);
            switch (e.Kind)
            {
                case PrefKind.Int:
                    w.WriteString("kind", "int");
                    w.WriteNumber("value", e.Int);
                    break;
                case PrefKind.Float:
                    w.WriteString("kind", "float");
                    // JSON has no NaN or infinities; those go as text.
                    if (float.IsFinite(e.Float))
                        w.WriteNumber("value", e.Float);
                    else
                        w.WriteString("value", e.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    w.WriteString("kind", "string");
                    w.WriteString("value", e.Text);
                    break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteEndObject();
    }

    private void Load()
    {
        if (!File.Exists(Path))
            return;
        string reason;
        List<string> dropped = [];
        try
        {
            if (TryParse(DataFile.ReadAllBytes(Path), dropped, out reason))
            {
                if (dropped.Count > 0)
                    KeepCopyOfDropped(dropped);
                return;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever the file holds (bad bytes, a lone surrogate, a FIFO), it must not stop the start.
            reason = e.Message;
        }

        _entries.Clear();
        SetAsidePath = SetAside();
        var where = SetAsidePath is null ? "it could not be moved aside" : $"kept aside as {SetAsidePath}";
        Log.Error($"Preferences file {Path} is unreadable ({reason}); {where}; starting from defaults.");
    }

    private bool TryParse(byte[] bytes, List<string> dropped, out string reason)
    {
        using var doc = JsonDocument.Parse(DataFile.WithoutByteOrderMark(bytes));
        var root = doc.RootElement;
        if (root.ValueKind == JsonValueKind.Object && root.TryGetProperty("format", out var format)
            && format.ValueKind == JsonValueKind.Number && format.TryGetDouble(out var version) && version > FormatVersion)
        {
            ReadOnlyReason = $"{Path} is of a newer format ({version.ToString(CultureInfo.InvariantCulture)}; this version reads {FormatVersion}) and is kept as it is";
            reason = "";
            return true;
        }
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
        {
            reason = "no entries object";
            return false;
        }
        foreach (var p in entries.EnumerateObject())
        {
            // One bad entry costs that entry only; the rest of the player's progress stays.
            var ok = false;
            try
            {
                ok = TryReadEntry(p.Value, out var entry);
                if (ok)
                    _entries[p.Name] = entry;
            }
            catch (InvalidOperationException)
            {
            }
            if (!ok)
                dropped.Add(p.Name);
        }
        reason = "";
        return true;
    }

    // The dropped entries stay readable in a copy of the file, since the next write replaces it.
    private void KeepCopyOfDropped(List<string> dropped)
    {
        var copy = FreeAsideName();
        try
        {
            if (copy is not null)
                File.Copy(Path, copy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            copy = null;
        }
        var where = copy is null ? "" : $"; the file as read is kept as {copy}";
        Log.Error($"Preferences file {Path}: dropped unreadable entries {string.Join(", ", dropped.Select(d => $"\"{d}\""))}{where}.");
    }

    private static bool TryReadEntry(JsonElement e, out PrefEntry entry)
    {
        entry = default;
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("kind", out var kind) || !e.TryGetProperty("value", out var value))
            return false;
        switch (kind.ValueKind == JsonValueKind.String ? kind.GetString() : null)
        {
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i):
                entry = PrefEntry.Of(i);
                return true;
            case "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f):
                entry = PrefEntry.Of(f);
                return true;
            case "float" when value.ValueKind == JsonValueKind.String
                              && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var fs):
                entry = PrefEntry.Of(fs);
                return true;
            case "string" when value.ValueKind == JsonValueKind.String:
                entry = PrefEntry.Of(value.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private string? SetAside()
    {
        if (FreeAsideName() is not { } aside)
            return null;
        try
        {
            File.Move(Path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private string? FreeAsideName()
    {
        for (var n = 1; n < 1000; n++)
        {
            var aside = $"{Path}.corrupt-{n}";
            if (!File.Exists(aside) && !Directory.Exists(aside))
                return aside;
        }
        return null;
    }

    // A process killed between writing and renaming leaves its temporary file; clear those of dead processes.
    private void RemoveStaleTemporaries()
    {
        var dir = System.IO.Path.GetDirectoryName(Path)!;
        if (!Directory.Exists(dir))
            return;
        var prefix = System.IO.Path.GetFileName(Path) + ".";
        try
        {
            foreach (var file in Directory.EnumerateFiles(dir, prefix + "*.tmp"))
            {
                var middle = System.IO.Path.GetFileName(file)[prefix.Length..^4];
                if (int.TryParse(middle, NumberStyles.None, CultureInfo.InvariantCulture, out var pid) && !IsRunning(pid))
                    TryDelete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId)
            return true;
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
