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
        // The number and flag kinds are read as they are, not boxed: a read in play makes nothing.
        // (As reinterprets what the type test has just shown to be the same type, in any build.)
        if (typeof(T) == typeof(float) && d is float df) return As<float, T>(ReadFloat(Name(key), df));
        if (typeof(T) == typeof(int) && d is int di) return As<int, T>(ReadInt(Name(key), di));
        if (typeof(T) == typeof(bool) && d is bool db) return As<bool, T>(ReadBool(Name(key), db));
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
        // A null test of a value is a box in an unoptimised build: only references are tested.
        if (!datas.TryGetValue(key, out var d) || (!typeof(T).IsValueType && value is null)) return;
        string k = Name(key);
        // The number and flag kinds are stored as they are, not boxed for the kind tests below: a store in play makes nothing.
        if (typeof(T) == typeof(float) && d is float) { Prefs.SetFloat(k, As<T, float>(value)); return; }
        if (typeof(T) == typeof(int) && d is int) { Prefs.SetInt(k, As<T, int>(value)); return; }
        if (typeof(T) == typeof(int) && d is float) { Prefs.SetFloat(k, As<T, int>(value)); return; }
        if (typeof(T) == typeof(bool) && d is bool) { Prefs.SetInt(k, As<T, bool>(value) ? 1 : 0); return; }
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

    private static TTo As<TFrom, TTo>(TFrom value) => System.Runtime.CompilerServices.Unsafe.As<TFrom, TTo>(ref value);

    // The store's keys by value, made once: an enum's own name is reached through a box.
    private static readonly string?[] Names = NamesByValue();

    private static string?[] NamesByValue()
    {
        var values = Enum.GetValues<Data>();
        var names = new string?[values.Max(v => (int)v) + 1];
        foreach (var v in values) names[(int)v] = v.ToString();
        return names;
    }

    private static string Name(Data key) => (uint)key < (uint)Names.Length && Names[(int)key] is { } name ? name : key.ToString();

    private static bool ReadBool(string k, bool b) => IsOtherKind(k, PrefKind.Int, b) ? b : Prefs.GetInt(k, b ? 1 : 0) == 1;
    private static int ReadInt(string k, int i) => IsOtherKind(k, PrefKind.Int, i) ? i : Prefs.GetInt(k, i);
    private static float ReadFloat(string k, float f) => IsOtherKind(k, PrefKind.Float, f) ? f : Finite(k, Prefs.GetFloat(k, f), f);

    private static object Read(Data key, object d)
    {
        string k = Name(key);
        return d switch
        {
            bool b => ReadBool(k, b),
            int i => ReadInt(k, i),
            float f => ReadFloat(k, f),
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

    private static bool IsOtherKind<TV>(string k, PrefKind expected, TV d)
    {
        var kind = Prefs.KindOf(k);
        if (kind == PrefKind.None || kind == expected) return false;
        Log.Error($"Stored {k} is a {kind} entry, not a {expected}; using the default {d}");
        return true;
    }
}
