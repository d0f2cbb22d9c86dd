namespace Engine;

/// <summary>The preference store the running game uses: the current world's (its host's options say which; an in-memory one by default).</summary>
public static class Prefs
{
    /// <summary>The current world's store; a host puts a file store or an in-memory one here.</summary>
    public static IPreferenceStore Store
    {
        get => World.Current.Store;
        set => World.Current.Store = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The int under <paramref name="key"/>; <paramref name="fallback"/> when there is none (or a value of another kind).</summary>
    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);
    /// <summary>The float under <paramref name="key"/>; <paramref name="fallback"/> when there is none (or a value of another kind).</summary>
    public static float GetFloat(string key, float fallback = 0f) => Store.GetFloat(key, fallback);
    /// <summary>The string under <paramref name="key"/>; <paramref name="fallback"/> when there is none (or a value of another kind).</summary>
    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);
    /// <summary>Whether an int is stored under <paramref name="key"/>, and which.</summary>
    public static bool TryGetInt(string key, out int value) => Store.TryGetInt(key, out value);
    /// <summary>Whether a float is stored under <paramref name="key"/>, and which.</summary>
    public static bool TryGetFloat(string key, out float value) => Store.TryGetFloat(key, out value);
    /// <summary>Whether a string is stored under <paramref name="key"/>, and which.</summary>
    public static bool TryGetString(string key, out string value) => Store.TryGetString(key, out value);
    /// <summary>Stores an int under <paramref name="key"/> (written out at the end of the frame).</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    /// <summary>Stores a float under <paramref name="key"/> (written out at the end of the frame).</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    /// <summary>Stores a string under <paramref name="key"/> (written out at the end of the frame).</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);
    /// <summary>Whether anything is stored under <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);
    /// <summary>The kind of value stored under <paramref name="key"/>.</summary>
    public static PrefKind KindOf(string key) => Store.KindOf(key);
    /// <summary>Removes <paramref name="key"/> and its value.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    /// <summary>Empties the store.</summary>
    public static void DeleteAll() => Store.DeleteAll();
    /// <summary>Writes the store out now; false when it could not be written.</summary>
    public static bool Save() => Store.Save();

    /// <summary>End of frame: one write at most, only when something changed.</summary>
    public static bool Flush() => Store.Flush();
}
