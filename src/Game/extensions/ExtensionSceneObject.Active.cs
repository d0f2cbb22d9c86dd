/*
 * Switches a scene object on or off, either itself or one reached from it as sibling, parent,
 * child or child of a parent. Each relation has an Active form that looks the target up and calls
 * SetActive on it only if the lookup found one. The Hide and Show forms just pass false or true to
 * that Active form, so the rule for a missing target is kept there alone.
 */
namespace Game;

// Activation, directly or through a relation; a relation that names no object does nothing.
public static partial class ExtensionSceneObject
{
    public static void Active(this SceneObject a, bool active) => a.SetActive(active);
    public static void Hide(this SceneObject a) => a.SetActive(false);
    public static void Show(this SceneObject a) => a.SetActive(true);

    /// <summary>
    /// The lookup runs anew on each call. A null result ends the call silently, so the caller is
    /// not told that nothing was switched.
    /// </summary>
    public static void SiblingActive(this SceneObject a, bool active, int sibling = 0) => a.SiblingGo(sibling)?.SetActive(active);
    public static void ParentActive(this SceneObject a, bool active, int parent = 0) => a.ParentGo(parent)?.SetActive(active);
    /// <summary>
    /// Here childs has no default, so a call that leaves it out binds to the string overload.
    /// </summary>
    public static void ChildActive(this SceneObject a, bool active, int[] childs) => a.ChildGo(childs)?.SetActive(active);
    public static void ChildActive(this SceneObject a, bool active, string childs = "") => a.ChildGo(childs)?.SetActive(active);
    /// <summary>
    /// Both parent and childs must be given here; leaving out either one selects the string
    /// overload.
    /// </summary>
    public static void ParentChildActive(this SceneObject a, bool active, int parent, int[] childs) => a.ParentChildGo(parent, childs)?.SetActive(active);
    public static void ParentChildActive(this SceneObject a, bool active, int parent = 0, string childs = "") => a.ParentChildGo(parent, childs)?.SetActive(active);

    /// <summary>
    /// The flag comes before the relation's arguments in the Active forms, so it is passed first
    /// here.
    /// </summary>
    public static void SiblingHide(this SceneObject a, int sibling = 0) => a.SiblingActive(false, sibling);
    public static void ParentHide(this SceneObject a, int parent = 0) => a.ParentActive(false, parent);
    public static void ChildHide(this SceneObject a, int[] childs) => a.ChildActive(false, childs);
    public static void ChildHide(this SceneObject a, string childs = "") => a.ChildActive(false, childs);
    public static void ParentChildHide(this SceneObject a, int parent, int[] childs) => a.ParentChildActive(false, parent, childs);
    public static void ParentChildHide(this SceneObject a, int parent = 0, string childs = "") => a.ParentChildActive(false, parent, childs);

    public static void SiblingShow(this SceneObject a, int sibling = 0) => a.SiblingActive(true, sibling);
    public static void ParentShow(this SceneObject a, int parent = 0) => a.ParentActive(true, parent);
    public static void ChildShow(this SceneObject a, int[] childs) => a.ChildActive(true, childs);
    public static void ChildShow(this SceneObject a, string childs = "") => a.ChildActive(true, childs);
    public static void ParentChildShow(this SceneObject a, int parent, int[] childs) => a.ParentChildActive(true, parent, childs);
    public static void ParentChildShow(this SceneObject a, int parent = 0, string childs = "") => a.ParentChildActive(true, parent, childs);

    /// <summary>False for an absent or destroyed object, else its own active flag.</summary>
    public static bool Enabled(this SceneObject? a) => a.IsAlive() && a.ActiveSelf;
}
