namespace Engine;

/// <summary>The preference store the running game uses: the current world's (its host's options say which; an in-memory one by default).</summary>
public static class Prefs
{
    public static IPreferenceStore Store
    {
        get => World.Current.Store;
        set => World.Current.Store = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);
    public static float GetFloat(string key, float fallback = 0f) => Store.GetFloat(key, fallback);
    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);
    public static bool TryGetInt(string key, out int value) => Store.TryGetInt(key, out value);
    public static bool TryGetFloat(string key, out float value) => Store.TryGetFloat(key, out value);
    public static bool TryGetString(string key, out string value) => Store.TryGetString(key, out value);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static PrefKind KindOf(string key) => Store.KindOf(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static bool Save() => Store.Save();

    /// <summary>End of frame: one write at most, only when something changed.</summary>
    public static bool Flush() => Store.Flush();
}
