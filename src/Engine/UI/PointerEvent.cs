namespace Engine;

/// <summary>The pointer as a widget handler sees it. One instance is reused for every event: read it, do not keep it.</summary>
public sealed class PointerEvent
{
    /// <summary>Pixels, origin bottom-left.</summary>
    public V2 Position { get; internal set; }
    /// <summary>Where the press began, pixels.</summary>
    public V2 PressPosition { get; internal set; }
    /// <summary>Movement since the previous event of this press.</summary>
    public V2 Delta { get; internal set; }
}

/// <summary>Marks components that take pointer events on a canvas.</summary>
public interface IPointerHandler;

/// <summary>A component that hears the pointer go down on it.</summary>
public interface IPointerDownHandler : IPointerHandler
{
    /// <summary>The pointer went down on this widget.</summary>
    public void OnPointerDown(PointerEvent e);
}

/// <summary>A component that hears the pointer come up after going down on it.</summary>
public interface IPointerUpHandler : IPointerHandler
{
    /// <summary>The pointer came up after going down on this widget.</summary>
    public void OnPointerUp(PointerEvent e);
}

/// <summary>Pressed and released over the same handler.</summary>
public interface IPointerClickHandler : IPointerHandler
{
    /// <summary>The pointer went down and came up on this widget.</summary>
    public void OnPointerClick(PointerEvent e);
}

/// <summary>The pointer moved while pressed on this handler (wherever it is now).</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>The pointer moved while pressed on this widget.</summary>
    public void OnDrag(PointerEvent e);
}
