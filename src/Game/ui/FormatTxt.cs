namespace Game;

/// <summary>A HUD number text: the value written into <see cref="format"/> at "(data)", or after it.</summary>
public sealed class FormatTxt : MB
{
    /// <summary>Where a HUD text's format takes its value.</summary>
    public const string Key = "(data)";

    /// <summary>The text written; none: <see cref="Data"/> does nothing.</summary>
    public UIText? txt;
    /// <summary>What the text shows, the value at "(data)" (or after it).</summary>
    public string format = Key;

    /// <summary>Shows <paramref name="data"/> in the general number form (12, 2.5) within <see cref="format"/>.</summary>
    public void Data(float data)
    {
        if (txt.IsAlive())
            txt.Text = _made is not null && _made.TryGetValue(data, out var made) ? made : Fill(format, NumText.General(data));
    }

    // Texts made ahead (with the scene) for values the label will show: showing one in play makes nothing.
    private Dictionary<float, string>? _made;

    /// <summary>Makes the text of <paramref name="data"/> now (at load), so that showing it later makes nothing.</summary>
    public void Prepare(float data) => (_made ??= [])[data] = Fill(format, NumText.General(data));

    /// <summary><paramref name="value"/> written into <paramref name="format"/> at "(data)", or after it when the format has none.</summary>
    public static string Fill(string format, string value) => format == Key ? value : A.Format(format, [Key, value]);
}
