namespace Engine;

/// <summary>
/// Int, float and string values by key, kept in memory. Each entry keeps its kind: a getter of another
/// kind returns its fallback (use <see cref="KindOf"/> or the <c>TryGet…</c> forms to tell the cases apart).
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int fallback = 0);
    float GetFloat(string key, float fallback = 0f);
    string GetString(string key, string fallback = "");

    bool TryGetInt(string key, out int value);
    bool TryGetFloat(string key, out float value);
    bool TryGetString(string key, out string value);

    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);

    bool HasKey(string key);
    PrefKind KindOf(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>True when something changed since the last write.</summary>
    bool IsDirty { get; }

    /// <summary>Writes now, changed or not. False when the write failed (the failure is logged and the store stays dirty).</summary>
    bool Save();

    /// <summary>Writes only when dirty; the frame loop calls it at the end of every frame.</summary>
    bool Flush();
}
