/*
 * Pairs two floats with component-wise arithmetic: the operators build new values, while the
 * public fields let a holder change one component in place. The length worked out here also feeds
 * the normalising and distance helpers of the same struct.
 */
namespace Toolkit;

/// <summary>A 2D point or size (screen positions, texture coordinates).</summary>
public partial struct V2 : IEquatable<V2>
{
    public float x, y;

    public V2(float x, float y) { this.x = x; this.y = y; }

    public readonly float sqrMagnitude => x * x + y * y;
    public readonly float magnitude => MathF.Sqrt(x * x + y * y);

    public static V2 operator +(V2 a, V2 b) => new(a.x + b.x, a.y + b.y);
    public static V2 operator -(V2 a, V2 b) => new(a.x - b.x, a.y - b.y);
    public static V2 operator -(V2 a) => new(-a.x, -a.y);
    public static V2 operator *(V2 a, float k) => new(a.x * k, a.y * k);
    public static V2 operator *(float k, V2 a) => new(a.x * k, a.y * k);
    public static V2 operator /(V2 a, float k) => new(a.x / k, a.y / k);
    public static bool operator ==(V2 a, V2 b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(V2 a, V2 b) => !(a == b);

    /// <summary>
    /// Goes through float.Equals, so a NaN component equals itself here, whereas == is false for
    /// it; 0 and -0 count as equal in both.
    /// </summary>
    public readonly bool Equals(V2 o) => x.Equals(o.x) && y.Equals(o.y);
    public override readonly bool Equals(object? obj) => obj is V2 o && Equals(o);
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public override readonly string ToString() => FormattableString.Invariant($"({x:0.00}, {y:0.00})");
}
