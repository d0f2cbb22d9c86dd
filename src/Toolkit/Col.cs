/*
 * Holds a colour as four mutable floats with channel-by-channel arithmetic that clamps nothing, so
 * results can leave 0 … 1.
 */
namespace Toolkit;

/// <summary>An RGBA colour, channels nominally 0 … 1 (alpha 1 = opaque).</summary>
public partial struct Col : IEquatable<Col>
{
    public float r, g, b, a;

    public Col(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }

    public static Col operator *(Col x, Col y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static Col operator *(Col x, float k) => new(x.r * k, x.g * k, x.b * k, x.a * k);
    public static Col operator +(Col x, Col y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    /// <summary>
    /// Alpha is subtracted too: the difference of two opaque colours has alpha 1 − 1 = 0.
    /// </summary>
    public static Col operator -(Col x, Col y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);
    /// <summary>
    /// Exact, with no tolerance. A NaN channel makes a colour unequal to itself here, while Equals
    /// counts NaN as equal to NaN.
    /// </summary>
    public static bool operator ==(Col x, Col y) => x.r == y.r && x.g == y.g && x.b == y.b && x.a == y.a;
    public static bool operator !=(Col x, Col y) => !(x == y);

    public readonly bool Equals(Col o) => r.Equals(o.r) && g.Equals(o.g) && b.Equals(o.b) && a.Equals(o.a);
    public override readonly bool Equals(object? obj) => obj is Col o && Equals(o);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    /// <summary>
    /// The invariant culture keeps the decimal separator a point in every locale.
    /// </summary>
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({r:0.000}, {g:0.000}, {b:0.000}, {a:0.000})");
}
