/*
 * Converts directions, points and vectors between an object's own space and world space, and
 * moves, turns, orders, re-parents and destroys scene objects. Most methods forward straight to
 * the object's Transform, and overloads taking loose floats pack them into a V3 first. The
 * axis-angle turn and the move relative to another handle do more, composing a quaternion or
 * converting the motion to world axes before applying it. The child-destroying methods work on a
 * list gathered up front by Childs or ChildGos. No state is kept between calls.
 */
namespace Game;

// Space conversions, motions, ordering, parenting and destruction.
public static partial class ExtensionSceneObject
{
    public static V3 TfDir(this SceneObject a, float x, float y, float z) => a.Transform.TransformDirection(new V3(x, y, z));
    public static V3 TfDir(this SceneObject a, V3 dir) => a.Transform.TransformDirection(dir);
    public static V3 TfInvDir(this SceneObject a, float x, float y, float z) => a.Transform.InverseTransformDirection(new V3(x, y, z));
    public static V3 TfInvDir(this SceneObject a, V3 dir) => a.Transform.InverseTransformDirection(dir);
    public static V3 TfPnt(this SceneObject a, float x, float y, float z) => a.Transform.TransformPoint(new V3(x, y, z));
    public static V3 TfPnt(this SceneObject a, V3 pnt) => a.Transform.TransformPoint(pnt);
    public static V3 TfInvPnt(this SceneObject a, float x, float y, float z) => a.Transform.InverseTransformPoint(new V3(x, y, z));
    public static V3 TfInvPnt(this SceneObject a, V3 pnt) => a.Transform.InverseTransformPoint(pnt);
    public static V3 TfVec(this SceneObject a, float x, float y, float z) => a.Transform.TransformVector(new V3(x, y, z));
    public static V3 TfVec(this SceneObject a, V3 vec) => a.Transform.TransformVector(vec);
    public static V3 TfInvVec(this SceneObject a, float x, float y, float z) => a.Transform.InverseTransformVector(new V3(x, y, z));
    public static V3 TfInvVec(this SceneObject a, V3 vec) => a.Transform.InverseTransformVector(vec);

    /// <summary>
    /// The target's position is read once, at the call, so the object does not go on following it;
    /// tf must not be null here, unlike in TfTra.
    /// </summary>
    public static void TfLookAt(this SceneObject a, Transform tf) => a.Transform.LookAt(tf.Position);
    public static void TfLookAt(this SceneObject a, Transform tf, V3 up) => a.Transform.LookAt(tf.Position, up);
    public static void TfLookAt(this SceneObject a, V3 pos) => a.Transform.LookAt(pos);
    public static void TfLookAt(this SceneObject a, V3 pos, V3 up) => a.Transform.LookAt(pos, up);

    public static void TfRot(this SceneObject a, float x, float y, float z) => a.Transform.Rotate(new V3(x, y, z));
    public static void TfRot(this SceneObject a, float x, float y, float z, Space spc) => a.Transform.Rotate(new V3(x, y, z), spc);
    public static void TfRot(this SceneObject a, V3 rot) => a.Transform.Rotate(rot);
    public static void TfRot(this SceneObject a, V3 rot, Space spc) => a.Transform.Rotate(rot, spc);
    public static void TfRot(this SceneObject a, V3 axis, float ang) => a.TfRot(axis, ang, Space.Self);

    /// <summary>Turns by <paramref name="ang"/> degrees about <paramref name="axis"/>, in own or world axes.</summary>
    public static void TfRot(this SceneObject a, V3 axis, float ang, Space spc)
    {
        var t = a.Transform;
        var q = Q.AngAxis(ang, axis);
        // Multiplying on the right turns within the object's own axes, on the left within the
        // world's. For an object already turned 90 degrees about y, a Self turn about x tilts it
        // about its own turned x axis, a World turn about the world's x axis.
        if (spc == Space.Self) t.Rotation = t.Rotation * q;
        else t.Rotation = q * t.Rotation;
    }

    public static void TfRotAround(this SceneObject a, V3 pnt, V3 axis, float ang) => a.Transform.RotateAround(pnt, axis, ang);

    public static void TfTra(this SceneObject a, float x, float y, float z) => a.Transform.Translate(new V3(x, y, z));
    public static void TfTra(this SceneObject a, float x, float y, float z, Space spc) => a.Transform.Translate(new V3(x, y, z), spc);
    /// <summary>
    /// A null tf is allowed and means world axes, as the V3 overload decides.
    /// </summary>
    public static void TfTra(this SceneObject a, float x, float y, float z, Transform? tf) => a.TfTra(new V3(x, y, z), tf);
    public static void TfTra(this SceneObject a, V3 tra) => a.Transform.Translate(tra);
    public static void TfTra(this SceneObject a, V3 tra, Space spc) => a.Transform.Translate(tra, spc);

    /// <summary>Moves along the axes of <paramref name="tf"/>, or along the world axes when it is absent.</summary>
    public static void TfTra(this SceneObject a, V3 tra, Transform? tf) =>
        a.Transform.Translate(tf.IsAliveHandle() ? tf!.TransformDirection(tra) : tra, Space.World);

    public static void SibIdx(this SceneObject a, int i) => a.Transform.SetSiblingIndex(i);
    public static int SibIdx(this SceneObject a) => a.Transform.GetSiblingIndex();
    public static void SibFirst(this SceneObject a) => a.Transform.SetAsFirstSibling();
    public static void SibLast(this SceneObject a) => a.Transform.SetAsLastSibling();

    /// <summary>Re-parents under <paramref name="parTf"/> keeping the world placement.</summary>
    public static void Parent(this SceneObject a, Transform? parTf) => a.Transform.SetParent(parTf, true);

    public static void Destroy(this SceneObject a, float t = 0) => EngineObject.Destroy(a, t);

    /// <summary>Destroys the objects of entries <paramref name="sta"/> … <paramref name="end"/> − 1 of <c>Childs&lt;T&gt;</c> (end &lt; 0: to the last).</summary>
    public static void DestroyChilds<T>(this SceneObject a, int sta = 0, int end = -1) where T : Component
    {
        // Only children that have a T are listed, so sta and end count those entries, not child
        // positions. If the first, third and fourth of five children have one, sta 1 destroys the
        // third and fourth.
        var l = a.Childs<T>();
        if (end < 0) end = l.Count;
        // Out-of-range bounds are clamped rather than failing, and an end of 0 destroys nothing.
        // The child's whole object goes, not just its T.
        for (int i = Math.Max(0, sta); i < end && i < l.Count; i++) EngineObject.Destroy(l[i].SceneObject);
    }

    public static void DestroyChilds(this SceneObject a, int sta = 0, int end = -1)
    {
        // Every direct child is listed, so here sta and end are sibling indexes: 1 and 3 destroy
        // children 1 and 2.
        var l = a.ChildGos();
        if (end < 0) end = l.Count;
        for (int i = Math.Max(0, sta); i < end && i < l.Count; i++) EngineObject.Destroy(l[i]);
    }

    /// <summary>
    /// A null handle and one whose object is no longer alive both count as absent. The null test
    /// must come first, since the second test reads the handle.
    /// </summary>
    private static bool IsAliveHandle(this Transform? t) => t is not null && t.SceneObject.IsAlive();
}
