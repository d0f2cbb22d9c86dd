using System.Runtime.InteropServices;

namespace Game;

/// <summary>
/// Merges placed copies of small meshes into one, so a road with hundreds of stripes and kerb blocks draws
/// as a handful of meshes instead of hundreds of objects.
/// </summary>
public static class MeshBatch
{
    /// <summary>
    /// Appends <paramref name="part"/> scaled by <paramref name="scale"/> (all components positive), turned by
    /// <paramref name="rot"/> and moved to <paramref name="pos"/>. Normals follow the scale's inverse, so a
    /// stretched part is still lit right. Call <see cref="Mesh.MarkChanged"/> (or let the builder do it) when done.
    /// </summary>
    public static void Add(Mesh into, Mesh part, V3 pos, V3 scale, Q? rot = null)
    {
        var q = rot ?? Q.O;
        int b = into.Vertices.Count;
        var pv = CollectionsMarshal.AsSpan(part.Vertices);
        var pn = CollectionsMarshal.AsSpan(part.Normals);
        var pu = CollectionsMarshal.AsSpan(part.Uv);
        // Keep the lists parallel: a part without texture coordinates or normals gets zero ones.
        PadTo(into.Uv, b);
        PadTo(into.Normals, b);
        for (int i = 0; i < pv.Length; i++)
        {
            into.Vertices.Add(q * new V3(pv[i].x * scale.x, pv[i].y * scale.y, pv[i].z * scale.z) + pos);
            var n = i < pn.Length ? pn[i] : V3.O;
            into.Normals.Add(V3.Nor(q * new V3(n.x / scale.x, n.y / scale.y, n.z / scale.z)));
            into.Uv.Add(i < pu.Length ? pu[i] : V2.O);
        }
        foreach (int t in part.Triangles) into.Triangles.Add(t + b);
        into.MarkChanged();
    }

    /// <summary>Appends a box of the given size centred at <paramref name="pos"/>.</summary>
    public static void AddBox(Mesh into, V3 pos, V3 size, Q? rot = null) => Add(into, Shapes.Box, pos, size, rot);

    private static void PadTo<T>(List<T> list, int count)
    {
        while (list.Count < count) list.Add(default!);
    }
}
