namespace Game;

/// <summary>
/// Typed access to the persisted values by <see cref="Data"/> key. The kind of a key is the kind of its
/// default in <see cref="GameController.Datas"/>; vectors and colours are kept as their text forms.
/// </summary>
public static class ExtensionData
{
    /// <summary>The stored value of <paramref name="key"/>, or its default when nothing (readable) is stored.</summary>
    public static T Get<T>(this Data key) => Get<T>(key, GameController.Datas);

    /// <summary>Writes <paramref name="value"/> in the key's kind; a key without a default is ignored.</summary>
    public static void Set<T>(this Data key, T value) => Set(key, value, GameController.Datas);

    // The table is a parameter so that the vector and colour kinds, which the game's own table does not
    // use, can be exercised with a table of their own.
    internal static T Get<T>(Data key, IReadOnlyDictionary<Data, object> datas)
    {
        if (!datas.TryGetValue(key, out var d)) return default!;
        object value = Read(key, d);
        if (value is T t) return t;
        if (value is IConvertible && typeof(IConvertible).IsAssignableFrom(typeof(T)) && typeof(T) != typeof(string))
        {
            try { return (T)Convert.ChangeType(value, typeof(T), System.Globalization.CultureInfo.InvariantCulture); }
            catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException) { }
        }
        Log.Error($"Data.{key} holds a {d.GetType().Name}, not a {typeof(T).Name}");
        return default!;
    }

    internal static void Set<T>(Data key, T value, IReadOnlyDictionary<Data, object> datas)
    {
        if (!datas.TryGetValue(key, out var d) || value is null) return;
        string k = key.ToString();
        switch (d)
        {
            case bool when value is bool b: Prefs.SetInt(k, b ? 1 : 0); break;
            case int when value is int i: Prefs.SetInt(k, i); break;
            case float when value is float f: Prefs.SetFloat(k, f); break;
            // A whole number for a float key is still stored as a float.
            case float when value is int i: Prefs.SetFloat(k, i); break;
            case string when value is string s: Prefs.SetString(k, s); break;
            case V2 when value is V2 v: Prefs.SetString(k, v.Str()); break;
            case V2I when value is V2I v: Prefs.SetString(k, v.Str()); break;
            case V3 when value is V3 v: Prefs.SetString(k, v.Str()); break;
            case V3I when value is V3I v: Prefs.SetString(k, v.Str()); break;
            case V4 when value is V4 v: Prefs.SetString(k, v.Str()); break;
            case Col when value is Col v: Prefs.SetString(k, v.Str()); break;
            case bool or int or float or string or V2 or V2I or V3 or V3I or V4 or Col:
                Log.Error($"Data.{key} is a {d.GetType().Name}; a {typeof(T).Name} was not stored");
                break;
        }
    }

    private static object Read(Data key, object d)
    {
        string k = key.ToString();
        return d switch
        {
            bool b => IsOtherKind(k, PrefKind.Int, d) ? b : Prefs.GetInt(k, b ? 1 : 0) == 1,
            int i => IsOtherKind(k, PrefKind.Int, d) ? i : Prefs.GetInt(k, i),
            float f => IsOtherKind(k, PrefKind.Float, d) ? f : Finite(k, Prefs.GetFloat(k, f), f),
            string s => IsOtherKind(k, PrefKind.String, d) ? s : Prefs.GetString(k, s),
            V2 v => ParseOr(k, v, v.Str(), ExtensionTypeCast.TryV2),
            V2I v => ParseOr(k, v, v.Str(), ExtensionTypeCast.TryV2I),
            V3 v => ParseOr(k, v, v.Str(), ExtensionTypeCast.TryV3),
            V3I v => ParseOr(k, v, v.Str(), ExtensionTypeCast.TryV3I),
            V4 v => ParseOr(k, v, v.Str(), ExtensionTypeCast.TryV4),
            Col v => ParseOr(k, v, v.Str(), ExtensionTypeCast.TryCol),
            _ => d,
        };
    }

    // A score or best of NaN or infinity (a damaged store) would poison every comparison and sum: read the default.
    private static float Finite(string k, float stored, float d)
    {
        if (float.IsFinite(stored)) return stored;
        Log.Error($"Stored {k} is {stored.ToString(System.Globalization.CultureInfo.InvariantCulture)}, not a finite number; using the default {d}");
        return d;
    }

    private delegate bool Parser<TV>(string? text, out TV value);

    // A text that does not parse reads as the default; the stored entry is left as it is.
    private static object ParseOr<TV>(string k, TV d, string fallback, Parser<TV> parse) where TV : struct
    {
        if (IsOtherKind(k, PrefKind.String, d)) return d;
        string text = Prefs.GetString(k, fallback);
        if (parse(text, out var v)) return v;
        Log.Error($"Stored {k} '{text}' is not a {typeof(TV).Name} text; using the default");
        return d;
    }

    private static bool IsOtherKind(string k, PrefKind expected, object d)
    {
        var kind = Prefs.KindOf(k);
        if (kind == PrefKind.None || kind == expected) return false;
        Log.Error($"Stored {k} is a {kind} entry, not a {expected}; using the default {d}");
        return true;
    }
}
