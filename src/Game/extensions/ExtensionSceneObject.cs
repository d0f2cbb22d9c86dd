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
    public static T? Gc<T>(this SceneObject a) where T : class => a.GetComponent<T>();
    // The object's own components count even while it is hidden, as in Gca; only descendants must be active.
    public static T? Gcic<T>(this SceneObject a) where T : class => a.GetComponent<T>() ?? a.GetComponentInChildren<T>();
    public static T? Gcip<T>(this SceneObject a) where T : class => a.GetComponentInParent<T>();
    public static List<T> Gcs<T>(this SceneObject a) where T : class => a.GetComponents<T>();
    public static List<T> Gcsic<T>(this SceneObject a) where T : class =>
        a.ActiveInHierarchy ? a.GetComponentsInChildren<T>() : a.GetComponents<T>();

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

    public static bool Contains<T>(this SceneObject a) where T : class => a.GetComponent<T>() is not null;

    // Hierarchy. A path index outside the children gives none.
    public static Transform? Parent(this SceneObject a, int parent = 0)
    {
        var t = a.Transform.Parent;
        for (int i = 0; i < parent && t is not null; i++) t = t.Parent;
        return t;
    }

    public static SceneObject? ParentGo(this SceneObject a, int parent = 0) => a.Parent(parent)?.SceneObject;
    public static T? Parent<T>(this SceneObject a, int parent = 0) where T : class => a.ParentGo(parent)?.GetComponent<T>();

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
    public static Transform? Child(this SceneObject a, string childs = "") => a.Child(PathIdx(childs));

    public static SceneObject? ChildGo(this SceneObject a, int[] childs) => a.Child(childs)?.SceneObject;
    public static SceneObject? ChildGo(this SceneObject a, string childs = "") => a.Child(childs)?.SceneObject;
    public static T? Child<T>(this SceneObject a, int[] childs) where T : class => a.ChildGo(childs)?.GetComponent<T>();
    public static T? Child<T>(this SceneObject a, string childs = "") where T : class => a.ChildGo(childs)?.GetComponent<T>();

    public static Transform? Sibling(this SceneObject a, int sibling = 0)
    {
        var p = a.Transform.Parent;
        return p is null || sibling < 0 || sibling >= p.ChildCount ? null : p.GetChild(sibling);
    }

    public static SceneObject? SiblingGo(this SceneObject a, int sibling = 0) => a.Sibling(sibling)?.SceneObject;
    public static T? Sibling<T>(this SceneObject a, int sibling = 0) where T : class => a.SiblingGo(sibling)?.GetComponent<T>();

    public static Transform? ParentChild(this SceneObject a, int parent, int[] childs) => a.ParentGo(parent)?.Child(childs);
    public static Transform? ParentChild(this SceneObject a, int parent = 0, string childs = "") => a.ParentGo(parent)?.Child(childs);
    public static SceneObject? ParentChildGo(this SceneObject a, int parent, int[] childs) => a.ParentChild(parent, childs)?.SceneObject;
    public static SceneObject? ParentChildGo(this SceneObject a, int parent = 0, string childs = "") => a.ParentChild(parent, childs)?.SceneObject;
    public static T? ParentChild<T>(this SceneObject a, int parent, int[] childs) where T : class => a.ParentChildGo(parent, childs)?.GetComponent<T>();
    public static T? ParentChild<T>(this SceneObject a, int parent = 0, string childs = "") where T : class => a.ParentChildGo(parent, childs)?.GetComponent<T>();

    public static List<Transform> Childs(this SceneObject a)
    {
        var t = a.Transform;
        var r = new List<Transform>(t.ChildCount);
        for (int i = 0; i < t.ChildCount; i++) r.Add(t.GetChild(i));
        return r;
    }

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

    public static Transform? Find(this SceneObject a, string name) => a.Transform.Find(name);
    public static SceneObject? FindGo(this SceneObject a, string name) => a.Find(name)?.SceneObject;
    public static T? Find<T>(this SceneObject a, string name) where T : class => a.FindGo(name)?.GetComponent<T>();

    private static int[] PathIdx(string childs) =>
        childs.RgxSplit(@"\D+").Parse(s => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int i) ? i : -1); // too large for an int: outside any child list
}
