namespace Engine;

/// <summary>
/// Int, float and string values by key, kept in memory. Each entry keeps its kind: a getter of another
/// kind returns its fallback (use <see cref="KindOf"/> or the <c>TryGet…</c> forms to tell the cases apart).
/// </summary>
public interface IPreferenceStore
{
    public int GetInt(string key, int fallback = 0);
    public float GetFloat(string key, float fallback = 0f);
    public string GetString(string key, string fallback = "");

    public bool TryGetInt(string key, out int value);
    public bool TryGetFloat(string key, out float value);
    public bool TryGetString(string key, out string value);

    public void SetInt(string key, int value);
    public void SetFloat(string key, float value);
    public void SetString(string key, string value);

    public bool HasKey(string key);
    public PrefKind KindOf(string key);
    public void DeleteKey(string key);
    public void DeleteAll();

    /// <summary>True when something changed since the last write.</summary>
    public bool IsDirty { get; }

    /// <summary>Writes now, changed or not. False when the write failed (the failure is logged and the store stays dirty).</summary>
    public bool Save();

    /// <summary>Writes only when dirty; the frame loop calls it at the end of every frame.</summary>
    public bool Flush();
}
