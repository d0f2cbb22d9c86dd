using System.Runtime.InteropServices;

namespace Game;

public static partial class Msh
{
    /// <summary>
    /// Places the mesh by a transform record: every vertex is scaled by tf.s, turned by tf.r and moved by
    /// tf.t; normals are turned (and renormalised), not re-scaled. A scale with negative components
    /// mirrors the normals along those axes, and an odd number of them reverses every triangle so the
    /// shape is not turned inside out. Normals are left alone unless there is one per vertex.
    /// </summary>
    public static void UpdTf(Mesh? mesh, Tf tf)
    {
        if (!mesh.IsAlive()) return;
        // Tf.Rot's rotation matrix, worked out once for the whole mesh.
        var rot = Rotation(tf);
        V3 sc = tf.s, tr = tf.t;
        var v = CollectionsMarshal.AsSpan(mesh.Vertices);
        for (int i = 0; i < v.Length; i++)
            v[i] = rot.MultiplyVector(new V3(v[i].x * sc.x, v[i].y * sc.y, v[i].z * sc.z)) + tr;

        var n = CollectionsMarshal.AsSpan(mesh.Normals);
        if (n.Length == v.Length)
        {
            var sign = new V3(sc.x < 0 ? -1 : 1, sc.y < 0 ? -1 : 1, sc.z < 0 ? -1 : 1);
            for (int i = 0; i < n.Length; i++)
                n[i] = V3.Nor(rot.MultiplyVector(new V3(n[i].x * sign.x, n[i].y * sign.y, n[i].z * sign.z)));
        }
        if (IsMirror(sc)) ReverseTriangles(mesh.Triangles);
        mesh.MarkChanged();
    }

    /// <summary>The matrix <see cref="Tf.Rot(Q, V3)"/> turns by, for the rotation of the record.</summary>
    internal static Matrix4 Rotation(Tf tf) => Matrix4.Rotate(Q.Nor(tf.q));

    /// <summary>An odd number of negative scale components mirrors the shape and with it the winding.</summary>
    internal static bool IsMirror(V3 s) => (s.x < 0) ^ (s.y < 0) ^ (s.z < 0);

    private static void ReverseTriangles(List<int> triangles)
    {
        var t = CollectionsMarshal.AsSpan(triangles);
        for (int i = 0; i + 2 < t.Length; i += 3) (t[i + 1], t[i + 2]) = (t[i + 2], t[i + 1]);
    }
}
