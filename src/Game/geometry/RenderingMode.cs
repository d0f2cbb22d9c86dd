namespace Game;

/// <summary>The blend modes of the standard lit shader.</summary>
public enum RenderingMode
{
    Opaque = 0,
    Cutout = 1,
    Fade = 2,
    Transparent = 3,
}
