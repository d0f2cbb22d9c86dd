namespace Engine;

/// <summary>Base of the interactive widgets: a rect that catches the pointer and can be switched off.</summary>
public abstract class UISelectable : Component, IPointerHandler
{
    private UIRect? _rect;

    /// <summary>A widget that is not interactable ignores the pointer (it still blocks what lies below it).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Held down by the pointer right now.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The widget's layout rectangle (added on first use when missing).</summary>
    public UIRect RectTransform => UIRect.Of(this, ref _rect);

    /// <summary>Where the widget is on the screen, pixels (canvas units on a world-space canvas).</summary>
    public Rect ScreenRect => RectTransform.ScreenRect;

    /// <summary>Makes this the selected widget, as a press on it would.</summary>
    public void Select()
    {
        if (IsActiveAndEnabled) UIInput.Selection.Set(this);
    }

    // A widget always has its placement, so layout, drawing and the pointer agree from the first frame.
    internal override void OnEngineCreate() => _ = RectTransform;

    internal virtual void PointerDown(PointerEvent e) { }
    internal virtual void Drag(PointerEvent e) { }
    internal virtual void PointerUp(PointerEvent e) { }
    internal virtual void Click(PointerEvent e) { }

    /// <summary>Runs listeners one by one; a failing listener is logged and the rest still run.</summary>
    protected static void Notify(List<Action> listeners)
    {
        for (int i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](); }
            catch (Exception ex) { Log.Exception(ex); }
        }
    }

    /// <summary>Calls every listener with <paramref name="value"/>; one that throws is logged and the rest still run.</summary>
    protected static void Notify<T>(List<Action<T>> listeners, T value)
    {
        for (int i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](value); }
            catch (Exception ex) { Log.Exception(ex); }
        }
    }
}
