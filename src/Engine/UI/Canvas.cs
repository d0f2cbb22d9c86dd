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

    /// <summary>
    /// Screen space (the default) covers the screen. World space lays the canvas out on its object's local x–y plane
    /// (read from −z, like world texts): its rect is the object's own <see cref="UIRect"/> (or 100 x 100 about the
    /// origin), one canvas unit is <see cref="WorldUnitsPerUnit"/> world units, and the widgets' "screen" rects are in
    /// canvas units, to be mapped with <see cref="CanvasToWorld"/>. A world-space canvas takes no pointer input.
    /// </summary>
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpace;

    /// <summary>The world size of one canvas unit, for a canvas in world space.</summary>
    public float WorldUnitsPerUnit { get; set; } = 0.01f;

    /// <summary>True when the canvas sits in the world instead of over the screen.</summary>
    public bool IsWorldSpace => RenderMode == CanvasRenderMode.WorldSpace;

    /// <summary>Canvas units (x right, y up) to world space, for a world-space canvas.</summary>
    public Matrix4 CanvasToWorld
    {
        get
        {
            float k = WorldUnitsPerUnit;
            return Transform.LocalToWorld * Matrix4.Scale(new V3(k, k, k));
        }
    }

    /// <summary>The screen size the layout is made for; the canvas scales to the real screen.</summary>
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

    /// <summary>Pixels per canvas unit (1 for a world-space canvas).</summary>
    public float ScaleFactor => IsWorldSpace ? 1 : ScaleFor(ReferenceResolution, MatchWidthOrHeight);

    /// <summary>The screen in canvas units (origin bottom-left); for a world-space canvas its own rect about its origin.</summary>
    public Rect CanvasRect
    {
        get
        {
            if (IsWorldSpace)
            {
                var own = SceneObject.GetComponent<UIRect>();
                var size = own?.SizeDelta ?? new V2(100, 100);
                var pivot = own?.Pivot ?? new V2(0.5f, 0.5f);
                return new Rect(-pivot.x * size.x, -pivot.y * size.y, size.x, size.y);
            }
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
