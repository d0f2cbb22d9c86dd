/*
 * Builds the source text of the "Tf" part from a fixed table, reading no file, so the same build
 * yields the same text on every run. Build walks the table in order and Members turns each row
 * into one block of one-line extension members. IO.ExtensionSceneObjectTf writes the result, and
 * the family generator then parses those lines to forward them, so it has to run afterwards.
 */
using System.Text;

namespace Housekeeping;

/// <summary>
/// The placement accessors of <c>ExtensionSceneObject</c>: per quantity the read member, the whole-value
/// set, and for the vector quantities the per-axis setters and adders. World scale can only be read.
/// </summary>
internal static class PlacementGenerator
{
    /// <summary>
    /// PerAxis counts only when Settable is true, since Members returns after the read member
    /// otherwise.
    /// </summary>
    private sealed record Quantity(string Prefix, string Property, string Type, bool Settable, bool PerAxis);

    private static readonly Quantity[] Table =
    [
        new("Tp", "Position", "V3", true, true),
        new("Tlp", "LocalPosition", "V3", true, true),
        new("Tr", "Rotation", "Q", true, false),
        new("Tlr", "LocalRotation", "Q", true, false),
        new("Ts", "LossyScale", "V3", false, false),
        new("Tls", "LocalScale", "V3", true, true),
        new("Te", "EulerAngles", "V3", true, true),
        new("Tle", "LocalEulerAngles", "V3", true, true),
    ];

    /// <summary>
    /// Each entry is both a member suffix and the name of a V3 method the generated code calls, so
    /// V3 must have a method for it.
    /// </summary>
    private static readonly string[] Sets = ["X", "Y", "Z", "Xy", "Xz", "Yz"];

    public static string Build()
    {
        var sb = new StringBuilder();
        sb.Append(Generated.Header("ExtensionSceneObjectTf", "the table of placement quantities"));
        sb.Append("namespace Game;\n\n");
        sb.Append("public static partial class ExtensionSceneObject\n{\n");
        for (int i = 0; i < Table.Length; i++)
        {
            if (i > 0) sb.Append('\n');
            Members(sb, Table[i]);
        }
        sb.Append("}\n");
        return sb.ToString();
    }

    /// <summary>
    /// For the "Tp" row this gives Tp as getter and setter, then TpX to TpYz, the TpD overloads and
    /// TpDx to TpDyz.
    /// </summary>
    private static void Members(StringBuilder sb, Quantity q)
    {
        var ex = "Transform." + q.Property;
        var e = "a." + ex;
        var p = q.Prefix;
        sb.Append("    // ############### ").Append(ex.ToUpperInvariant()).Append(" ###############\n");
        Member(sb, ex, "-г авна", $"{q.Type} {p}(this SceneObject a) => {e};");
        if (!q.Settable) return;
        var v = q.Type == "Q" ? "q" : "v";
        Member(sb, ex, "-г өөрчилнө", $"void {p}(this SceneObject a, {q.Type} {v}) => {e} = {v};");
        if (!q.PerAxis) return;
        Member(sb, ex, "-г өөрчилнө", $"void {p}(this SceneObject a, float x, float y, float z) => {e} = new V3(x, y, z);");
        // "Xz" on "Tp" gives TpXz(this SceneObject a, float x, float z), which assigns
        // V3.Xz(a.Transform.Position, x, z).
        foreach (var s in Sets)
        {
            var axes = s.ToLowerInvariant();
            Member(sb, ex, $"-н {Axes(axes)}-г өөрчилнө", $"void {p}{s}(this SceneObject a, {Params(axes)}) => {e} = V3.{s}({e}, {Args(axes)});");
        }
        Member(sb, ex, "-д v-г нэмнэ", $"void {p}D(this SceneObject a, V3 v) => {e} += v;");
        Member(sb, ex, "-д x, y, z-г нэмнэ", $"void {p}D(this SceneObject a, float x, float y, float z) => {e} += new V3(x, y, z);");
        // Adders take the suffix in lower case: "Xz" gives TpDxz, which adds new V3(x, 0, z).
        foreach (var s in Sets)
        {
            var axes = s.ToLowerInvariant();
            Member(sb, ex, $"-д {Axes(axes)}-г нэмнэ", $"void {p}D{axes}(this SceneObject a, {Params(axes)}) => {e} += {Offset(axes)};");
        }
    }

    /// <summary>
    /// The declaration stays on one line with the receiver named "a", because Declaration.Parse
    /// rejects anything else.
    /// </summary>
    private static void Member(StringBuilder sb, string ex, string phrase, string decl) =>
        sb.Append("    /// <summary>").Append(ex).Append(phrase).Append("</summary>\n    public static ").Append(decl).Append('\n');

    private static string Axes(string axes) => string.Join(", ", axes.Select(c => c.ToString()));
    private static string Params(string axes) => string.Join(", ", axes.Select(c => "float " + c));
    private static string Args(string axes) => Axes(axes);

    // The added vector: the named components, zero for the others.
    private static string Offset(string axes) =>
        "new V3(" + string.Join(", ", "xyz".Select(c => axes.Contains(c) ? c.ToString() : "0")) + ")";
}
