namespace Game;

/// <summary>Rotation of randomly placed copies: the template's own, a random yaw, or the caller's.</summary>
public enum RotType
{
    /// <summary>The template's own rotation.</summary>
    Def = 0,
    /// <summary>A random turn about the vertical.</summary>
    Rnd = 1,
    /// <summary>The rotation the caller gives.</summary>
    Rot = 2,
}
