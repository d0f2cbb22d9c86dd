namespace Engine;

/// <summary>A half-line from <see cref="Origin"/> along the unit <see cref="Direction"/>.</summary>
public readonly struct Ray
{
    /// <summary>Where the ray starts.</summary>
    public V3 Origin { get; }
    /// <summary>The ray's direction, of length 1.</summary>
    public V3 Direction { get; }

    /// <summary>A ray from <paramref name="origin"/> along <paramref name="direction"/> (normalised).</summary>
    public Ray(V3 origin, V3 direction)
    {
        Origin = origin;
        Direction = V3.Nor(direction);
    }

    /// <summary>The point <paramref name="distance"/> along the ray.</summary>
    public V3 GetPoint(float distance) => Origin + Direction * distance;

    /// <inheritdoc/>
    public override string ToString() => $"Ray({Origin} -> {Direction})";
}
