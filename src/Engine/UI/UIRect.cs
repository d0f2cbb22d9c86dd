namespace Engine;

/// <summary>
/// Places a widget inside its parent's rectangle. The anchors (0 … 1 of the parent) give a point or, when
/// min and max differ, a stretched area; <see cref="SizeDelta"/> is added to that area's size and
/// <see cref="AnchoredPosition"/> moves the pivot from its anchor point. The object's local position (x, y)
/// moves the widget too, and its local scale scales it about the pivot (and everything below it); rotation is
/// not used. Units are the canvas's (reference pixels), y up. The parent is the nearest ancestor with a
/// <see cref="UIRect"/> or a <see cref="Canvas"/> (objects without either pass their parent's rect on).
/// </summary>
public sealed class UIRect : Component
{
    /// <summary>The lower-left anchor in the parent rect (0 … 1).</summary>
    public V2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    /// <summary>The upper-right anchor in the parent rect (0 … 1); apart from <see cref="AnchorMin"/>, the rect stretches with its parent.</summary>
    public V2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    /// <summary>The point of the rect (0 … 1) that sits at the anchored position; scaling happens about it.</summary>
    public V2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Where the pivot sits from the anchors, in canvas units.</summary>
    public V2 AnchoredPosition { get; set; }
    /// <summary>The size in canvas units, beyond what the anchors span.</summary>
    public V2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The rect of <paramref name="widget"/>'s object, added when missing; <paramref name="cached"/> saves the lookup.</summary>
    internal static UIRect Of(Component widget, ref UIRect? cached) =>
        widget.Sibling(ref cached) ?? (cached = widget.SceneObject.AddComponent<UIRect>());

    /// <summary>Both anchors at once (a fixed point of the parent).</summary>
    public V2 Anchor
    {
        set { AnchorMin = value; AnchorMax = value; }
    }

    /// <summary>Anchors at the parent's corners, no size delta, centred: fills the parent.</summary>
    public void Stretch()
    {
        AnchorMin = V2.O;
        AnchorMax = V2.I;
        SizeDelta = V2.O;
        AnchoredPosition = V2.O;
        Pivot = new V2(0.5f, 0.5f);
    }

    /// <summary>The rect in its own units relative to the pivot (the pivot is (0, 0); a bottom-left pivot gives (0, 0, w, h)).</summary>
    public Rect Rect
    {
        get
        {
            var s = Compute();
            float w = s.Scale.x != 0 ? s.Rect.width / s.Scale.x : 0, h = s.Scale.y != 0 ? s.Rect.height / s.Scale.y : 0;
            return new Rect(-Pivot.x * w, -Pivot.y * h, w, h);
        }
    }

    /// <summary>Width and height in its own units.</summary>
    public V2 Size => Rect.size;

    /// <summary>The placed rect in canvas units of its canvas.</summary>
    public Rect CanvasRect => Compute().Rect;

    /// <summary>The placed rect in screen pixels, origin bottom-left.</summary>
    public Rect ScreenRect => ScreenRectAndScale(out _);

    /// <summary>Screen pixels per own unit on each axis (canvas scale times the scales above).</summary>
    public V2 ScreenScale
    {
        get
        {
            ScreenRectAndScale(out var scale);
            return scale;
        }
    }

    /// <summary><see cref="ScreenRect"/> and <see cref="ScreenScale"/> from one walk up the placement.</summary>
    internal Rect ScreenRectAndScale(out V2 scale)
    {
        var s = Compute();
        float k = s.CanvasScale;
        scale = s.Scale * k;
        return new Rect(s.Rect.x * k, s.Rect.y * k, s.Rect.width * k, s.Rect.height * k);
    }

    /// <summary>The canvas this widget is on; none when it is not under one.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>Whether the screen point (pixels) lies in the rect.</summary>
    public bool ContainsScreenPoint(V2 screen) => ScreenRect.Contains(screen);

    /// <summary>A screen point (pixels) in this rect's own units relative to its pivot; false when it lies outside the rect.</summary>
    public bool ScreenPointToLocal(V2 screen, out V2 local)
    {
        var s = Compute();
        var pivot = s.Rect.PointAt(Pivot) * s.CanvasScale;
        var scale = s.Scale * s.CanvasScale;
        local = new V2(scale.x != 0 ? (screen.x - pivot.x) / scale.x : 0, scale.y != 0 ? (screen.y - pivot.y) / scale.y : 0);
        return Rect.Contains(local);
    }

    internal readonly record struct State(Rect Rect, V2 Scale, float CanvasScale);

    internal State Compute()
    {
        var self = SceneObject.GetComponent<Canvas>();
        if (self is not null) return CanvasState(self);
        return ComputeFrom(ParentState());
    }

    /// <summary>The placement given the parent's (lets a top-down walk place a whole canvas in one pass).</summary>
    internal State ComputeFrom(in State parent)
    {
        var t = Transform;
        var own = new V2(t.LocalScale.x, t.LocalScale.y);
        var pr = parent.Rect;
        var a0 = pr.PointAt(AnchorMin);
        var a1 = pr.PointAt(AnchorMax);
        var stretch = a1 - a0;
        var ps = parent.Scale;
        var size = new V2((stretch.x + SizeDelta.x * ps.x) * own.x, (stretch.y + SizeDelta.y * ps.y) * own.y);
        var offset = AnchoredPosition + new V2(t.LocalPosition.x, t.LocalPosition.y);
        var pivotPos = a0 + new V2(stretch.x * Pivot.x + offset.x * ps.x, stretch.y * Pivot.y + offset.y * ps.y);
        var min = pivotPos - new V2(size.x * Pivot.x, size.y * Pivot.y);
        return new State(new Rect(min.x, min.y, size.x, size.y), new V2(ps.x * own.x, ps.y * own.y), parent.CanvasScale);
    }

    internal static State CanvasState(Canvas c) => new(c.CanvasRect, V2.I, c.ScaleFactor);

    private State ParentState()
    {
        var p = Transform.Parent;
        while (p is not null)
        {
            var o = p.SceneObject;
            var canvas = o.GetComponent<Canvas>();
            if (canvas is not null) return CanvasState(canvas);
            var rect = o.GetComponent<UIRect>();
            if (rect is not null) return rect.Compute();
            p = p.Parent;
        }
        // Not under a canvas: the screen at the default reference resolution.
        float k = Canvas.ScaleFor(new V2(1080, 1920), 0);
        return new State(new Rect(0, 0, Input.ScreenWidth / k, Input.ScreenHeight / k), V2.I, k);
    }
}
