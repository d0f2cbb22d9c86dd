namespace Game;

/// <summary>Fades its text out and back in, one way per <see cref="duration"/> seconds.</summary>
public sealed class BlinkText : MB
{
    /// <summary>Seconds of one fade, out or in.</summary>
    public float duration = 1;
    /// <summary>The faintest the text gets (0: gone), so a hint can pulse while staying readable.</summary>
    public float minAlpha;
    private UIText? _txt;
    private bool _isAlphaDown = true;
    private float _t;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _t = duration;
        _txt = GetComponent<UIText>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!_txt.IsAlive())
            return;
        float alpha = 1;
        if (duration > 0)
        {
            _t += _isAlphaDown ? -DT : DT;
            // The direction follows the bound that was crossed, so one long frame cannot leave it flipping back and forth.
            if (_t < 0)
                _isAlphaDown = false;
            else if (_t > duration)
                _isAlphaDown = true;
            alpha = M.Clamp01(_t / duration);
        }
        var c = _txt.Color;
        _txt.Color = new Col(c.r, c.g, c.b, minAlpha + (1 - minAlpha) * alpha);
    }
}
