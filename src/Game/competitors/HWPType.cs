namespace Game;

/// <summary>How a world pointer's on-screen icon is scaled with distance.</summary>
public enum HWPType
{
    None = 0,
    Increasing = 1,
    Decreasing = 2,
}
