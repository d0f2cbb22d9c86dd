/*
 * Holds three ints with component-wise arithmetic for stepping between cells. It widens to V3
 * implicitly, while narrowing from V3, or dropping z to get a V2I, takes an explicit call or cast.
 */
namespace Toolkit;

/// <summary>A 3D grid cell.</summary>
public partial struct V3I : IEquatable<V3I>
{
    public int x, y, z;

    public V3I(int x, int y, int z) { this.x = x; this.y = y; this.z = z; }

    public static V3I operator +(V3I a, V3I b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static V3I operator -(V3I a, V3I b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static V3I operator -(V3I a) => new(-a.x, -a.y, -a.z);
    public static V3I operator *(V3I a, int k) => new(a.x * k, a.y * k, a.z * k);
    public static V3I operator *(int k, V3I a) => new(a.x * k, a.y * k, a.z * k);
    public static bool operator ==(V3I a, V3I b) => a.x == b.x && a.y == b.y && a.z == b.z;
    public static bool operator !=(V3I a, V3I b) => !(a == b);
    /// <summary>
    /// Large components can lose their last digits, since a float holds whole numbers exactly just
    /// up to 16777216.
    /// </summary>
    public static implicit operator V3(V3I v) => new(v.x, v.y, v.z);

    /// <summary>
    /// Agrees with == for all values, as ints have no NaN.
    /// </summary>
    public readonly bool Equals(V3I o) => x == o.x && y == o.y && z == o.z;
    public override readonly bool Equals(object? obj) => obj is V3I o && Equals(o);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z})");
}
