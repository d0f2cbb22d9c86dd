/*
 * Keeps typed entries in one dictionary and notes when a change awaits writing. Getters go through
 * Find, which demands a matching kind; setters go through Put, which sets IsDirty only when the
 * entry differs. Save hands over to the derived Write and clears IsDirty only once that succeeds.
 */
namespace Engine;

/// <summary>The in-memory half every store shares; a derived store decides where <see cref="Save"/> writes.</summary>
public abstract class PreferenceStore : IPreferenceStore
{
    // Room for every key a game keeps, so a key first written in play allocates nothing.
    private protected readonly Dictionary<string, PrefEntry> _entries = new(64, StringComparer.Ordinal);

    public bool IsDirty { get; private protected set; }

    public int GetInt(string key, int fallback = 0) => TryGetInt(key, out var v) ? v : fallback;

    public float GetFloat(string key, float fallback = 0f) => TryGetFloat(key, out var v) ? v : fallback;

    public string GetString(string key, string fallback = "") => TryGetString(key, out var v) ? v : fallback;

    public bool TryGetInt(string key, out int value)
    {
        var found = Find(key, PrefKind.Int, out var e);
        value = e.Int;
        return found;
    }

    public bool TryGetFloat(string key, out float value)
    {
        var found = Find(key, PrefKind.Float, out var e);
        value = e.Float;
        return found;
    }

    public bool TryGetString(string key, out string value)
    {
        var found = Find(key, PrefKind.String, out var e);
        value = e.Text ?? "";
        return found;
    }

    public void SetInt(string key, int value) => Put(key, PrefEntry.Of(value));

    public void SetFloat(string key, float value) => Put(key, PrefEntry.Of(value));

    /// <summary>
    /// A null text is stored as "", so the key then exists and HasKey returns true.
    /// </summary>
    public void SetString(string key, string value) => Put(key, PrefEntry.Of(value ?? ""));

    /// <summary>
    /// A null key is simply absent here, while the getters and setters throw on it.
    /// </summary>
    public bool HasKey(string key) => key is not null && _entries.ContainsKey(key);

    public PrefKind KindOf(string key) => key is not null && _entries.TryGetValue(key, out var e) ? e.Kind : PrefKind.None;

    public void DeleteKey(string key)
    {
        if (key is not null && _entries.Remove(key))
            IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_entries.Count == 0)
            return;
        _entries.Clear();
        IsDirty = true;
    }

    /// <summary>Every entry, ordered by key (a recording keeps what a play started from).</summary>
    internal List<KeyValuePair<string, PrefEntry>> Snapshot()
    {
        var all = _entries.ToList();
        // Dictionary order is not guaranteed; ordinal order is the same under every culture ("B"
        // before "a").
        all.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return all;
    }

    public bool Save()
    {
        // A failed write leaves IsDirty as it was, so the next Flush retries pending changes.
        if (!Write())
            return false;
        IsDirty = false;
        return true;
    }

    /// <summary>
    /// True also when there was nothing to write.
    /// </summary>
    public bool Flush() => !IsDirty || Save();

    /// <summary>Writes every entry; false (after logging why) when it could not.</summary>
    private protected abstract bool Write();

    private bool Find(string key, PrefKind kind, out PrefEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out entry) && entry.Kind == kind)
            return true;
        // Clears an entry found under another kind: after SetInt("a", 3), TryGetFloat("a") yields
        // false and 0, not a leftover.
        entry = default;
        return false;
    }

    private void Put(string key, PrefEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Storing an equal entry again, such as 5 over 5, causes no write at the next Flush.
        if (_entries.TryGetValue(key, out var old) && old == entry)
            return;
        _entries[key] = entry;
        IsDirty = true;
    }
}
