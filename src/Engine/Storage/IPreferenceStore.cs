namespace Engine;

/// <summary>
/// Int, float and string values by key, kept in memory. Each entry keeps its kind: a getter of another
/// kind returns its fallback (use <see cref="KindOf"/> or the <c>TryGet…</c> forms to tell the cases apart).
/// </summary>
public interface IPreferenceStore
{
    /// <summary>The integer stored under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public int GetInt(string key, int fallback = 0);
    /// <summary>The number stored under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public float GetFloat(string key, float fallback = 0f);
    /// <summary>The text stored under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public string GetString(string key, string fallback = "");

    /// <summary>The integer stored under <paramref name="key"/>; false when there is none.</summary>
    public bool TryGetInt(string key, out int value);
    /// <summary>The number stored under <paramref name="key"/>; false when there is none.</summary>
    public bool TryGetFloat(string key, out float value);
    /// <summary>The text stored under <paramref name="key"/>; false when there is none.</summary>
    public bool TryGetString(string key, out string value);

    /// <summary>Stores an integer under <paramref name="key"/>, replacing what was there.</summary>
    public void SetInt(string key, int value);
    /// <summary>Stores a number under <paramref name="key"/>, replacing what was there.</summary>
    public void SetFloat(string key, float value);
    /// <summary>Stores a text under <paramref name="key"/>, replacing what was there.</summary>
    public void SetString(string key, string value);

    /// <summary>True when something is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key);
    /// <summary>The kind of value stored under <paramref name="key"/>; <see cref="PrefKind.None"/> when nothing is.</summary>
    public PrefKind KindOf(string key);
    /// <summary>Removes what is stored under <paramref name="key"/>.</summary>
    public void DeleteKey(string key);
    /// <summary>Removes every stored value.</summary>
    public void DeleteAll();

    /// <summary>True when something changed since the last write.</summary>
    public bool IsDirty { get; }

    /// <summary>Writes now, changed or not. False when the write failed (the failure is logged and the store stays dirty).</summary>
    public bool Save();

    /// <summary>Writes only when dirty; the frame loop calls it at the end of every frame.</summary>
    public bool Flush();
}
