namespace Game;

/// <summary>The blend modes of the standard lit shader.</summary>
public enum RenderingMode
{
    /// <summary>Solid, no transparency.</summary>
    Opaque = 0,
    /// <summary>Solid, with pixels below the alpha cutoff left out.</summary>
    Cutout = 1,
    /// <summary>Blended, lighting fading with alpha too (for fading objects out).</summary>
    Fade = 2,
    /// <summary>Blended, lighting kept (glass and other see-through surfaces).</summary>
    Transparent = 3,
}
