namespace Toolkit;

/// <summary>A rotation quaternion (x, y, z, w). Euler angles in degrees turn about z, then x, then y (fixed axes).</summary>
public partial struct Q : IEquatable<Q>
{
    public float x, y, z, w;

    public Q(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }

    public static readonly Q O = new(0, 0, 0, 1);

    public static Q operator *(Q a, Q b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    /// <summary>Rotates a vector.</summary>
    public static V3 operator *(Q q, V3 v)
    {
        float x2 = q.x * 2, y2 = q.y * 2, z2 = q.z * 2;
        float xx = q.x * x2, yy = q.y * y2, zz = q.z * z2, xy = q.x * y2, xz = q.x * z2, yz = q.y * z2;
        float wx = q.w * x2, wy = q.w * y2, wz = q.w * z2;
        return new V3(
            (1 - (yy + zz)) * v.x + (xy - wz) * v.y + (xz + wy) * v.z,
            (xy + wz) * v.x + (1 - (xx + zz)) * v.y + (yz - wx) * v.z,
            (xz - wy) * v.x + (yz + wx) * v.y + (1 - (xx + yy)) * v.z);
    }

    public static bool operator ==(Q a, Q b) => a.x == b.x && a.y == b.y && a.z == b.z && a.w == b.w;
    public static bool operator !=(Q a, Q b) => !(a == b);

    public static Q Euler(float x, float y, float z)
    {
        const float h = MathF.PI / 360f;
        float sx = MathF.Sin(x * h), cx = MathF.Cos(x * h);
        float sy = MathF.Sin(y * h), cy = MathF.Cos(y * h);
        float sz = MathF.Sin(z * h), cz = MathF.Cos(z * h);
        var qx = new Q(sx, 0, 0, cx);
        var qy = new Q(0, sy, 0, cy);
        var qz = new Q(0, 0, sz, cz);
        return qy * qx * qz;
    }

    public static Q Euler(V3 e) => Euler(e.x, e.y, e.z);

    /// <summary>Euler angles in degrees, each in 0 … 360, in the order that <see cref="Euler(float,float,float)"/> reads them.</summary>
    public readonly V3 eulerAngles
    {
        get
        {
            // Entries of the rotation matrix Ry·Rx·Rz: m12 = −sin x, and (m02, m22), (m10, m11) are cos x times
            // (sin y, cos y) and (sin z, cos z).
            float m12 = 2 * (y * z - w * x);
            float m02 = 2 * (x * z + w * y), m22 = 1 - 2 * (x * x + y * y);
            float m10 = 2 * (x * y + w * z), m11 = 1 - 2 * (x * x + z * z);
            float cx = MathF.Sqrt(m02 * m02 + m22 * m22);
            float ex = MathF.Atan2(-m12, cx), ey, ez;
            // Only where cos x is lost in rounding does z fold into y; a wider band would throw away real z turns.
            if (cx > 5e-4f)
            {
                ey = MathF.Atan2(m02, m22);
                ez = MathF.Atan2(m10, m11);
            }
            else
            {
                ey = MathF.Atan2(-2 * (x * z - w * y), 1 - 2 * (y * y + z * z));
                ez = 0;
            }
            const float deg = 180f / MathF.PI;
            return new V3(Wrap360(ex * deg), Wrap360(ey * deg), Wrap360(ez * deg));
        }
    }

    private static float Wrap360(float a)
    {
        a %= 360f;
        if (a < 0) a += 360f;
        return a >= 360f ? 0 : a;
    }

    public static Q AngAxis(float ang, V3 axis)
    {
        var n = V3.Nor(axis);
        float h = ang * MathF.PI / 360f, s = MathF.Sin(h);
        return new Q(n.x * s, n.y * s, n.z * s, MathF.Cos(h));
    }

    public static Q Inv(Q q)
    {
        float n = q.x * q.x + q.y * q.y + q.z * q.z + q.w * q.w;
        if (n <= 0) return O;
        return new Q(-q.x / n, -q.y / n, -q.z / n, q.w / n);
    }

    public static float Dot(Q a, Q b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    public static Q Nor(Q q)
    {
        float m = MathF.Sqrt(Dot(q, q));
        return m < M.Epsilon ? O : new Q(q.x / m, q.y / m, q.z / m, q.w / m);
    }

    /// <summary>Rotation whose forward (+z) is <paramref name="fwd"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Q LookRot(V3 fwd, V3 up)
    {
        var zAxis = V3.Nor(fwd);
        if (zAxis == V3.O) return O;
        var xAxis = V3.Nor(V3.Cross(up, zAxis));
        if (xAxis == V3.O)
        {
            // Forward parallel to up: any perpendicular right axis will do.
            xAxis = V3.Nor(V3.Cross(MathF.Abs(zAxis.y) < 0.9f ? V3.u : V3.f, zAxis));
        }
        var yAxis = V3.Cross(zAxis, xAxis);
        return FromBasis(xAxis, yAxis, zAxis);
    }

    public static Q LookRot(V3 fwd) => LookRot(fwd, V3.u);

    /// <summary>Quaternion of the rotation matrix whose columns are the given orthonormal axes.</summary>
    public static Q FromBasis(V3 xAxis, V3 yAxis, V3 zAxis)
    {
        float m00 = xAxis.x, m10 = xAxis.y, m20 = xAxis.z;
        float m01 = yAxis.x, m11 = yAxis.y, m21 = yAxis.z;
        float m02 = zAxis.x, m12 = zAxis.y, m22 = zAxis.z;
        float tr = m00 + m11 + m22;
        Q q;
        if (tr > 0)
        {
            float s = MathF.Sqrt(tr + 1) * 2;
            q = new Q((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1 + m00 - m11 - m22) * 2;
            q = new Q(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1 + m11 - m00 - m22) * 2;
            q = new Q((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1 + m22 - m00 - m11) * 2;
            q = new Q((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return Nor(q);
    }

    public readonly bool Equals(Q o) => x.Equals(o.x) && y.Equals(o.y) && z.Equals(o.z) && w.Equals(o.w);
    public override readonly bool Equals(object? obj) => obj is Q o && Equals(o);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    public override readonly string ToString() => FormattableString.Invariant($"({x:0.00000}, {y:0.00000}, {z:0.00000}, {w:0.00000})");
}
