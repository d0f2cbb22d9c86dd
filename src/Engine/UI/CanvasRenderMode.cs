namespace Engine;

/// <summary>Where a canvas is drawn: over the screen, or on a plane in the world.</summary>
public enum CanvasRenderMode { ScreenSpace, WorldSpace }
