namespace Engine;

/// <summary>
/// Routes the pointer and keys to the canvas widgets, once per frame right after the input snapshot.
/// A press goes to the topmost raycast target under the pointer (the highest canvas, then the last drawn
/// widget) and from there to the nearest pointer handler on that object or above it; that handler then gets
/// the drags and the release, and a click when the pointer is released over it again. An open drop-down's
/// list sits above everything. The focused input field receives the typed text and editing keys.
/// </summary>
public static class UIInput
{
    /// <summary>One world's pointer routing.</summary>
    internal sealed class State
    {
        public readonly PointerEvent Event = new();
        public Component? Pressed;
        public V2 LastPosition;
        public UIInputField? Focused;
        public UIDropdown? OpenDropdown;
        public bool PointerOverUI;
        public readonly UISelection Selection = new();
    }

    private static State S => World.Current.UI;

    /// <summary>The input field that has the keyboard.</summary>
    public static UIInputField? Focused => S.Focused;

    /// <summary>The dropdown whose list is open, or null.</summary>
    public static UIDropdown? OpenDropdown => S.OpenDropdown;

    /// <summary>The selected widget: the last selectable pressed, until a press lands elsewhere.</summary>
    public static UISelection Selection => S.Selection;

    /// <summary>The handler the pointer is holding down (a button, slider … or a script implementing a pointer handler).</summary>
    public static Component? Pressed => S.Pressed;

    /// <summary>The pointer is over a raycast target of some canvas this frame (game code may ignore such presses).</summary>
    public static bool PointerOverUI => S.PointerOverUI;

    internal static void Process()
    {
        var pos = Input.PointerPosition;
        if (S.Pressed is not null && !S.Pressed.IsActiveAndEnabled) Release(null);
        if (Focused is not null && !Focused.IsActiveAndEnabled) SetFocus(null);
        if (OpenDropdown is not null && !OpenDropdown.IsActiveAndEnabled) S.OpenDropdown = null;
        S.Selection.Check();

        var hit = HitTest(pos);
        S.PointerOverUI = hit is not null || OpenDropdown is not null;

        if (Input.PointerDown) Press(pos, hit);
        else if (S.Pressed is not null && Input.PointerHeld && pos != S.LastPosition) Drag(pos);

        if (Input.PointerUp && S.Pressed is not null)
        {
            var over = HandlerOf(HitTest(pos));
            Release(ReferenceEquals(over, S.Pressed) ? pos : null);
        }
        S.LastPosition = pos;

        var f = Focused;
        if (f is not null && f.IsActiveAndEnabled && f.Interactable) f.HandleKeys();
    }

    private static void Press(V2 pos, Component? hit)
    {
        if (S.Pressed is not null) Release(null);
        S.Event.Position = pos;
        S.Event.PressPosition = pos;
        S.Event.Delta = V2.O;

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
        S.Selection.Set(handler as UISelectable);
        if (handler is null) return;
        S.Pressed = handler;
        if (handler is UISelectable s)
        {
            s.IsPressed = true;
            s.PointerDown(S.Event);
        }
        if (handler is IPointerDownHandler d) Guard(d, PointerDown);
    }

    private static void Drag(V2 pos)
    {
        var h = S.Pressed!;
        S.Event.Delta = pos - S.Event.Position;
        S.Event.Position = pos;
        if (h is UISelectable s) s.Drag(S.Event);
        if (h is IDragHandler d) Guard(d, OnDrag);
    }

    // Ends the press; clickAt is set when the release happened over the pressed handler.
    private static void Release(V2? clickAt)
    {
        var h = S.Pressed;
        S.Pressed = null;
        if (h is null) return;
        if (clickAt is V2 p)
        {
            S.Event.Delta = p - S.Event.Position;
            S.Event.Position = p;
        }
        if (h is UISelectable s) s.IsPressed = false;
        if (!h.IsActiveAndEnabled) return;
        if (h is UISelectable sel) sel.PointerUp(S.Event);
        if (h is IPointerUpHandler u) Guard(u, PointerUp);
        if (clickAt is null) return;
        if (h is UISelectable sc) sc.Click(S.Event);
        if (h is IPointerClickHandler c) Guard(c, PointerClick);
    }

    internal static void SetFocus(UIInputField? field)
    {
        if (ReferenceEquals(Focused, field)) return;
        var old = Focused;
        S.Focused = field;
        old?.EndEdit();
    }

    internal static void SetOpen(UIDropdown? dropdown)
    {
        if (OpenDropdown is not null && !ReferenceEquals(OpenDropdown, dropdown) && OpenDropdown.IsOpen) OpenDropdown.Hide();
        S.OpenDropdown = dropdown;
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

    // The handlers' calls, made with the type rather than on the first press of a play.
    private static readonly Action<IPointerDownHandler, PointerEvent> PointerDown = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IDragHandler, PointerEvent> OnDrag = static (h, e) => h.OnDrag(e);
    private static readonly Action<IPointerUpHandler, PointerEvent> PointerUp = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEvent> PointerClick = static (h, e) => h.OnPointerClick(e);
    // With a static constructor these are made at the type's first use (the first frame's input), not at the first press.
    static UIInput() { }

    private static void Guard<T>(T handler, Action<T, PointerEvent> call)
    {
        try { call(handler, S.Event); }
        catch (Exception ex) { Log.Exception(ex); }
    }
}
