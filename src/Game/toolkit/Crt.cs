namespace Game;

/// <summary>
/// Creates scene objects: template copies placed by a <see cref="Tf"/> (optionally destroyed after a
/// time, optionally returning a descendant), randomly placed copies with optional spacing, and a short
/// colour effect.
/// </summary>
public static partial class Crt
{
    private const int MaxSpacedAttempts = 100000;

    /// <summary>A copy of <paramref name="goPf"/> at <c>tf.t</c>, turned by <c>tf.q</c>, scaled by <c>tf.s</c>; its <typeparamref name="T"/> (or the object itself).</summary>
    public static T? Go<T>(SceneObject goPf, Tf tf, string name = "", Transform? parTf = null) where T : class =>
        Pick<T>(Copy(goPf, tf, name, parTf));

    /// <summary><see cref="Go{T}"/>, with the copy destroyed after <paramref name="time"/> seconds.</summary>
    public static T? DstGo<T>(SceneObject goPf, Tf tf, float time, string name = "", Transform? parTf = null) where T : class
    {
        var go = Copy(goPf, tf, name, parTf);
        EngineObject.Destroy(go, time);
        return Pick<T>(go);
    }

    /// <summary><see cref="Go{T}"/>, returning the <typeparamref name="T"/> of the descendant at the child path <paramref name="childs"/>.</summary>
    public static T? GoChild<T>(SceneObject goPf, Tf tf, string childs = "", string name = "", Transform? parTf = null) where T : class =>
        PickChild<T>(Copy(goPf, tf, name, parTf), childs);

    /// <summary><see cref="GoChild{T}"/>, with the copy destroyed after <paramref name="time"/> seconds.</summary>
    public static T? DstGoChild<T>(SceneObject goPf, Tf tf, float time, string childs = "", string name = "", Transform? parTf = null) where T : class
    {
        var go = Copy(goPf, tf, name, parTf);
        EngineObject.Destroy(go, time);
        return PickChild<T>(go, childs);
    }

    /// <summary>A copy of a random template at <paramref name="pos"/>; none when there are no templates.</summary>
    public static SceneObject? RndGo(V3 pos, List<SceneObject> goPfs, RotType rt = RotType.Def, Q? rot = null, Transform? parTf = null)
    {
        if (goPfs.Count == 0) return null;
        var pf = Rnd.List(goPfs);
        var q = rt switch
        {
            RotType.Rnd => Q.Euler(0, Rnd.Ang, 0),
            RotType.Rot => rot ?? Q.O,
            _ => pf.Transform.Rotation,
        };
        return SceneObject.Instantiate(pf, pos, q, parTf);
    }

    /// <summary>A copy of a random template at a random point of the box between corners <paramref name="a"/> and <paramref name="b"/>; none when there are no templates.</summary>
    public static SceneObject? RndGo(V3 a, V3 b, List<SceneObject> goPfs, RotType rt = RotType.Def, Q? rot = null, Transform? parTf = null) =>
        goPfs.Count == 0 ? null : RndGo(Rnd.Pos(a, b), goPfs, rt, rot, parTf);

    /// <summary><paramref name="n"/> copies, each at its own random point of the box.</summary>
    public static List<SceneObject> RndGos(V3 a, V3 b, List<SceneObject> goPfs, int n, RotType rt = RotType.Def, Q? rot = null, Transform? parTf = null)
    {
        var r = new List<SceneObject>();
        if (goPfs.Count == 0) return r;
        for (int i = 0; i < n; i++) r.Add(RndGo(a, b, goPfs, rt, rot, parTf)!);
        return r;
    }

    /// <summary><paramref name="n"/> copies at random points of the box, at least <paramref name="dis"/> apart.</summary>
    public static List<SceneObject> RndGos(V3 a, V3 b, List<SceneObject> goPfs, int n, float dis, RotType rt = RotType.Def, Q? rot = null, Transform? parTf = null) =>
        RndGos(a, b, [], goPfs, n, dis, rt, rot, parTf);

    /// <summary>
    /// Copies at random points at least <paramref name="dis"/> apart from each other and from the objects of
    /// <paramref name="gos"/>, until those and the copies number <paramref name="n"/> (or the attempts run out).
    /// Returns the new copies only.
    /// </summary>
    public static List<SceneObject> RndGos(V3 a, V3 b, List<SceneObject> gos, List<SceneObject> goPfs, int n, float dis,
        RotType rt = RotType.Def, Q? rot = null, Transform? parTf = null)
    {
        var r = new List<SceneObject>();
        if (goPfs.Count == 0) return r;
        var taken = new List<V3>();
        foreach (var g in gos) taken.Add(g.Transform.Position);
        for (int i = 0; i < MaxSpacedAttempts && taken.Count < n; i++)
        {
            var p = Rnd.Pos(a, b);
            if (IsNear(taken, p, dis)) continue;
            taken.Add(p);
            r.Add(RndGo(p, goPfs, rt, rot, parTf)!);
        }
        return r;
    }

    private static bool IsNear(List<V3> taken, V3 p, float dis)
    {
        foreach (var t in taken)
            if (V3.Dis(t, p) < dis) return true;
        return false;
    }

    private static SceneObject Copy(SceneObject goPf, Tf tf, string name, Transform? parTf)
    {
        var go = SceneObject.Instantiate(goPf, tf.t, tf.q, parTf);
        go.Transform.LocalScale = tf.s;
        if (!string.IsNullOrEmpty(name)) go.Name = name;
        return go;
    }

    private static T? Pick<T>(SceneObject go) where T : class =>
        go as T ?? go.Transform as T ?? go.GetComponent<T>();

    private static T? PickChild<T>(SceneObject go, string childs) where T : class =>
        go.ChildGo(childs) is { } c ? Pick<T>(c) : null;
}
