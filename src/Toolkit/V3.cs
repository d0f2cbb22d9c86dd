/*
 * Holds three floats with the arithmetic, products and lengths that the other vector helpers build
 * on. Operators return new values and leave their operands alone. Conversions to and from V2 are
 * implicit, so the two types mix freely in expressions, with z filled by 0 one way and dropped the
 * other.
 */
namespace Toolkit;

/// <summary>A 3D point, direction or scale (x right, y up, z forward).</summary>
public partial struct V3 : IEquatable<V3>
{
    public float x, y, z;

    public V3(float x, float y, float z) { this.x = x; this.y = y; this.z = z; }
    public V3(float x, float y) { this.x = x; this.y = y; z = 0; }

    public readonly float sqrMagnitude => x * x + y * y + z * z;
    public readonly float magnitude => MathF.Sqrt(x * x + y * y + z * z);

    public static V3 operator +(V3 a, V3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static V3 operator -(V3 a, V3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static V3 operator -(V3 a) => new(-a.x, -a.y, -a.z);
    public static V3 operator *(V3 a, float k) => new(a.x * k, a.y * k, a.z * k);
    public static V3 operator *(float k, V3 a) => new(a.x * k, a.y * k, a.z * k);
    public static V3 operator /(V3 a, float k) => new(a.x / k, a.y / k, a.z / k);
    public static bool operator ==(V3 a, V3 b) => a.x == b.x && a.y == b.y && a.z == b.z;
    public static bool operator !=(V3 a, V3 b) => !(a == b);

    public static implicit operator V3(V2 v) => new(v.x, v.y, 0);
    /// <summary>
    /// Needs no cast, so passing a V3 where a V2 is expected loses z silently: (1, 2, 3) becomes
    /// (1, 2).
    /// </summary>
    public static implicit operator V2(V3 v) => new(v.x, v.y);

    public static float Dot(V3 lhs, V3 rhs) => lhs.x * rhs.x + lhs.y * rhs.y + lhs.z * rhs.z;
    /// <summary>
    /// Order matters, as swapping a and b flips the sign: (1, 0, 0) with (0, 1, 0) gives (0, 0, 1).
    /// Parallel inputs give zero, which the turning helpers test for before using the result as an
    /// axis.
    /// </summary>
    public static V3 Cross(V3 a, V3 b) => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);
    public static float Mag(V3 v) => v.magnitude;
    public static float Dis(V3 a, V3 b) => (a - b).magnitude;
    // Inlined: mesh code normalises every vertex normal every frame, and the call costs more than the work.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static V3 Nor(V3 v)
    {
        float m = v.magnitude;
        // A NaN length also fails this test and yields O. OrthoNor relies on the exact zero to
        // notice a tangent that has collapsed.
        return m > 0.00001f ? v / m : O;
    }

    public readonly bool Equals(V3 o) => x.Equals(o.x) && y.Equals(o.y) && z.Equals(o.z);
    public override readonly bool Equals(object? obj) => obj is V3 o && Equals(o);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    public override readonly string ToString() => FormattableString.Invariant($"({x:0.00}, {y:0.00}, {z:0.00})");
}
