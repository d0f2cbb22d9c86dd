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
    private FitInParent? _fit;
    // Where it was placed, and where this show started (the placed point, or the one given to StartAt).
    private V2 _rest, _start;
    // The size this show settles at (a bigger pop-up for a harder hit).
    private float _size = 1;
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
            _start = _rest;
            _rect.AnchoredPosition = _rest;
            _size = 1;
        }
        Restart();
    }

    /// <summary>
    /// Comes in again from the screen point <paramref name="screen"/> (pixels, origin bottom-left) instead of from
    /// where it was placed: a pop-up rising from what caused it, its centre kept <paramref name="margin"/> canvas
    /// units inside the left and right edges, settling at <paramref name="size"/> times its own size.
    /// </summary>
    public void StartAt(V2 screen, float margin = 0, float size = 1)
    {
        _rect ??= GetComponent<UIRect>();
        if (_rect is null)
            return;
        if (!_hasRest)
        {
            _rest = _rect.AnchoredPosition;
            _hasRest = true;
        }
        _rect.AnchoredPosition = _rest;
        // Screen pixels per unit of the parent's space, and the parent's extent on screen.
        var parent = tf.Parent?.SceneObject;
        V2 scale;
        Rect room;
        if (parent?.GetComponent<UIRect>() is { } pr)
        {
            scale = pr.ScreenScale;
            room = pr.ScreenRect;
        }
        else if (_rect.Canvas is { } canvas)
        {
            scale = V2.I * canvas.ScaleFactor;
            room = new Rect(0, 0, Input.ScreenWidth, Input.ScreenHeight);
        }
        else
            return;
        if (scale.x == 0 || scale.y == 0)
            return;
        float edge = margin * scale.x;
        screen.x = room.width > 2 * edge ? M.Clamp(screen.x, room.x + edge, room.x + room.width - edge) : room.center.x;
        var here = _rect.ScreenRect.PointAt(_rect.Pivot);
        _start = _rest + new V2((screen.x - here.x) / scale.x, (screen.y - here.y) / scale.y);
        _rect.AnchoredPosition = _start;
        _size = size;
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
        float k = (from + (1 - from) * s) * _size;
        // A rect fitted to its parent takes the swell on top of its fit (looked up until found: it may come later).
        _fit ??= GetComponent<FitInParent>();
        if (_fit is not null)
            _fit.Extra = k;
        else
            tf.LocalScale = new V3(k, k, 1);
        if (_rect is not null && rise != 0)
        {
            float u = riseTime > 0 ? M.Clamp01(_t / riseTime) : 1;
            _rect.AnchoredPosition = _start + new V2(0, rise * (1 - (1 - u) * (1 - u)));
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
