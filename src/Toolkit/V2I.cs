/*
 * Pairs two ints with component-wise arithmetic and exact comparison. It becomes a V2 implicitly,
 * while the way back needs a cast or Round, because fractions have to be dropped.
 */
namespace Toolkit;

/// <summary>A 2D grid cell or pixel size.</summary>
public partial struct V2I : IEquatable<V2I>
{
    public int x, y;

    public V2I(int x, int y) { this.x = x; this.y = y; }

    public static V2I operator +(V2I a, V2I b) => new(a.x + b.x, a.y + b.y);
    public static V2I operator -(V2I a, V2I b) => new(a.x - b.x, a.y - b.y);
    public static V2I operator -(V2I a) => new(-a.x, -a.y);
    public static V2I operator *(V2I a, int k) => new(a.x * k, a.y * k);
    public static V2I operator *(int k, V2I a) => new(a.x * k, a.y * k);
    public static bool operator ==(V2I a, V2I b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(V2I a, V2I b) => !(a == b);
    /// <summary>
    /// A float keeps 24 significant bits, so components beyond 16777216 in size may be rounded:
    /// 16777217 arrives as 16777216.
    /// </summary>
    public static implicit operator V2(V2I v) => new(v.x, v.y);

    public readonly bool Equals(V2I o) => x == o.x && y == o.y;
    public override readonly bool Equals(object? obj) => obj is V2I o && Equals(o);
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y})");
}
