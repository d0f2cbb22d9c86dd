using System.Globalization;

namespace Game;

/// <summary>
/// The scene-graph vocabulary on a scene object: component queries, hierarchy navigation by index paths,
/// activation, space conversions and motions, ordering, materials, rigid-body shortcuts and placement.
/// Members named without "Go" return the placement handle; members ending in "Go" return the object.
/// The housekeeping copies every "public static" declaration of its parts into the forwarding families
/// (<c>ExtensionComponent</c>, <c>ExtensionCollision2D</c> …), so each declaration stays on one line.
/// </summary>
public static partial class ExtensionSceneObject
{
    // Component queries.
    /// <summary>The object's <typeparamref name="T"/>, or none.</summary>
    public static T? Gc<T>(this SceneObject a) where T : class => a.GetComponent<T>();
    // The object's own components count even while it is hidden, as in Gca; only descendants must be active.
    /// <summary>The object's own <typeparamref name="T"/>, else the first on an active descendant.</summary>
    public static T? Gcic<T>(this SceneObject a) where T : class => a.GetComponent<T>() ?? a.GetComponentInChildren<T>();
    /// <summary>The first <typeparamref name="T"/> on the object or its parents.</summary>
    public static T? Gcip<T>(this SceneObject a) where T : class => a.GetComponentInParent<T>();
    /// <summary>Every <typeparamref name="T"/> on the object.</summary>
    public static List<T> Gcs<T>(this SceneObject a) where T : class => a.GetComponents<T>();
    /// <summary>Every <typeparamref name="T"/> on the object and its active descendants; only the object's own while it is hidden.</summary>
    public static List<T> Gcsic<T>(this SceneObject a) where T : class =>
        a.ActiveInHierarchy ? a.GetComponentsInChildren<T>() : a.GetComponents<T>();

    /// <summary>Every <typeparamref name="T"/> on the object and on each of its parents up to the root, nearest first.</summary>
    public static List<T> Gcsip<T>(this SceneObject a) where T : class
    {
        var r = new List<T>();
        for (var t = a.Transform; t is not null; t = t.Parent) r.AddRange(t.SceneObject.GetComponents<T>());
        return r;
    }

    /// <summary>The object's own components first, then those of its active descendants, each once.</summary>
    public static List<T> Gca<T>(this SceneObject a) where T : class
    {
        var r = a.GetComponents<T>();
        foreach (var c in a.GetComponentsInChildren<T>())
            if (!r.Contains(c)) r.Add(c);
        return r;
    }

    /// <summary>True when the object has a <typeparamref name="T"/>.</summary>
    public static bool Contains<T>(this SceneObject a) where T : class => a.GetComponent<T>() is not null;

    // Hierarchy. A path index outside the children gives none.
    /// <summary>The parent, or the <paramref name="parent"/>-th parent above it (0: the direct parent); none past the root.</summary>
    public static Transform? Parent(this SceneObject a, int parent = 0)
    {
        var t = a.Transform.Parent;
        for (int i = 0; i < parent && t is not null; i++) t = t.Parent;
        return t;
    }

    /// <summary>The object of the <paramref name="parent"/>-th parent (0: the direct parent).</summary>
    public static SceneObject? ParentGo(this SceneObject a, int parent = 0) => a.Parent(parent)?.SceneObject;
    /// <summary>The <typeparamref name="T"/> of the <paramref name="parent"/>-th parent (0: the direct parent).</summary>
    public static T? Parent<T>(this SceneObject a, int parent = 0) where T : class => a.ParentGo(parent)?.GetComponent<T>();

    /// <summary>The descendant at the child index path <paramref name="childs"/> (an empty path: the object itself); none when an index is outside.</summary>
    public static Transform? Child(this SceneObject a, int[] childs)
    {
        var t = a.Transform;
        foreach (int i in childs)
        {
            if (i < 0 || i >= t.ChildCount) return null;
            t = t.GetChild(i);
        }
        return t;
    }

    /// <summary>Follows a path written as digit runs with anything between them: "0/2/1", "0 2 1" and "a0b2c1" are the same.</summary>
    public static Transform? Child(this SceneObject a, string childs = "")
    {
        // Walked in place: effects look children up by path on every gate and coin.
        var t = a.Transform;
        int i = 0;
        while (i < childs.Length)
        {
            if (!char.IsDigit(childs[i]))
            {
                i++;
                continue;
            }
            int start = i;
            while (i < childs.Length && char.IsDigit(childs[i]))
                i++;
            // An index too large for an int (or in digits other than ASCII) is outside any child list.
            if (!int.TryParse(childs.AsSpan(start, i - start), NumberStyles.None, CultureInfo.InvariantCulture, out int idx) || idx >= t.ChildCount)
                return null;
            t = t.GetChild(idx);
        }
        return t;
    }

    /// <summary>The object of the descendant at the index path <paramref name="childs"/>.</summary>
    public static SceneObject? ChildGo(this SceneObject a, int[] childs) => a.Child(childs)?.SceneObject;
    /// <summary>The object of the descendant at the path <paramref name="childs"/> ("0/2/1"; empty: the object itself).</summary>
    public static SceneObject? ChildGo(this SceneObject a, string childs = "") => a.Child(childs)?.SceneObject;
    /// <summary>The <typeparamref name="T"/> of the descendant at the index path <paramref name="childs"/>.</summary>
    public static T? Child<T>(this SceneObject a, int[] childs) where T : class => a.ChildGo(childs)?.GetComponent<T>();
    /// <summary>The <typeparamref name="T"/> of the descendant at the path <paramref name="childs"/> ("0/2/1"; empty: the object itself).</summary>
    public static T? Child<T>(this SceneObject a, string childs = "") where T : class => a.ChildGo(childs)?.GetComponent<T>();

    /// <summary>The parent's child at index <paramref name="sibling"/> (this object among them); none without a parent or past the last.</summary>
    public static Transform? Sibling(this SceneObject a, int sibling = 0)
    {
        var p = a.Transform.Parent;
        return p is null || sibling < 0 || sibling >= p.ChildCount ? null : p.GetChild(sibling);
    }

    /// <summary>The object of the sibling at index <paramref name="sibling"/>.</summary>
    public static SceneObject? SiblingGo(this SceneObject a, int sibling = 0) => a.Sibling(sibling)?.SceneObject;
    /// <summary>The <typeparamref name="T"/> of the sibling at index <paramref name="sibling"/>.</summary>
    public static T? Sibling<T>(this SceneObject a, int sibling = 0) where T : class => a.SiblingGo(sibling)?.GetComponent<T>();

    /// <summary>The descendant at the index path <paramref name="childs"/> of the <paramref name="parent"/>-th parent.</summary>
    public static Transform? ParentChild(this SceneObject a, int parent, int[] childs) => a.ParentGo(parent)?.Child(childs);
    /// <summary>The descendant at the path <paramref name="childs"/> of the <paramref name="parent"/>-th parent.</summary>
    public static Transform? ParentChild(this SceneObject a, int parent = 0, string childs = "") => a.ParentGo(parent)?.Child(childs);
    /// <summary>The object of the descendant at the index path <paramref name="childs"/> of the <paramref name="parent"/>-th parent.</summary>
    public static SceneObject? ParentChildGo(this SceneObject a, int parent, int[] childs) => a.ParentChild(parent, childs)?.SceneObject;
    /// <summary>The object of the descendant at the path <paramref name="childs"/> of the <paramref name="parent"/>-th parent.</summary>
    public static SceneObject? ParentChildGo(this SceneObject a, int parent = 0, string childs = "") => a.ParentChild(parent, childs)?.SceneObject;
    /// <summary>The <typeparamref name="T"/> of the descendant at the index path <paramref name="childs"/> of the <paramref name="parent"/>-th parent.</summary>
    public static T? ParentChild<T>(this SceneObject a, int parent, int[] childs) where T : class => a.ParentChildGo(parent, childs)?.GetComponent<T>();
    /// <summary>The <typeparamref name="T"/> of the descendant at the path <paramref name="childs"/> of the <paramref name="parent"/>-th parent.</summary>
    public static T? ParentChild<T>(this SceneObject a, int parent = 0, string childs = "") where T : class => a.ParentChildGo(parent, childs)?.GetComponent<T>();

    /// <summary>The direct children, in order.</summary>
    public static List<Transform> Childs(this SceneObject a)
    {
        var t = a.Transform;
        var r = new List<Transform>(t.ChildCount);
        for (int i = 0; i < t.ChildCount; i++) r.Add(t.GetChild(i));
        return r;
    }

    /// <summary>The objects of the direct children, in order.</summary>
    public static List<SceneObject> ChildGos(this SceneObject a)
    {
        var t = a.Transform;
        var r = new List<SceneObject>(t.ChildCount);
        for (int i = 0; i < t.ChildCount; i++) r.Add(t.GetChild(i).SceneObject);
        return r;
    }

    /// <summary>The first <typeparamref name="T"/> of every direct child that has one, in child order.</summary>
    public static List<T> Childs<T>(this SceneObject a) where T : class
    {
        var t = a.Transform;
        var r = new List<T>();
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).SceneObject.GetComponent<T>() is { } c) r.Add(c);
        return r;
    }

    /// <summary>The descendant found by name or slash path (as the placement handle's Find).</summary>
    public static Transform? Find(this SceneObject a, string name) => a.Transform.Find(name);
    /// <summary>The object of the descendant found by name or slash path.</summary>
    public static SceneObject? FindGo(this SceneObject a, string name) => a.Find(name)?.SceneObject;
    /// <summary>The <typeparamref name="T"/> of the descendant found by name or slash path.</summary>
    public static T? Find<T>(this SceneObject a, string name) where T : class => a.FindGo(name)?.GetComponent<T>();
}
