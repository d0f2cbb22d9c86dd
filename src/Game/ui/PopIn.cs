namespace Game;

/// <summary>
/// Brings its object in whenever it is shown: the scale grows from <see cref="from"/> past 1 and settles, and the
/// rect drifts up by <see cref="rise"/> canvas units over <see cref="riseTime"/>. It runs on real time, so cards
/// shown while the game is frozen still animate.
/// </summary>
public sealed class PopIn : MB
{
    public float from = 0.5f;
    public float growTime = 0.22f;
    public float rise;
    public float riseTime = 0.5f;
    /// <summary>
    /// For a reused pop-up: comes in again whenever its text is rewritten while shown, and shows the text at
    /// full strength whatever alpha its colour was given (a pop-up tinted by a see-through gate).
    /// </summary>
    public bool followText;

    private UIRect? _rect;
    private V2 _rest;
    private bool _hasRest;
    private float _t;
    private UIText? _text;
    private string? _lastText;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _rect ??= GetComponent<UIRect>();
        if (_rect is not null)
        {
            if (!_hasRest)
            {
                _rest = _rect.AnchoredPosition;
                _hasRest = true;
            }
            _rect.AnchoredPosition = _rest;
        }
        Restart();
    }

    private void Restart()
    {
        _t = 0;
        if (followText && (_text ??= GetComponent<UIText>()) is { } text)
        {
            text.Color = new Col(text.Color.r, text.Color.g, text.Color.b, 1);
            _lastText = text.Text;
        }
        Pose();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (followText && _text is not null && !ReferenceEquals(_text.Text, _lastText))
            Restart();
        if (_t >= MathF.Max(growTime, riseTime))
            return;
        _t += Time.UnscaledDeltaTime;
        Pose();
    }

    private void Pose()
    {
        float s = Overshoot(growTime > 0 ? M.Clamp01(_t / growTime) : 1);
        float k = from + (1 - from) * s;
        tf.LocalScale = new V3(k, k, 1);
        if (_rect is not null && rise != 0)
        {
            float u = riseTime > 0 ? M.Clamp01(_t / riseTime) : 1;
            _rect.AnchoredPosition = _rest + new V2(0, rise * (1 - (1 - u) * (1 - u)));
        }
    }

    /// <summary>0 → 1 easing that passes 1 by about a tenth before settling (a "back" ease-out).</summary>
    internal static float Overshoot(float u)
    {
        const float c = 1.70158f;
        float v = u - 1;
        return 1 + (c + 1) * v * v * v + c * v * v;
    }
}
