namespace Engine;

/// <summary>The shapes of a procedural animation response.</summary>
public enum AnimMotion
{
    /// <summary>No motion.</summary>
    None,
    /// <summary>Wider and flatter, then back: scale (1 + a, 1 − a, 1 + a) at the peak.</summary>
    Squash,
    /// <summary>Up by Amount world units and back down.</summary>
    Jump,
    /// <summary>A turn of Amount degrees about Axis over the duration (360 ends where it started).</summary>
    Turn,
    /// <summary>Uniform grow by the fraction Amount and back.</summary>
    Punch,
    /// <summary>Side to side along x by Amount, dying out.</summary>
    Shake,
}

/// <summary>What an <see cref="Animator"/> does to its object when told a name: a motion over a short time.</summary>
public readonly record struct AnimResponse(AnimMotion Motion, float Duration = 0.3f, float Amount = 0.2f)
{
    /// <summary>The axis the motion runs along or turns about.</summary>
    public V3 Axis { get; init; } = V3.u;
}
