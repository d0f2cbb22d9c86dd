namespace Engine;

/// <summary>
/// Routes the pointer and keys to the canvas widgets, once per frame right after the input snapshot.
/// A press goes to the topmost raycast target under the pointer (the highest canvas, then the last drawn
/// widget) and from there to the nearest pointer handler on that object or above it; that handler then gets
/// the drags and the release, and a click when the pointer is released over it again. An open drop-down's
/// list sits above everything. The focused input field receives the typed text and editing keys.
/// </summary>
public static class UiInput
{
    private static readonly PointerEvent _event = new();
    private static Component? _pressed;
    private static V2 _lastPosition;
    private static readonly UISelection _selection = new();

    /// <summary>The input field that has the keyboard.</summary>
    public static UIInputField? Focused { get; private set; }

    public static UIDropdown? OpenDropdown { get; private set; }

    /// <summary>The selected widget: the last selectable pressed, until a press lands elsewhere.</summary>
    public static UISelection Selection => _selection;

    /// <summary>The handler the pointer is holding down (a button, slider … or a script implementing a pointer handler).</summary>
    public static Component? Pressed => _pressed;

    /// <summary>The pointer is over a raycast target of some canvas this frame (game code may ignore such presses).</summary>
    public static bool PointerOverUi { get; private set; }

    internal static void Process()
    {
        var pos = Input.PointerPosition;
        if (_pressed is not null && !_pressed.IsActiveAndEnabled) Release(null);
        if (Focused is not null && !Focused.IsActiveAndEnabled) SetFocus(null);
        if (OpenDropdown is not null && !OpenDropdown.IsActiveAndEnabled) OpenDropdown = null;
        _selection.Check();

        var hit = HitTest(pos);
        PointerOverUi = hit is not null || OpenDropdown is not null;

        if (Input.PointerDown) Press(pos, hit);
        else if (_pressed is not null && Input.PointerHeld && pos != _lastPosition) Drag(pos);

        if (Input.PointerUp && _pressed is not null)
        {
            var over = HandlerOf(HitTest(pos));
            Release(ReferenceEquals(over, _pressed) ? pos : null);
        }
        _lastPosition = pos;

        var f = Focused;
        if (f is not null && f.IsActiveAndEnabled && f.Interactable) f.HandleKeys();
    }

    private static void Press(V2 pos, Component? hit)
    {
        if (_pressed is not null) Release(null);
        _event.Position = pos;
        _event.PressPosition = pos;
        _event.Delta = V2.O;

        // An open list takes the press whatever lies below it; a press on the drop-down itself closes it by its click.
        var open = OpenDropdown;
        if (open is not null)
        {
            int item = open.ItemAt(pos);
            if (item >= 0 || !ReferenceEquals(HandlerOf(hit), open))
            {
                if (item >= 0) open.SelectFromList(item);
                else open.Hide();
                SetFocus(null);
                return;
            }
        }

        var handler = HandlerOf(hit);
        if (handler is not UIInputField) SetFocus(null);
        _selection.Set(handler as UISelectable);
        if (handler is null) return;
        _pressed = handler;
        if (handler is UISelectable s)
        {
            s.IsPressed = true;
            s.PointerDown(_event);
        }
        if (handler is IPointerDownHandler d) Guard(d, static (h, e) => h.OnPointerDown(e));
    }

    private static void Drag(V2 pos)
    {
        var h = _pressed!;
        _event.Delta = pos - _event.Position;
        _event.Position = pos;
        if (h is UISelectable s) s.Drag(_event);
        if (h is IDragHandler d) Guard(d, static (x, e) => x.OnDrag(e));
    }

    // Ends the press; clickAt is set when the release happened over the pressed handler.
    private static void Release(V2? clickAt)
    {
        var h = _pressed;
        _pressed = null;
        if (h is null) return;
        if (clickAt is V2 p)
        {
            _event.Delta = p - _event.Position;
            _event.Position = p;
        }
        if (h is UISelectable s) s.IsPressed = false;
        if (!h.IsActiveAndEnabled) return;
        if (h is UISelectable sel) sel.PointerUp(_event);
        if (h is IPointerUpHandler u) Guard(u, static (x, e) => x.OnPointerUp(e));
        if (clickAt is null) return;
        if (h is UISelectable sc) sc.Click(_event);
        if (h is IPointerClickHandler c) Guard(c, static (x, e) => x.OnPointerClick(e));
    }

    internal static void SetFocus(UIInputField? field)
    {
        if (ReferenceEquals(Focused, field)) return;
        var old = Focused;
        Focused = field;
        old?.EndEdit();
    }

    internal static void SetOpen(UIDropdown? dropdown)
    {
        if (OpenDropdown is not null && !ReferenceEquals(OpenDropdown, dropdown) && OpenDropdown.IsOpen) OpenDropdown.Hide();
        OpenDropdown = dropdown;
    }

    /// <summary>The topmost raycast target under a screen point (pixels, origin bottom-left), or none.</summary>
    public static Component? HitTest(V2 screen)
    {
        var canvases = RenderScene.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (c.IsWorldSpace) continue;
            var hit = HitTree(c.Transform, UIRect.CanvasState(c), screen, null);
            if (hit is not null) return hit;
        }
        return null;
    }

    // Depth-first in drawing order; the last hit drawn is the topmost.
    private static Component? HitTree(Transform t, in UIRect.State parent, V2 p, Component? best)
    {
        var o = t.SceneObject;
        if (!o.ActiveSelf) return best;
        var state = parent;
        var rect = o.GetComponent<UIRect>();
        if (rect is not null && o.GetComponent<Canvas>() is null) state = rect.ComputeFrom(parent);
        if (rect is not null && IsTargetHit(o, state, p, out var target)) best = target;
        for (int i = 0; i < t.ChildCount; i++) best = HitTree(t.GetChild(i), state, p, best);
        return best;
    }

    private static bool IsTargetHit(SceneObject o, in UIRect.State s, V2 p, out Component? target)
    {
        target = null;
        float k = s.CanvasScale;
        var r = s.Rect;
        if (!(p.x >= r.x * k && p.x <= r.xMax * k && p.y >= r.y * k && p.y <= r.yMax * k)) return false;
        for (int i = 0; i < o.ComponentCount; i++)
        {
            var c = o.GetComponentAt(i);
            if (!c.IsActiveAndEnabled) continue;
            if (c is UIGraphic { RaycastTarget: true } or UISelectable)
            {
                target = c;
                return true;
            }
        }
        return false;
    }

    /// <summary>The nearest active handler on the hit object or above it; a widget switched off ends the search with none.</summary>
    private static Component? HandlerOf(Component? hit)
    {
        if (hit is null) return null;
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            for (int i = 0; i < o.ComponentCount; i++)
            {
                var c = o.GetComponentAt(i);
                if (c is not IPointerHandler || !c.IsActiveAndEnabled) continue;
                if (c is UISelectable { Interactable: false }) return null;
                return c;
            }
            if (o.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    private static void Guard<T>(T handler, Action<T, PointerEvent> call)
    {
        try { call(handler, _event); }
        catch (Exception ex) { Log.Exception(ex); }
    }

    internal static void Reset()
    {
        _pressed = null;
        Focused = null;
        OpenDropdown = null;
        _selection.Clear();
        PointerOverUi = false;
        _lastPosition = V2.O;
    }
}
