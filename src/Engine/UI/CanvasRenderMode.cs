namespace Engine;

/// <summary>Where a canvas is drawn: over the screen, or on a plane in the world.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over the screen, scaled from the reference resolution.</summary>
    ScreenSpace,
    /// <summary>Placed in the world like any object and seen through the camera.</summary>
    WorldSpace,
}
