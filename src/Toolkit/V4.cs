/*
 * Holds four floats with component-wise arithmetic, treating w like the other three components
 * throughout. Lengths, dot product and the V3 casts in the helpers build on these fields and
 * operators.
 */
namespace Toolkit;

/// <summary>A four-component value.</summary>
public partial struct V4 : IEquatable<V4>
{
    public float x, y, z, w;

    public V4(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }

    public static V4 operator +(V4 a, V4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    public static V4 operator -(V4 a, V4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
    public static V4 operator -(V4 a) => new(-a.x, -a.y, -a.z, -a.w);
    public static V4 operator *(V4 a, float k) => new(a.x * k, a.y * k, a.z * k, a.w * k);
    public static V4 operator *(float k, V4 a) => new(a.x * k, a.y * k, a.z * k, a.w * k);
    /// <summary>
    /// A zero k does not throw but gives infinities or NaN, which is why Nor checks the length
    /// before dividing.
    /// </summary>
    public static V4 operator /(V4 a, float k) => new(a.x / k, a.y / k, a.z / k, a.w / k);
    public static bool operator ==(V4 a, V4 b) => a.x == b.x && a.y == b.y && a.z == b.z && a.w == b.w;
    public static bool operator !=(V4 a, V4 b) => !(a == b);

    /// <summary>
    /// Unlike ==, this holds for two NaN components, so a value containing NaN can still be found
    /// as a dictionary key.
    /// </summary>
    public readonly bool Equals(V4 o) => x.Equals(o.x) && y.Equals(o.y) && z.Equals(o.z) && w.Equals(o.w);
    public override readonly bool Equals(object? obj) => obj is V4 o && Equals(o);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    public override readonly string ToString() => FormattableString.Invariant($"({x:0.00}, {y:0.00}, {z:0.00}, {w:0.00})");
}
