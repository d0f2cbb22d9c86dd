namespace Toolkit;

/// <summary>A placement record: position <see cref="t"/>, Euler angles <see cref="r"/> in degrees and scale <see cref="s"/>.</summary>
public sealed class Tf
{
    public V3 t;
    public V3 r;
    public V3 s;

    /// <summary>The rotation of <see cref="r"/>.</summary>
    public Q q => Q.Euler(r);

    public Tf() : this(V3.O, V3.O, V3.I) { }
    public Tf(V3 t) : this(t, V3.O, V3.I) { }
    public Tf(V3 t, V3 r) : this(t, r, V3.I) { }
    public Tf(V3 t, V3 r, V3 s) { this.t = t; this.r = r; this.s = s; }
    public Tf(V3 t, Q r) : this(t, r, V3.I) { }

    /// <summary>Stores the Euler angles of <paramref name="r"/>, each in 0 … 360.</summary>
    public Tf(V3 t, Q r, V3 s) : this(t, Wrap(r.eulerAngles), s) { }

    public void Set(V3 t, V3 r, V3 s)
    {
        this.t = t;
        this.r = r;
        this.s = s;
    }

    /// <summary><paramref name="pos"/> from the local space of <paramref name="tf"/> to world space: t + q·(s ⊙ pos).</summary>
    public static V3 Pnt(Tf tf, V3 pos) => tf.t + tf.q * V3.Mul(tf.s, pos);

    /// <summary>The inverse of <see cref="Pnt"/>; a zero scale component maps that axis to 0.</summary>
    public static V3 InvPnt(Tf tf, V3 pos)
    {
        var local = Q.Inv(tf.q) * (pos - tf.t);
        return new V3(SafeDiv(local.x, tf.s.x), SafeDiv(local.y, tf.s.y), SafeDiv(local.z, tf.s.z));
    }

    public static V3 Dir(Q rot, V3 dir) => rot * dir;
    public static V3 Dir(V3 rot, V3 dir) => Q.Euler(rot) * dir;

    /// <summary><paramref name="pos"/> turned about the origin, through the rotation matrix of <paramref name="rot"/>.</summary>
    public static V3 Rot(Q rot, V3 pos)
    {
        var q = Q.Nor(rot);
        float xx = q.x * q.x, yy = q.y * q.y, zz = q.z * q.z;
        float xy = q.x * q.y, xz = q.x * q.z, yz = q.y * q.z, wx = q.w * q.x, wy = q.w * q.y, wz = q.w * q.z;
        return new V3(
            (1 - 2 * (yy + zz)) * pos.x + 2 * (xy - wz) * pos.y + 2 * (xz + wy) * pos.z,
            2 * (xy + wz) * pos.x + (1 - 2 * (xx + zz)) * pos.y + 2 * (yz - wx) * pos.z,
            2 * (xz - wy) * pos.x + 2 * (yz + wx) * pos.y + (1 - 2 * (xx + yy)) * pos.z);
    }

    public static V3 Rot(V3 rot, V3 pos) => Rot(Q.Euler(rot), pos);

    /// <summary><c>tf.t</c> turned about the point <paramref name="pnt"/> and <paramref name="axis"/> by <paramref name="ang"/> degrees; tf is left as it is.</summary>
    public static V3 RotAround(Tf tf, V3 pnt, V3 axis, float ang) => pnt + Q.AngAxis(ang, axis) * (tf.t - pnt);

    public static Q LookAt(V3 pos, V3 tar) => Q.LookRot(tar - pos);

    private static V3 Wrap(V3 e) => new(M.Rep(e.x, 360), M.Rep(e.y, 360), M.Rep(e.z, 360));

    private static float SafeDiv(float a, float b) => b == 0 ? 0 : a / b;
}
