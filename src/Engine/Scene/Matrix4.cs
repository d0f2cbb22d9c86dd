/*
 * Builds, chains, applies and inverts the transforms that place things in space. TRS turns a
 * position, rotation and scale into one matrix, the product operator joins matrices so that the
 * right-hand one acts first, and the Multiply methods carry points or vectors through the result.
 * Inverse leads back the other way and reports failure by an all-zero matrix instead of throwing,
 * so a caller that may meet a flattened scale has to test for that. The methods and operators
 * return new values and leave their operands unchanged, while the sixteen public fields can be
 * written directly.
 */
namespace Engine;

/// <summary>
/// A 4x4 float matrix, row-major storage (<c>mRC</c> is row R, column C), acting on column vectors:
/// <c>p' = M * p</c>, translation in the last column. Same left-handed world as everything else.
/// Partial so that rendering can add its projection builders beside the placement ones.
/// </summary>
public partial struct Matrix4 : IEquatable<Matrix4>
{
    /// <summary>
    /// A default or new() matrix is all zeros, not the identity, and sends every point to the
    /// origin; start from Identity when setting single fields. An affine matrix keeps 0 0 0 1 in
    /// its bottom row.
    /// </summary>
    public float m00, m01, m02, m03;
    public float m10, m11, m12, m13;
    public float m20, m21, m22, m23;
    public float m30, m31, m32, m33;

    public static readonly Matrix4 Identity = new() { m00 = 1, m11 = 1, m22 = 1, m33 = 1 };

    /// <summary>Translation, then rotation, then scale applied to a point: <c>T * R * S</c>.</summary>
    public static Matrix4 TRS(V3 t, Q r, V3 s)
    {
        // Doubled quaternion products for the standard rotation matrix. They give a pure rotation
        // only when r has unit length, and nothing here normalises it. A quarter turn about z, r =
        // (0, 0, 0.7071, 0.7071), has zz = 1 and wz = 1, so m00 = 0, m01 = -1, m10 = 1 and m11 =
        // 0: the x axis lands on the y axis.
        float x2 = r.x * 2, y2 = r.y * 2, z2 = r.z * 2;
        float xx = r.x * x2, yy = r.y * y2, zz = r.z * z2, xy = r.x * y2, xz = r.x * z2, yz = r.y * z2;
        float wx = r.w * x2, wy = r.w * y2, wz = r.w * z2;
        // Scale acts first, so each scale component multiplies a whole column, the image of one
        // local axis. The unset m30, m31 and m32 stay zero, which makes the result affine and fit
        // for MultiplyPoint3x4.
        return new Matrix4
        {
            m00 = (1 - (yy + zz)) * s.x, m01 = (xy - wz) * s.y, m02 = (xz + wy) * s.z, m03 = t.x,
            m10 = (xy + wz) * s.x, m11 = (1 - (xx + zz)) * s.y, m12 = (yz - wx) * s.z, m13 = t.y,
            m20 = (xz - wy) * s.x, m21 = (yz + wx) * s.y, m22 = (1 - (xx + yy)) * s.z, m23 = t.z,
            m33 = 1,
        };
    }

    /// <summary>
    /// Order matters because b is applied before a. With a moving by 5 along x and b scaling by 2,
    /// the point x = 1 goes to 2 * 1 + 5 = 7; with the operands swapped it goes to 2 * (1 + 5) =
    /// 12.
    /// </summary>
    public static Matrix4 operator *(Matrix4 a, Matrix4 b) => new()
    {
        m00 = a.m00 * b.m00 + a.m01 * b.m10 + a.m02 * b.m20 + a.m03 * b.m30,
        m01 = a.m00 * b.m01 + a.m01 * b.m11 + a.m02 * b.m21 + a.m03 * b.m31,
        m02 = a.m00 * b.m02 + a.m01 * b.m12 + a.m02 * b.m22 + a.m03 * b.m32,
        m03 = a.m00 * b.m03 + a.m01 * b.m13 + a.m02 * b.m23 + a.m03 * b.m33,
        m10 = a.m10 * b.m00 + a.m11 * b.m10 + a.m12 * b.m20 + a.m13 * b.m30,
        m11 = a.m10 * b.m01 + a.m11 * b.m11 + a.m12 * b.m21 + a.m13 * b.m31,
        m12 = a.m10 * b.m02 + a.m11 * b.m12 + a.m12 * b.m22 + a.m13 * b.m32,
        m13 = a.m10 * b.m03 + a.m11 * b.m13 + a.m12 * b.m23 + a.m13 * b.m33,
        m20 = a.m20 * b.m00 + a.m21 * b.m10 + a.m22 * b.m20 + a.m23 * b.m30,
        m21 = a.m20 * b.m01 + a.m21 * b.m11 + a.m22 * b.m21 + a.m23 * b.m31,
        m22 = a.m20 * b.m02 + a.m21 * b.m12 + a.m22 * b.m22 + a.m23 * b.m32,
        m23 = a.m20 * b.m03 + a.m21 * b.m13 + a.m22 * b.m23 + a.m23 * b.m33,
        m30 = a.m30 * b.m00 + a.m31 * b.m10 + a.m32 * b.m20 + a.m33 * b.m30,
        m31 = a.m30 * b.m01 + a.m31 * b.m11 + a.m32 * b.m21 + a.m33 * b.m31,
        m32 = a.m30 * b.m02 + a.m31 * b.m12 + a.m32 * b.m22 + a.m33 * b.m32,
        m33 = a.m30 * b.m03 + a.m31 * b.m13 + a.m32 * b.m23 + a.m33 * b.m33,
    };

    /// <summary>Transforms a point (w = 1), dividing by w when the matrix is projective.</summary>
    public readonly V3 MultiplyPoint(V3 p)
    {
        float x = m00 * p.x + m01 * p.y + m02 * p.z + m03;
        float y = m10 * p.x + m11 * p.y + m12 * p.z + m13;
        float z = m20 * p.x + m21 * p.y + m22 * p.z + m23;
        float w = m30 * p.x + m31 * p.y + m32 * p.z + m33;
        // An affine matrix gives w = 1 and needs no divide. At w = 0 the point has no finite
        // image, so the undivided values are returned rather than infinities or NaN.
        if (w != 1 && w != 0) { x /= w; y /= w; z /= w; }
        return new V3(x, y, z);
    }

    /// <summary>Transforms a point by the affine part only (faster; no projective divide).</summary>
    public readonly V3 MultiplyPoint3x4(V3 p) => new(
        m00 * p.x + m01 * p.y + m02 * p.z + m03,
        m10 * p.x + m11 * p.y + m12 * p.z + m13,
        m20 * p.x + m21 * p.y + m22 * p.z + m23);

    /// <summary>Transforms a direction or vector (w = 0): no translation.</summary>
    public readonly V3 MultiplyVector(V3 v) => new(
        m00 * v.x + m01 * v.y + m02 * v.z,
        m10 * v.x + m11 * v.y + m12 * v.z,
        m20 * v.x + m21 * v.y + m22 * v.z);

    /// <summary>
    /// Where the local origin lands, provided the matrix is affine.
    /// </summary>
    public readonly V3 Translation => new(m03, m13, m23);

    /// <summary>
    /// Inside the initializer the left-hand names are fields of the new matrix and the right-hand
    /// ones are read from this matrix, so nothing is overwritten midway. For a pure rotation the
    /// result is also the inverse.
    /// </summary>
    public readonly Matrix4 Transposed => new()
    {
        m00 = m00, m01 = m10, m02 = m20, m03 = m30,
        m10 = m01, m11 = m11, m12 = m21, m13 = m31,
        m20 = m02, m21 = m12, m22 = m22, m23 = m32,
        m30 = m03, m31 = m13, m32 = m23, m33 = m33,
    };

    /// <summary>The general inverse; a singular matrix (e.g. a zero scale) gives all zeros.</summary>
    public readonly Matrix4 Inverse
    {
        get
        {
            // Shared 2x2 determinants, computed once for use in both det and the cofactors. The
            // first two digits of a name are the columns and the last two the rows: a1323 takes
            // columns 1 and 3 of rows 2 and 3.
            float a2323 = m22 * m33 - m23 * m32, a1323 = m21 * m33 - m23 * m31, a1223 = m21 * m32 - m22 * m31;
            float a0323 = m20 * m33 - m23 * m30, a0223 = m20 * m32 - m22 * m30, a0123 = m20 * m31 - m21 * m30;
            float a2313 = m12 * m33 - m13 * m32, a1313 = m11 * m33 - m13 * m31, a1213 = m11 * m32 - m12 * m31;
            float a2312 = m12 * m23 - m13 * m22, a1312 = m11 * m23 - m13 * m21, a1212 = m11 * m22 - m12 * m21;
            float a0313 = m10 * m33 - m13 * m30, a0213 = m10 * m32 - m12 * m30, a0312 = m10 * m23 - m13 * m20;
            float a0212 = m10 * m22 - m12 * m20, a0113 = m10 * m31 - m11 * m30, a0112 = m10 * m21 - m11 * m20;
            // Expansion along the top row. The four brackets return, with the same signs, as the
            // first column of the result below.
            float det = m00 * (m11 * a2323 - m12 * a1323 + m13 * a1223)
                      - m01 * (m10 * a2323 - m12 * a0323 + m13 * a0223)
                      + m02 * (m10 * a1323 - m11 * a0323 + m13 * a0123)
                      - m03 * (m10 * a1223 - m11 * a0223 + m12 * a0123);
            // Only an exact zero, an overflow or NaN is caught here; a nearly singular matrix goes
            // on and gives very large entries. Very small scales can reach zero too: a uniform
            // 1e-16 has a determinant of 1e-48, below what a float can hold.
            if (det == 0 || !float.IsFinite(det)) return default;
            float k = 1 / det;
            // Transposed cofactors with alternating signs, divided by the determinant. For a
            // uniform scale of 2 with a move of 6 along x, det = 8, m00 = 4 / 8 = 0.5 and m03 =
            // -(6 * 4) / 8 = -3, which undoes x' = 2x + 6.
            return new Matrix4
            {
                m00 = k * (m11 * a2323 - m12 * a1323 + m13 * a1223),
                m01 = k * -(m01 * a2323 - m02 * a1323 + m03 * a1223),
                m02 = k * (m01 * a2313 - m02 * a1313 + m03 * a1213),
                m03 = k * -(m01 * a2312 - m02 * a1312 + m03 * a1212),
                m10 = k * -(m10 * a2323 - m12 * a0323 + m13 * a0223),
                m11 = k * (m00 * a2323 - m02 * a0323 + m03 * a0223),
                m12 = k * -(m00 * a2313 - m02 * a0313 + m03 * a0213),
                m13 = k * (m00 * a2312 - m02 * a0312 + m03 * a0212),
                m20 = k * (m10 * a1323 - m11 * a0323 + m13 * a0123),
                m21 = k * -(m00 * a1323 - m01 * a0323 + m03 * a0123),
                m22 = k * (m00 * a1313 - m01 * a0313 + m03 * a0113),
                m23 = k * -(m00 * a1312 - m01 * a0312 + m03 * a0112),
                m30 = k * -(m10 * a1223 - m11 * a0223 + m12 * a0123),
                m31 = k * (m00 * a1223 - m01 * a0223 + m02 * a0123),
                m32 = k * -(m00 * a1213 - m01 * a0213 + m02 * a0113),
                m33 = k * (m00 * a1212 - m01 * a0212 + m02 * a0112),
            };
        }
    }

    /// <summary>
    /// Exact comparison with no tolerance, so matrices reached by different arithmetic may differ
    /// in the last bits. A matrix holding NaN is not equal even to itself.
    /// </summary>
    public readonly bool Equals(Matrix4 o) =>
        m00 == o.m00 && m01 == o.m01 && m02 == o.m02 && m03 == o.m03 &&
        m10 == o.m10 && m11 == o.m11 && m12 == o.m12 && m13 == o.m13 &&
        m20 == o.m20 && m21 == o.m21 && m22 == o.m22 && m23 == o.m23 &&
        m30 == o.m30 && m31 == o.m31 && m32 == o.m32 && m33 == o.m33;

    public override readonly bool Equals(object? obj) => obj is Matrix4 o && Equals(o);
    /// <summary>
    /// HashCode.Combine takes at most eight values, hence the two halves.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(HashCode.Combine(m00, m01, m02, m03, m10, m11, m12, m13),
        HashCode.Combine(m20, m21, m22, m23, m30, m31, m32, m33));
    public static bool operator ==(Matrix4 a, Matrix4 b) => a.Equals(b);
    public static bool operator !=(Matrix4 a, Matrix4 b) => !a.Equals(b);

    /// <summary>
    /// Culture-invariant, with rows parted by semicolons. Rounding to three decimals means unequal
    /// matrices can print alike.
    /// </summary>
    public override readonly string ToString() => FormattableString.Invariant(
        $"[{m00:0.###} {m01:0.###} {m02:0.###} {m03:0.###}; {m10:0.###} {m11:0.###} {m12:0.###} {m13:0.###}; {m20:0.###} {m21:0.###} {m22:0.###} {m23:0.###}; {m30:0.###} {m31:0.###} {m32:0.###} {m33:0.###}]");
}
