namespace Game;

// Space conversions, motions, ordering, parenting and destruction.
public static partial class ExtensionSceneObject
{
    /// <summary>The local direction (x, y, z) in world space; scale does not change it.</summary>
    public static V3 TfDir(this SceneObject a, float x, float y, float z) => a.Transform.TransformDirection(new V3(x, y, z));
    /// <summary>The local direction in world space; scale does not change it.</summary>
    public static V3 TfDir(this SceneObject a, V3 dir) => a.Transform.TransformDirection(dir);
    /// <summary>The world direction (x, y, z) in the object's local space; scale does not change it.</summary>
    public static V3 TfInvDir(this SceneObject a, float x, float y, float z) => a.Transform.InverseTransformDirection(new V3(x, y, z));
    /// <summary>The world direction in the object's local space; scale does not change it.</summary>
    public static V3 TfInvDir(this SceneObject a, V3 dir) => a.Transform.InverseTransformDirection(dir);
    /// <summary>The local point (x, y, z) in world space.</summary>
    public static V3 TfPnt(this SceneObject a, float x, float y, float z) => a.Transform.TransformPoint(new V3(x, y, z));
    /// <summary>The local point in world space.</summary>
    public static V3 TfPnt(this SceneObject a, V3 pnt) => a.Transform.TransformPoint(pnt);
    /// <summary>The world point (x, y, z) in the object's local space.</summary>
    public static V3 TfInvPnt(this SceneObject a, float x, float y, float z) => a.Transform.InverseTransformPoint(new V3(x, y, z));
    /// <summary>The world point in the object's local space.</summary>
    public static V3 TfInvPnt(this SceneObject a, V3 pnt) => a.Transform.InverseTransformPoint(pnt);
    /// <summary>The local vector (x, y, z) in world space, scaled and turned.</summary>
    public static V3 TfVec(this SceneObject a, float x, float y, float z) => a.Transform.TransformVector(new V3(x, y, z));
    /// <summary>The local vector in world space, scaled and turned.</summary>
    public static V3 TfVec(this SceneObject a, V3 vec) => a.Transform.TransformVector(vec);
    /// <summary>The world vector (x, y, z) in the object's local space, scale undone.</summary>
    public static V3 TfInvVec(this SceneObject a, float x, float y, float z) => a.Transform.InverseTransformVector(new V3(x, y, z));
    /// <summary>The world vector in the object's local space, scale undone.</summary>
    public static V3 TfInvVec(this SceneObject a, V3 vec) => a.Transform.InverseTransformVector(vec);

    /// <summary>Turns the object's forward towards <paramref name="tf"/>'s position.</summary>
    public static void TfLookAt(this SceneObject a, Transform tf) => a.Transform.LookAt(tf.Position);
    /// <summary>Turns the object's forward towards <paramref name="tf"/>'s position, its up towards <paramref name="up"/>.</summary>
    public static void TfLookAt(this SceneObject a, Transform tf, V3 up) => a.Transform.LookAt(tf.Position, up);
    /// <summary>Turns the object's forward towards <paramref name="pos"/>.</summary>
    public static void TfLookAt(this SceneObject a, V3 pos) => a.Transform.LookAt(pos);
    /// <summary>Turns the object's forward towards <paramref name="pos"/>, its up towards <paramref name="up"/>.</summary>
    public static void TfLookAt(this SceneObject a, V3 pos, V3 up) => a.Transform.LookAt(pos, up);

    /// <summary>Turns by the Euler angles (x, y, z) in degrees, about its own axes.</summary>
    public static void TfRot(this SceneObject a, float x, float y, float z) => a.Transform.Rotate(new V3(x, y, z));
    /// <summary>Turns by the Euler angles (x, y, z) in degrees, in own or world axes.</summary>
    public static void TfRot(this SceneObject a, float x, float y, float z, Space spc) => a.Transform.Rotate(new V3(x, y, z), spc);
    /// <summary>Turns by the Euler angles <paramref name="rot"/> in degrees, about its own axes.</summary>
    public static void TfRot(this SceneObject a, V3 rot) => a.Transform.Rotate(rot);
    /// <summary>Turns by the Euler angles <paramref name="rot"/> in degrees, in own or world axes.</summary>
    public static void TfRot(this SceneObject a, V3 rot, Space spc) => a.Transform.Rotate(rot, spc);
    /// <summary>Turns by <paramref name="ang"/> degrees about <paramref name="axis"/>, in its own axes.</summary>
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

    /// <summary>Turns by <paramref name="ang"/> degrees about the world line through <paramref name="pnt"/> along <paramref name="axis"/>, moving as it turns.</summary>
    public static void TfRotAround(this SceneObject a, V3 pnt, V3 axis, float ang) => a.Transform.RotateAround(pnt, axis, ang);

    /// <summary>Moves by (x, y, z) along its own axes.</summary>
    public static void TfTra(this SceneObject a, float x, float y, float z) => a.Transform.Translate(new V3(x, y, z));
    /// <summary>Moves by (x, y, z) along its own or the world axes.</summary>
    public static void TfTra(this SceneObject a, float x, float y, float z, Space spc) => a.Transform.Translate(new V3(x, y, z), spc);
    /// <summary>Moves by (x, y, z) along the axes of <paramref name="tf"/>, or the world axes when it is absent.</summary>
    public static void TfTra(this SceneObject a, float x, float y, float z, Transform? tf) => a.TfTra(new V3(x, y, z), tf);
    /// <summary>Moves by <paramref name="tra"/> along its own axes.</summary>
    public static void TfTra(this SceneObject a, V3 tra) => a.Transform.Translate(tra);
    /// <summary>Moves by <paramref name="tra"/> along its own or the world axes.</summary>
    public static void TfTra(this SceneObject a, V3 tra, Space spc) => a.Transform.Translate(tra, spc);

    /// <summary>Moves along the axes of <paramref name="tf"/>, or along the world axes when it is absent.</summary>
    public static void TfTra(this SceneObject a, V3 tra, Transform? tf) =>
        a.Transform.Translate(tf.IsAliveHandle() ? tf!.TransformDirection(tra) : tra, Space.World);

    /// <summary>Puts the object at index <paramref name="i"/> among its siblings.</summary>
    public static void SibIdx(this SceneObject a, int i) => a.Transform.SetSiblingIndex(i);
    /// <summary>The object's index among its siblings.</summary>
    public static int SibIdx(this SceneObject a) => a.Transform.GetSiblingIndex();
    /// <summary>Makes the object its parent's first child.</summary>
    public static void SibFirst(this SceneObject a) => a.Transform.SetAsFirstSibling();
    /// <summary>Makes the object its parent's last child.</summary>
    public static void SibLast(this SceneObject a) => a.Transform.SetAsLastSibling();

    /// <summary>Re-parents under <paramref name="parTf"/> keeping the world placement.</summary>
    public static void Parent(this SceneObject a, Transform? parTf) => a.Transform.SetParent(parTf, true);

    /// <summary>Destroys the object after <paramref name="t"/> seconds (0: at the end of the frame).</summary>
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

    /// <summary>Destroys the direct children <paramref name="sta"/> … <paramref name="end"/> − 1 (end &lt; 0: to the last).</summary>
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
