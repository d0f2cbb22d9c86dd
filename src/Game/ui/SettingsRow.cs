using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;

namespace Game;

/// <summary>
/// One settings row at work: the live static field named after the row's key (looked up once), the editor
/// widget read and written by its object's name, and what the widget showed when it was last filled, so a
/// save leaves untouched rows alone.
/// </summary>
internal sealed class SettingsRow
{
    private const BindingFlags Statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;

    /// <summary>The colour a field's text turns while it holds what cannot be saved; showing a value again clears it.</summary>
    public static readonly Col Unusable = new(0.86f, 0.12f, 0.12f, 1);

    // The least value a count may take: a level starts at 1, coins and diamonds at none.
    private static readonly Dictionary<Data, int> Least = new() { [Data.Level] = 1, [Data.Coin] = 0, [Data.Diamond] = 0 };

    private readonly PrefsData _row;
    private readonly FieldInfo? _field;
    private readonly object? _default;
    private readonly IReadOnlyDictionary<Data, object> _datas;
    private string? _shown;
    private Col? _textColor;

    private SettingsRow(PrefsData row, FieldInfo? field, object? d, IReadOnlyDictionary<Data, object> datas)
    {
        _row = row;
        _field = field;
        _default = d;
        _datas = datas;
    }

    /// <summary>The row for <paramref name="row"/>, its field found by name on <paramref name="holder"/>; a key without a field of its kind is logged and the row does nothing.</summary>
    public static SettingsRow Of(PrefsData row, Type holder, IReadOnlyDictionary<Data, object> datas)
    {
        // A key of the game's own is an int in the store, with no live field: the next play reads it.
        if (row.storeKey is { Length: > 0 }) return new SettingsRow(row, null, row.storeDefault, datas);
        if (!datas.TryGetValue(row.key, out var d))
        {
            Log.Error($"Settings: {row.key} is not a persisted key; its row is skipped");
            return new SettingsRow(row, null, null, datas);
        }
        var field = LiveField(holder, row.key, d.GetType());
        if (field is null)
        {
            Log.Error($"Settings: {holder.Name} has no static {KindName(d)} field {row.key}; its row is skipped");
        }
        return new SettingsRow(row, field, d, datas);
    }

    /// <summary>The writable static field of <paramref name="holder"/> named after <paramref name="key"/>, of that kind; none otherwise.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Our own assemblies are trimming roots in a trimmed or native build (see src/MoneyRunner), so every field of their types is kept with its metadata.")]
    public static FieldInfo? LiveField(Type holder, Data key, Type kind)
    {
        var field = holder.GetField(key.ToString(), Statics);
        return field is null || field.FieldType != kind || field.IsInitOnly || field.IsLiteral ? null : field;
    }

    private string? StoreKey => _row.storeKey is { Length: > 0 } k ? k : null;

    // Whether the row edits anything: a live field, or a store key of the game's own.
    private bool Works => _field is not null || StoreKey is not null;

    private object? Live
    {
        get => StoreKey is { } k ? Prefs.GetInt(k, _row.storeDefault) : _field?.GetValue(null);
        set
        {
            if (StoreKey is { } k && value is int i) Prefs.SetInt(k, i);
            else _field?.SetValue(null, value);
        }
    }

    /// <summary>Shows the live value.</summary>
    public void Fill()
    {
        if (!Works) return;
        Show(Live);
    }

    /// <summary>Shows the stored value (the default once the store was emptied) and makes it the live value.</summary>
    public void Reset()
    {
        if (!Works) return;
        object stored = StoreKey is { } k ? Prefs.GetInt(k, _row.storeDefault) : ExtensionData.Get<object>(_row.key, _datas);
        // The store is the live value of a key of the game's own: showing it is all.
        if (Show(stored) && StoreKey is null) Live = stored;
    }

    /// <summary>
    /// Takes an edited widget's value into the live field and the store. A field whose text is no usable value (not a
    /// number, outside the kind's range, a level below 1) is marked in <see cref="Unusable"/> and saves nothing.
    /// </summary>
    public void Save()
    {
        if (!Works) return;
        // A row never filled shows nothing of the game's, and a row left as filled was not edited.
        var state = State();
        if (_shown is null || state is null || state == _shown) return;
        var value = Read();
        if (value is null && _row.go!.Name == "InputField" && _default is int or float)
        {
            Mark(true);
            return;
        }
        Mark(false);
        value ??= Live;
        Live = value;
        if (StoreKey is null) ExtensionData.Set(_row.key, value, _datas);
        _shown = state;
    }

    /// <summary>Whether the row's field is marked as holding what cannot be saved.</summary>
    public bool IsMarked => _textColor is not null;

    private void Mark(bool on)
    {
        if (_row.go?.GetComponent<UIInputField>() is not { } field || on == IsMarked) return;
        if (on)
        {
            _textColor = field.TextColor;
            field.TextColor = Unusable;
        }
        else
        {
            field.TextColor = _textColor!.Value;
            _textColor = null;
        }
    }

    // Writes the value into the widget when the widget handles the key's kind; false when it was left alone.
    private bool Show(object? v)
    {
        var o = _row.go;
        if (!o.IsAlive() || v is null) return false;
        Mark(false);
        bool shown = true;
        switch (o.Name)
        {
            case "ColorPicker" when v is Col c && o.GetComponent<ColorPicker>() is { } picker:
                picker.Color = c;
                break;
            case "Dropdown" when v is int i && o.GetComponent<UIDropdown>() is { } dd:
                dd.Value = i;
                break;
            case "InputField" when v is int or float or string && o.GetComponent<UIInputField>() is { } field:
                field.Text = v is string s ? s : Text(v);
                break;
            case "Slider" when v is float f && o.GetComponent<UISlider>() is { } slider:
                slider.Value = f;
                break;
            case "Toggle" when v is bool b && o.GetComponent<UIToggle>() is { } toggle:
                toggle.IsOn = b;
                break;
            case "Vector" when Parts(v) is { } parts:
                for (int i = 0; i < parts.Length; i++)
                    if (Component(o, i) is { } input)
                        input.Text = Text(parts[i]);
                break;
            default:
                shown = false;
                break;
        }
        _shown = State();
        return shown;
    }

    // What the widget shows now, as text to compare; null when the widget is missing.
    private string? State()
    {
        var o = _row.go;
        if (!o.IsAlive()) return null;
        return o.Name switch
        {
            "ColorPicker" => o.GetComponent<ColorPicker>()?.Color.ToString(),
            "Dropdown" => o.GetComponent<UIDropdown>()?.Value.ToString(CultureInfo.InvariantCulture),
            "InputField" => o.GetComponent<UIInputField>()?.Text,
            "Slider" => o.GetComponent<UISlider>() is { } s ? Text(s.Value) : null,
            "Toggle" => o.GetComponent<UIToggle>() is { } t ? (t.IsOn ? "on" : "off") : null,
            "Vector" => VectorState(o),
            // Any other editor shows nothing; saving it stores the live value again.
            _ => "",
        };
    }

    // The widget's value in the key's kind; null when it has none (or text that is no usable value).
    private object? Read()
    {
        var o = _row.go!;
        var d = _default;
        switch (o.Name)
        {
            case "ColorPicker" when d is Col: return o.GetComponent<ColorPicker>()?.Color;
            case "Dropdown" when d is int: return o.GetComponent<UIDropdown>()?.Value;
            case "Slider" when d is float: return o.GetComponent<UISlider>()?.Value;
            case "Toggle" when d is bool: return o.GetComponent<UIToggle>()?.IsOn;
            case "InputField" when o.GetComponent<UIInputField>() is { } f:
                return d switch
                {
                    string => f.Text,
                    int => ParseInt(f.Text) is int i && i >= Least.GetValueOrDefault(_row.key, int.MinValue) ? i : null,
                    float => ParseFloat(f.Text) is float x ? x : null,
                    _ => null,
                };
            case "Vector" when Parts(Live) is { } parts:
                for (int i = 0; i < parts.Length; i++)
                {
                    if (Component(o, i) is not { } input) continue;
                    float? x = IsWhole(d) ? ParseInt(input.Text) : ParseFloat(input.Text);
                    if (x is float v) parts[i] = v;
                }
                return Vector(d!, parts);
            default: return null;
        }
    }

    private static string? VectorState(SceneObject o)
    {
        var t = o.Transform;
        var parts = new string[t.ChildCount];
        for (int i = 0; i < parts.Length; i++) parts[i] = Component(o, i)?.Text ?? "";
        return string.Join("\n", parts);
    }

    private static UIInputField? Component(SceneObject o, int i) =>
        i < o.Transform.ChildCount ? o.Transform.GetChild(i).SceneObject.GetComponent<UIInputField>() : null;

    private static bool IsWhole(object? d) => d is V2I or V3I;

    private static string KindName(object d) => d switch
    {
        bool => "bool",
        int => "int",
        float => "float",
        string => "string",
        _ => d.GetType().Name,
    };

    private static float[]? Parts(object? v) => v switch
    {
        V2 a => [a.x, a.y],
        V2I a => [a.x, a.y],
        V3 a => [a.x, a.y, a.z],
        V3I a => [a.x, a.y, a.z],
        V4 a => [a.x, a.y, a.z, a.w],
        _ => null,
    };

    private static object? Vector(object kind, float[] p) => kind switch
    {
        V2 => new V2(p[0], p[1]),
        V2I => new V2I((int)p[0], (int)p[1]),
        V3 => new V3(p[0], p[1], p[2]),
        V3I => new V3I((int)p[0], (int)p[1], (int)p[2]),
        V4 => new V4(p[0], p[1], p[2], p[3]),
        _ => null,
    };

    // "." as the decimal point whatever the machine's locale, and the shortest text that reads back the same.
    private static string Text(object v) => v switch
    {
        float f => f.ToString(CultureInfo.InvariantCulture),
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        _ => v.ToString() ?? "",
    };

    private static float? ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : null;

    // An int, or a number truncated toward zero to one (1.9 → 1, −1.9 → −1); none outside the int range.
    private static int? ParseInt(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)) return i;
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) || !double.IsFinite(d)) return null;
        d = Math.Truncate(d);
        return d is >= int.MinValue and <= int.MaxValue ? (int)d : null;
    }
}
