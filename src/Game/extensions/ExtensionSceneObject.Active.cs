namespace Game;

// Activation, directly or through a relation; a relation that names no object does nothing.
public static partial class ExtensionSceneObject
{
    /// <summary>Shows or hides the object.</summary>
    public static void Active(this SceneObject a, bool active) => a.SetActive(active);
    /// <summary>Hides the object.</summary>
    public static void Hide(this SceneObject a) => a.SetActive(false);
    /// <summary>Shows the object.</summary>
    public static void Show(this SceneObject a) => a.SetActive(true);

    /// <summary>Shows or hides the sibling at index <paramref name="sibling"/>, when there is one.</summary>
    public static void SiblingActive(this SceneObject a, bool active, int sibling = 0) => a.SiblingGo(sibling)?.SetActive(active);
    /// <summary>Shows or hides the <paramref name="parent"/>-th parent, when there is one.</summary>
    public static void ParentActive(this SceneObject a, bool active, int parent = 0) => a.ParentGo(parent)?.SetActive(active);
    /// <summary>Shows or hides the descendant at the index path <paramref name="childs"/>, when there is one.</summary>
    public static void ChildActive(this SceneObject a, bool active, int[] childs) => a.ChildGo(childs)?.SetActive(active);
    /// <summary>Shows or hides the descendant at the path <paramref name="childs"/>, when there is one.</summary>
    public static void ChildActive(this SceneObject a, bool active, string childs = "") => a.ChildGo(childs)?.SetActive(active);
    /// <summary>Shows or hides the descendant at the index path <paramref name="childs"/> of the <paramref name="parent"/>-th parent.</summary>
    public static void ParentChildActive(this SceneObject a, bool active, int parent, int[] childs) => a.ParentChildGo(parent, childs)?.SetActive(active);
    /// <summary>Shows or hides the descendant at the path <paramref name="childs"/> of the <paramref name="parent"/>-th parent.</summary>
    public static void ParentChildActive(this SceneObject a, bool active, int parent = 0, string childs = "") => a.ParentChildGo(parent, childs)?.SetActive(active);

    /// <summary>Hides the sibling at index <paramref name="sibling"/>.</summary>
    public static void SiblingHide(this SceneObject a, int sibling = 0) => a.SiblingActive(false, sibling);
    /// <summary>Hides the <paramref name="parent"/>-th parent.</summary>
    public static void ParentHide(this SceneObject a, int parent = 0) => a.ParentActive(false, parent);
    /// <summary>Hides the descendant at the index path <paramref name="childs"/>.</summary>
    public static void ChildHide(this SceneObject a, int[] childs) => a.ChildActive(false, childs);
    /// <summary>Hides the descendant at the path <paramref name="childs"/>.</summary>
    public static void ChildHide(this SceneObject a, string childs = "") => a.ChildActive(false, childs);
    /// <summary>Hides the descendant at the index path <paramref name="childs"/> of the <paramref name="parent"/>-th parent.</summary>
    public static void ParentChildHide(this SceneObject a, int parent, int[] childs) => a.ParentChildActive(false, parent, childs);
    /// <summary>Hides the descendant at the path <paramref name="childs"/> of the <paramref name="parent"/>-th parent.</summary>
    public static void ParentChildHide(this SceneObject a, int parent = 0, string childs = "") => a.ParentChildActive(false, parent, childs);

    /// <summary>Shows the sibling at index <paramref name="sibling"/>.</summary>
    public static void SiblingShow(this SceneObject a, int sibling = 0) => a.SiblingActive(true, sibling);
    /// <summary>Shows the <paramref name="parent"/>-th parent.</summary>
    public static void ParentShow(this SceneObject a, int parent = 0) => a.ParentActive(true, parent);
    /// <summary>Shows the descendant at the index path <paramref name="childs"/>.</summary>
    public static void ChildShow(this SceneObject a, int[] childs) => a.ChildActive(true, childs);
    /// <summary>Shows the descendant at the path <paramref name="childs"/>.</summary>
    public static void ChildShow(this SceneObject a, string childs = "") => a.ChildActive(true, childs);
    /// <summary>Shows the descendant at the index path <paramref name="childs"/> of the <paramref name="parent"/>-th parent.</summary>
    public static void ParentChildShow(this SceneObject a, int parent, int[] childs) => a.ParentChildActive(true, parent, childs);
    /// <summary>Shows the descendant at the path <paramref name="childs"/> of the <paramref name="parent"/>-th parent.</summary>
    public static void ParentChildShow(this SceneObject a, int parent = 0, string childs = "") => a.ParentChildActive(true, parent, childs);

    /// <summary>False for an absent or destroyed object, else its own active flag.</summary>
    public static bool Enabled(this SceneObject? a) => a.IsAlive() && a.ActiveSelf;
}
