namespace Engine;

/// <summary>Where a text block sits in its box: vertical band first, then horizontal.</summary>
public enum TextAnchor
{
    /// <summary>Top band, left.</summary>
    UpperLeft,
    /// <summary>Top band, centre.</summary>
    UpperCenter,
    /// <summary>Top band, right.</summary>
    UpperRight,
    /// <summary>Middle band, left.</summary>
    MiddleLeft,
    /// <summary>Middle band, centre.</summary>
    MiddleCenter,
    /// <summary>Middle band, right.</summary>
    MiddleRight,
    /// <summary>Bottom band, left.</summary>
    LowerLeft,
    /// <summary>Bottom band, centre.</summary>
    LowerCenter,
    /// <summary>Bottom band, right.</summary>
    LowerRight,
}

/// <summary>Where an anchor places text, as fractions of its box.</summary>
public static class TextAnchorExtensions
{
    /// <summary>0 = left, 0.5 = centre, 1 = right.</summary>
    public static float Horizontal(this TextAnchor a) => ((int)a % 3) * 0.5f;

    /// <summary>0 = top, 0.5 = middle, 1 = bottom.</summary>
    public static float Vertical(this TextAnchor a) => ((int)a / 3) * 0.5f;
}
