namespace Game;

/// <summary>How a world pointer's on-screen icon is scaled with distance.</summary>
public enum HWPType
{
    /// <summary>The icon keeps the size <see cref="HWPManager.IconSize"/> times its own.</summary>
    None = 0,
    /// <summary>The icon grows as the target comes nearer.</summary>
    Increasing = 1,
    /// <summary>The icon shrinks as the target comes nearer.</summary>
    Decreasing = 2,
}
