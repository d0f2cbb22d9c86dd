using System.Text;

namespace Housekeeping;

/// <summary>The rigid-body shortcuts of <c>ExtensionSceneObject</c>: every <c>ExtensionBody</c> member X as "Rb" + X on the object's body.</summary>
internal static class BodyShortcutGenerator
{
    public static string Build(List<SourceReader.Line> body)
    {
        var sb = new StringBuilder();
        sb.Append(Generated.Header("ExtensionSceneObjectRb", "ExtensionBody"));
        sb.Append("namespace Game;\n\n");
        sb.Append("public static partial class ExtensionSceneObject\n{\n");
        sb.Append("    /// <summary>The object's rigid body (a missing one is the caller's fault).</summary>\n");
        sb.Append("    public static RigidBody Rb(this SceneObject a) => a.GetComponent<RigidBody>()!;\n\n");
        // Called in static form: a body property of the same name (Constraints) would hide the extension.
        SourceReader.Emit(sb, body, d => $"{d.Rewrite("Rb" + d.Name, "SceneObject")} => {d.Call("ExtensionBody." + d.Name, "a.Rb()")};");
        sb.Append("}\n");
        return sb.ToString();
    }
}
