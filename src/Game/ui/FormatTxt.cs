namespace Game;

/// <summary>A HUD number text: the value written into <see cref="format"/> at "(data)", or after it.</summary>
public sealed class FormatTxt : MB
{
    public UIText? txt;
    public string format = "(data)";

    public void Data(float data)
    {
        if (txt.IsAlive())
            txt.Text = A.Format(format, ["(data)", NumText.General(data)]);
    }
}
