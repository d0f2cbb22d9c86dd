namespace Game;

/// <summary>Rotation of randomly placed copies: the template's own, a random yaw, or the caller's.</summary>
public enum RotType
{
    Def = 0,
    Rnd = 1,
    Rot = 2,
}
