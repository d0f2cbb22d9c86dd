namespace Engine;

/// <summary>
/// A 4x4 float matrix, row-major: <c>mRC</c> is row R, column C. Points are column vectors multiplied on the
/// right (<c>p' = M * p</c>), so translation lives in the last column (m03, m13, m23) and <c>A * B</c> applies B first.
/// </summary>
/// <remarks>
/// The engine's spaces are all left-handed (x right, y up, z forward). Camera space is the camera's own frame,
/// looking along +z. <see cref="Perspective"/> maps it to clip space with x right, y up, z in -1 (near) … +1 (far)
/// and w = the camera-space depth. A right-handed back end needs no change of the clip matrix; it only has to
/// take the data column-major (<see cref="CopyColumnMajor"/>) and treat clockwise triangles as front faces.
/// </remarks>
public partial struct Matrix4 : IEquatable<Matrix4>
{
    public float m00, m01, m02, m03;
    public float m10, m11, m12, m13;
    public float m20, m21, m22, m23;
    public float m30, m31, m32, m33;

    public static readonly Matrix4 Identity = new() { m00 = 1, m11 = 1, m22 = 1, m33 = 1 };

    public float this[int row, int col]
    {
        readonly get => (row * 4 + col) switch
        {
            0 => m00, 1 => m01, 2 => m02, 3 => m03,
            4 => m10, 5 => m11, 6 => m12, 7 => m13,
            8 => m20, 9 => m21, 10 => m22, 11 => m23,
            12 => m30, 13 => m31, 14 => m32, 15 => m33,
            _ => throw new ArgumentOutOfRangeException(nameof(row)),
        };
        set
        {
            switch (row * 4 + col)
            {
                case 0: m00 = value; break; case 1: m01 = value; break; case 2: m02 = value; break; case 3: m03 = value; break;
                case 4: m10 = value; break; case 5: m11 = value; break; case 6: m12 = value; break; case 7: m13 = value; break;
                case 8: m20 = value; break; case 9: m21 = value; break; case 10: m22 = value; break; case 11: m23 = value; break;
                case 12: m30 = value; break; case 13: m31 = value; break; case 14: m32 = value; break; case 15: m33 = value; break;
                default: throw new ArgumentOutOfRangeException(nameof(row));
            }
        }
    }

    public static Matrix4 operator *(in Matrix4 a, in Matrix4 b) => new()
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

    public readonly V4 Multiply(V4 v) => new(
        m00 * v.x + m01 * v.y + m02 * v.z + m03 * v.w,
        m10 * v.x + m11 * v.y + m12 * v.z + m13 * v.w,
        m20 * v.x + m21 * v.y + m22 * v.z + m23 * v.w,
        m30 * v.x + m31 * v.y + m32 * v.z + m33 * v.w);

    /// <summary>Transforms a point with the full matrix, dividing by w (projections included).</summary>
    public readonly V3 MultiplyPoint(V3 p)
    {
        float x = m00 * p.x + m01 * p.y + m02 * p.z + m03;
        float y = m10 * p.x + m11 * p.y + m12 * p.z + m13;
        float z = m20 * p.x + m21 * p.y + m22 * p.z + m23;
        float w = m30 * p.x + m31 * p.y + m32 * p.z + m33;
        if (w == 1f) return new V3(x, y, z);
        float inv = MathF.Abs(w) > 1e-12f ? 1f / w : 0f;
        return new V3(x * inv, y * inv, z * inv);
    }

    /// <summary>Transforms a point by an affine matrix (the bottom row is taken as 0 0 0 1).</summary>
    public readonly V3 MultiplyPoint3x4(V3 p) => new(
        m00 * p.x + m01 * p.y + m02 * p.z + m03,
        m10 * p.x + m11 * p.y + m12 * p.z + m13,
        m20 * p.x + m21 * p.y + m22 * p.z + m23);

    /// <summary>Transforms a direction (no translation).</summary>
    public readonly V3 MultiplyVector(V3 v) => new(
        m00 * v.x + m01 * v.y + m02 * v.z,
        m10 * v.x + m11 * v.y + m12 * v.z,
        m20 * v.x + m21 * v.y + m22 * v.z);

    public readonly V3 Translation => new(m03, m13, m23);

    public readonly Matrix4 Transposed => new()
    {
        m00 = m00, m01 = m10, m02 = m20, m03 = m30,
        m10 = m01, m11 = m11, m12 = m21, m13 = m31,
        m20 = m02, m21 = m12, m22 = m22, m23 = m32,
        m30 = m03, m31 = m13, m32 = m23, m33 = m33,
    };

    public static Matrix4 Translate(V3 t)
    {
        var m = Identity;
        m.m03 = t.x; m.m13 = t.y; m.m23 = t.z;
        return m;
    }

    public static Matrix4 Scale(V3 s) => new() { m00 = s.x, m11 = s.y, m22 = s.z, m33 = 1 };

    public static Matrix4 Rotate(Q q)
    {
        float x2 = q.x * 2, y2 = q.y * 2, z2 = q.z * 2;
        float xx = q.x * x2, yy = q.y * y2, zz = q.z * z2, xy = q.x * y2, xz = q.x * z2, yz = q.y * z2;
        float wx = q.w * x2, wy = q.w * y2, wz = q.w * z2;
        return new Matrix4
        {
            m00 = 1 - (yy + zz), m01 = xy - wz, m02 = xz + wy,
            m10 = xy + wz, m11 = 1 - (xx + zz), m12 = yz - wx,
            m20 = xz - wy, m21 = yz + wx, m22 = 1 - (xx + yy),
            m33 = 1,
        };
    }

    /// <summary>Translation * rotation * scale: scales first, then rotates, then moves.</summary>
    public static Matrix4 TRS(V3 t, Q r, V3 s)
    {
        var m = Rotate(r);
        m.m00 *= s.x; m.m10 *= s.x; m.m20 *= s.x;
        m.m01 *= s.y; m.m11 *= s.y; m.m21 *= s.y;
        m.m02 *= s.z; m.m12 *= s.z; m.m22 *= s.z;
        m.m03 = t.x; m.m13 = t.y; m.m23 = t.z;
        return m;
    }

    /// <summary>
    /// Perspective projection of camera space (left-handed, looking along +z) to clip space;
    /// <paramref name="fovY"/> is the vertical field of view in degrees, <paramref name="aspect"/> width / height.
    /// </summary>
    public static Matrix4 Perspective(float fovY, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovY * MathF.PI / 360f);
        float depth = far - near;
        return new Matrix4
        {
            m00 = f / aspect,
            m11 = f,
            m22 = (far + near) / depth,
            m23 = -2f * far * near / depth,
            m32 = 1f,
        };
    }

    /// <summary>General inverse; a singular matrix (e.g. a zero scale) gives the zero matrix.</summary>
    public readonly Matrix4 Inverse => InvertCore();

    private readonly Matrix4 InvertCore()
    {
        float a2323 = m22 * m33 - m23 * m32, a1323 = m21 * m33 - m23 * m31, a1223 = m21 * m32 - m22 * m31;
        float a0323 = m20 * m33 - m23 * m30, a0223 = m20 * m32 - m22 * m30, a0123 = m20 * m31 - m21 * m30;
        float a2313 = m12 * m33 - m13 * m32, a1313 = m11 * m33 - m13 * m31, a1213 = m11 * m32 - m12 * m31;
        float a2312 = m12 * m23 - m13 * m22, a1312 = m11 * m23 - m13 * m21, a1212 = m11 * m22 - m12 * m21;
        float a0313 = m10 * m33 - m13 * m30, a0213 = m10 * m32 - m12 * m30, a0312 = m10 * m23 - m13 * m20;
        float a0212 = m10 * m22 - m12 * m20, a0113 = m10 * m31 - m11 * m30, a0112 = m10 * m21 - m11 * m20;

        float det = m00 * (m11 * a2323 - m12 * a1323 + m13 * a1223)
                  - m01 * (m10 * a2323 - m12 * a0323 + m13 * a0223)
                  + m02 * (m10 * a1323 - m11 * a0323 + m13 * a0123)
                  - m03 * (m10 * a1223 - m11 * a0223 + m12 * a0123);
        if (det == 0f || !float.IsFinite(det)) return default;
        float k = 1f / det;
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

    /// <summary>Writes the 16 values column by column (the order OpenGL-style APIs expect).</summary>
    public readonly void CopyColumnMajor(Span<float> dst)
    {
        if (dst.Length < 16) throw new ArgumentException("Needs 16 floats.", nameof(dst));
        dst[0] = m00; dst[1] = m10; dst[2] = m20; dst[3] = m30;
        dst[4] = m01; dst[5] = m11; dst[6] = m21; dst[7] = m31;
        dst[8] = m02; dst[9] = m12; dst[10] = m22; dst[11] = m32;
        dst[12] = m03; dst[13] = m13; dst[14] = m23; dst[15] = m33;
    }

    public static bool operator ==(Matrix4 a, Matrix4 b) => a.Equals(b);
    public static bool operator !=(Matrix4 a, Matrix4 b) => !a.Equals(b);

    public readonly bool Equals(Matrix4 o) =>
        m00 == o.m00 && m01 == o.m01 && m02 == o.m02 && m03 == o.m03 &&
        m10 == o.m10 && m11 == o.m11 && m12 == o.m12 && m13 == o.m13 &&
        m20 == o.m20 && m21 == o.m21 && m22 == o.m22 && m23 == o.m23 &&
        m30 == o.m30 && m31 == o.m31 && m32 == o.m32 && m33 == o.m33;

    public override readonly bool Equals(object? obj) => obj is Matrix4 o && Equals(o);
    public override readonly int GetHashCode() => HashCode.Combine(HashCode.Combine(m00, m01, m02, m03, m10, m11, m12, m13),
        HashCode.Combine(m20, m21, m22, m23, m30, m31, m32, m33));

    public override readonly string ToString() => FormattableString.Invariant(
        $"[{m00:0.###} {m01:0.###} {m02:0.###} {m03:0.###}; {m10:0.###} {m11:0.###} {m12:0.###} {m13:0.###}; {m20:0.###} {m21:0.###} {m22:0.###} {m23:0.###}; {m30:0.###} {m31:0.###} {m32:0.###} {m33:0.###}]");
}
