namespace Game;

/// <summary>The countdown text, shown as MM:SS.</summary>
public sealed class HudTime : MB
{
    /// <summary>The text written.</summary>
    public UIText? txt;
    /// <summary>The last seconds that tick as they go (5: at 4, 3, 2, 1 and 0 left); 0 for a silent countdown.</summary>
    public int tickFrom;

    /// <summary>The longest countdown shown, in seconds: its texts are made while the scene loads.</summary>
    public int longest = 600;

    // The countdown is fed every frame; the text only changes once a second.
    private int _shownSeconds = int.MinValue;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        A.PrepareTimes(longest);
        if (txt.IsAlive()) (txt.Font ?? Font.Default).Prepare(NumText.Marks);
    }

    /// <summary>Shows <paramref name="data"/> seconds, rounded down, as MM:SS (whole hours dropped).</summary>
    public void Data(float data)
    {
        if (!txt.IsAlive())
            return;
        int seconds = (int)MathF.Floor(data);
        if (seconds == _shownSeconds && txt.Text.Length > 0)
            return;
        bool tick = seconds < tickFrom && seconds < _shownSeconds && _shownSeconds != int.MinValue;
        _shownSeconds = seconds;
        txt.Text = A.TimeStr(data);
        // The last tick is the highest.
        if (tick) A.Sound(Sfx.Tick, seconds == 0 ? 1.5f : 1);
    }
}
