namespace Game;

/// <summary>Haptic feedback kinds.</summary>
public enum Vib
{
    /// <summary>A success pattern.</summary>
    Success = 0,
    /// <summary>A warning pattern.</summary>
    Warning = 1,
    /// <summary>An error pattern.</summary>
    Error = 2,
    /// <summary>A light tap.</summary>
    Light = 3,
    /// <summary>A medium tap.</summary>
    Medium = 4,
    /// <summary>A heavy tap.</summary>
    Heavy = 5,
}
