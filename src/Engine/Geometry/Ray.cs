namespace Engine;

/// <summary>A half-line from <see cref="Origin"/> along the unit <see cref="Direction"/>.</summary>
public readonly struct Ray
{
    public V3 Origin { get; }
    public V3 Direction { get; }

    public Ray(V3 origin, V3 direction)
    {
        Origin = origin;
        Direction = V3.Nor(direction);
    }

    public V3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Ray({Origin} -> {Direction})";
}
