namespace Game;

/// <summary>The countdown text, shown as MM:SS.</summary>
public sealed class HudTime : MB
{
    /// <summary>The text written.</summary>
    public UIText? txt;

    // The countdown is fed every frame; the text only changes once a second.
    private int _shownSeconds = int.MinValue;

    /// <summary>Shows <paramref name="data"/> seconds, rounded down, as MM:SS (whole hours dropped).</summary>
    public void Data(float data)
    {
        if (!txt.IsAlive())
            return;
        int seconds = (int)MathF.Floor(data);
        if (seconds == _shownSeconds && txt.Text.Length > 0)
            return;
        _shownSeconds = seconds;
        txt.Text = A.TimeStr(data);
    }
}
