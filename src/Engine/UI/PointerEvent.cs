namespace Engine;

/// <summary>The pointer as a widget handler sees it. One instance is reused for every event: read it, do not keep it.</summary>
public sealed class PointerEvent
{
    /// <summary>Pixels, origin bottom-left.</summary>
    public V2 Position { get; internal set; }
    public V2 PressPosition { get; internal set; }
    /// <summary>Movement since the previous event of this press.</summary>
    public V2 Delta { get; internal set; }
}

/// <summary>Marks components that take pointer events on a canvas.</summary>
public interface IPointerHandler;

public interface IPointerDownHandler : IPointerHandler
{
    public void OnPointerDown(PointerEvent e);
}

public interface IPointerUpHandler : IPointerHandler
{
    public void OnPointerUp(PointerEvent e);
}

/// <summary>Pressed and released over the same handler.</summary>
public interface IPointerClickHandler : IPointerHandler
{
    public void OnPointerClick(PointerEvent e);
}

/// <summary>The pointer moved while pressed on this handler (wherever it is now).</summary>
public interface IDragHandler : IPointerHandler
{
    public void OnDrag(PointerEvent e);
}
