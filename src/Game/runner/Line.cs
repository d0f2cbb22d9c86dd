namespace Game;

/// <summary>The finish line: carries its two confetti effects for the scene.</summary>
public sealed class Line : MB
{
    /// <summary>The first confetti effect.</summary>
    public ParticleEffect? confitti;
    /// <summary>The second confetti effect.</summary>
    public ParticleEffect? confittiTwo;
}
