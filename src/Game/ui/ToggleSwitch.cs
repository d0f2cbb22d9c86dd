namespace Game;

/// <summary>
/// Draws a toggle as a switch: its <see cref="knob"/> sits at the left end of the <see cref="track"/> when off and
/// at the right end when on, the track lit in <see cref="on"/>. It only follows the toggle's value.
/// </summary>
public sealed class ToggleSwitch : MB
{
    public UIImage? track;
    public UIImage? knob;
    public Col on = new(0.18f, 0.83f, 0.48f, 1);
    public Col off = new(0, 0, 0, 0.5f);

    private UIToggle? _toggle;
    private int _shown = -1;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _toggle ??= GetComponent<UIToggle>();
        _shown = -1;
        Follow();
    }

    /// <inheritdoc />
    protected override void OnUpdate() => Follow();

    private void Follow()
    {
        if (_toggle is null)
            return;
        int now = _toggle.IsOn ? 1 : 0;
        if (now == _shown)
            return;
        _shown = now;
        if (track.IsAlive())
            track.Color = now == 1 ? on : off;
        if (knob.IsAlive() && knob.GetComponent<UIRect>() is { } k)
        {
            float half = k.SizeDelta.x / 2 + 8;
            k.Anchor = new V2(now, 0.5f);
            k.AnchoredPosition = new V2(now == 1 ? -half : half, 0);
        }
    }
}
