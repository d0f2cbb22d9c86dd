namespace Game;

/// <summary>A HUD number text: the value written into <see cref="format"/> at "(data)", or after it.</summary>
public sealed class FormatTxt : MB
{
    /// <summary>Where a HUD text's format takes its value.</summary>
    public const string Key = "(data)";

    public UIText? txt;
    public string format = Key;

    public void Data(float data)
    {
        if (txt.IsAlive())
            txt.Text = Fill(format, NumText.General(data));
    }

    /// <summary><paramref name="value"/> written into <paramref name="format"/> at "(data)", or after it when the format has none.</summary>
    public static string Fill(string format, string value) => A.Format(format, [Key, value]);
}
