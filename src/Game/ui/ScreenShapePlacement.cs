namespace Game;

/// <summary>
/// Places its rect one way on tall screens and another on wide ones (landscape, square): the anchor, position
/// and scale of each, switched whenever the screen's shape crosses <see cref="wideFrom"/> (width over height).
/// </summary>
public sealed class ScreenShapePlacement : MB
{
    public float wideFrom = 0.8f;
    public V2 wideAnchor = new(1, 0.5f);
    public V2 widePos;
    public float wideScale = 1;

    private UIRect? _rect;
    private V2 _tallAnchor, _tallPos;
    private float _tallScale = 1;
    private int _wide = -1;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _rect = GetComponent<UIRect>();
        if (_rect is null)
            return;
        _tallAnchor = _rect.AnchorMin;
        _tallPos = _rect.AnchoredPosition;
        _tallScale = tf.LocalScale.x;
        Apply();
    }

    /// <inheritdoc />
    protected override void OnUpdate() => Apply();

    private void Apply()
    {
        if (_rect is null || Input.ScreenHeight <= 0)
            return;
        int wide = Input.ScreenWidth >= wideFrom * Input.ScreenHeight ? 1 : 0;
        if (wide == _wide)
            return;
        _wide = wide;
        _rect.Anchor = wide == 1 ? wideAnchor : _tallAnchor;
        _rect.AnchoredPosition = wide == 1 ? widePos : _tallPos;
        float k = wide == 1 ? wideScale : _tallScale;
        tf.LocalScale = new V3(k, k, 1);
    }
}
