namespace Engine;

/// <summary>
/// The root of a screen-space UI: the whole screen, measured in canvas units that a reference resolution
/// (1080 x 1920) fixes. By default the scale follows the screen width, so a 540-pixel-wide window shows the
/// canvas at half size; <see cref="MatchWidthOrHeight"/> 1 follows the height instead, values between blend.
/// Widgets are <see cref="UIRect"/>s below it; later siblings and children draw over earlier ones.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortingOrder;

    public V2 ReferenceResolution { get; set; } = new(1080, 1920);
    /// <summary>0 = scale by width, 1 = by height.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Canvases with a higher order draw over lower ones and get the pointer first.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            RenderScene.CanvasOrderChanged();
        }
    }

    /// <summary>Pixels per canvas unit.</summary>
    public float ScaleFactor => ScaleFor(ReferenceResolution, MatchWidthOrHeight);

    /// <summary>The screen in canvas units (origin bottom-left).</summary>
    public Rect CanvasRect
    {
        get
        {
            float s = ScaleFactor;
            return new Rect(0, 0, Input.ScreenWidth / s, Input.ScreenHeight / s);
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the canvas's live graphics and widgets in drawing order:
    /// depth first, parents before children, earlier siblings first. Reuse the list: no allocation once it has grown.
    /// </summary>
    public void CollectWidgets(List<Component> into)
    {
        into.Clear();
        if (IsActiveAndEnabled) Collect(Transform, into);
    }

    private static void Collect(Transform t, List<Component> into)
    {
        var o = t.SceneObject;
        if (!o.ActiveSelf) return;
        for (int i = 0; i < o.ComponentCount; i++)
        {
            var c = o.GetComponentAt(i);
            if (c.IsActiveAndEnabled && c is UIGraphic or UISelectable) into.Add(c);
        }
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
    }

    internal static float ScaleFor(V2 reference, float match)
    {
        float w = Input.ScreenWidth, h = Input.ScreenHeight;
        float rx = reference.x > 0 ? reference.x : 1080, ry = reference.y > 0 ? reference.y : 1920;
        float m = Math.Clamp(match, 0, 1);
        float a = MathF.Log2(w / rx), b = MathF.Log2(h / ry);
        float s = MathF.Pow(2, a + (b - a) * m);
        return s > 0 && float.IsFinite(s) ? s : 1;
    }

    internal override void OnEngineEnable() => RenderScene.Add(this);
    internal override void OnEngineDisable() => RenderScene.Remove(this);
}
