namespace Engine;

/// <summary>Where two 2-D shapes touch: the world point, the unit normal pushing the receiving collider away from
/// the other, and the separation along it (negative while they overlap).</summary>
public readonly record struct ContactPoint2D(V2 Point, V2 Normal, float Separation);
