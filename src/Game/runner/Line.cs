namespace Game;

/// <summary>The finish line: carries its two confetti effects for the scene.</summary>
public sealed class Line : MB
{
    public ParticleEffect? confitti;
    public ParticleEffect? confittiTwo;
}
