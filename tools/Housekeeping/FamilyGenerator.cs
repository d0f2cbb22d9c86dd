using System.Globalization;
using System.Text;

namespace Housekeeping;

/// <summary>
/// The forwarding families: for every member of <c>ExtensionSceneObject</c>, the same declaration on
/// another receiver, performing the scene-object member on the object that receiver stands for.
/// </summary>
internal static class FamilyGenerator
{
    /// <summary>A receiver kind: its type, how it reaches its object, how it tells that it is gone, and what the object is.</summary>
    public sealed record Family(string Name, string Go, string Alive, string Object);

    public static readonly Family[] Families =
    [
        new("Component", "a.SceneObject", "a.IsAlive()", "the component's own object"),
        new("Collision", "a.SceneObject", "a is not null", "the other object of the contact"),
        new("Collision2D", "a.SceneObject", "a is not null", "the other object of the contact"),
    ];

    /// <summary>The three parts' lines, in order; the text each family is made of.</summary>
    public static string Build(Family f, IEnumerable<List<SourceReader.Line>> parts)
    {
        var sb = new StringBuilder();
        sb.Append(Generated.Header("ExtensionSceneObject", "the parts of ExtensionSceneObject"));
        sb.Append("namespace Game;\n\n");
        sb.Append(CultureInfo.InvariantCulture, $"/// <summary>The scene-object vocabulary on a {f.Name}: each member acts on {f.Object}.</summary>\n");
        sb.Append(CultureInfo.InvariantCulture, $"public static class Extension{f.Name}\n{{\n");
        foreach (var lines in parts) SourceReader.Emit(sb, lines, d => Member(f, d));
        sb.Append("}\n");
        return sb.ToString();
    }

    private static string Member(Family f, Declaration d)
    {
        var decl = d.Rewrite(d.Name, f.Name);
        // The one member that must answer for a receiver that is absent or gone, before reaching for its object.
        if (d.Name == "Enabled") return $"{decl} => {f.Alive} && {d.Call("ExtensionSceneObject." + d.Name, f.Go)};";
        return $"{decl} => {d.Call("ExtensionSceneObject." + d.Name, f.Go)};";
    }
}
