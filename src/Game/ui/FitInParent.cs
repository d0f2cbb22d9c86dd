namespace Game;

/// <summary>
/// Shrinks its rect to fit inside its parent's with <see cref="margin"/> canvas units to spare on every side,
/// never growing it past <see cref="maxScale"/>: a panel made for a tall screen stays whole on a wide or square
/// one. It follows the window's shape as it changes. A <see cref="PopIn"/> beside it scales on top of the fit.
/// </summary>
public sealed class FitInParent : MB
{
    public float margin = 24;
    public float maxScale = 1;

    private UIRect? _rect, _parent;
    private float _extra = 1;

    /// <summary>The scale that makes the rect fit now.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>A further factor on top of the fit (a pop-in's swell); 1 when none.</summary>
    internal float Extra
    {
        get => _extra;
        set
        {
            _extra = value;
            Apply();
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _rect ??= GetComponent<UIRect>();
        _parent ??= tf.Parent?.SceneObject.GetComponent<UIRect>();
        Apply();
    }

    /// <inheritdoc />
    protected override void OnLateUpdate() => Apply();

    private void Apply()
    {
        if (_rect is null || _parent is null)
            return;
        var room = _parent.Size;
        var size = _rect.SizeDelta;
        float k = maxScale;
        if (size.x > 0)
            k = MathF.Min(k, MathF.Max(0, room.x - 2 * margin) / size.x);
        if (size.y > 0)
            k = MathF.Min(k, MathF.Max(0, room.y - 2 * margin) / size.y);
        Scale = k;
        float s = k * _extra;
        var now = tf.LocalScale;
        if (now.x != s || now.y != s)
            tf.LocalScale = new V3(s, s, 1);
    }
}
