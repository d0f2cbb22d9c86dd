using System.Globalization;
using System.Text;

namespace Housekeeping;

/// <summary>
/// The editor's object-creation menu: one entry per UI template file below "Resources/UI/", calling the editor's
/// creation routine with the template's resource path. Names come from the file system, so every text goes into
/// a literal escaped and every identifier is cleaned and numbered when two come out the same.
/// </summary>
internal static class MenuGenerator
{
    public const string TemplateExtension = ".prefab";

    private static readonly string[] Plain = ["Hud", "GameSettings", "CanvasController", "Menu"];
    private static readonly string[] OwnLabel = ["Hud", "GameSettings", "UI"];
    private static readonly string[] Skipped = ["Stage", "StageLevel"];

    /// <summary>The menu for the template files of <paramref name="resources"/> (the "Resources" folder).</summary>
    public static string Build(string resources)
    {
        var root = Slashed(resources).TrimEnd('/') + "/";
        var sb = new StringBuilder();
        sb.Append(Generated.Header("EditorMenuItem", "the UI templates under Resources/UI", "IO.EditorMenuItem(resources, output)"));
        sb.Append("/// <summary>The editor's creation menu for the UI templates.</summary>\n");
        sb.Append("public static class EditorMenuItem\n{\n");
        var used = new HashSet<string>(StringComparer.Ordinal);
        var ui = root + "UI";
        if (Game.IO.IsDirExists(ui))
        {
            foreach (var dir in Game.IO.GetDirs(ui))
            {
                foreach (var file in Game.IO.GetFiles(dir, [TemplateExtension]))
                {
                    // Relative to the searched folder, so a "Resources" higher up the path cannot confuse it.
                    var path = Slashed(file)[root.Length..^TemplateExtension.Length];
                    var parts = path.Split('/');
                    var group = parts[1];
                    var name = parts[^1];
                    if (Skipped.Contains(name)) continue;
                    var shown = name == group ? group : name.Replace(group, "");
                    if (shown.Length == 0) shown = name;
                    var routine = Plain.Contains(name) ? "Create" : "CreatePrefab";
                    var label = OwnLabel.Contains(group) ? shown : group;
                    var id = Generated.Identifier(group + "_" + shown);
                    for (int n = 2; !used.Add(id); n++) id = Generated.Identifier(group + "_" + shown) + "_" + n;
                    sb.Append(CultureInfo.InvariantCulture, $"    [MenuItem({Generated.Literal("GameObject/UI/" + group + "/" + shown)})]\n");
                    sb.Append(CultureInfo.InvariantCulture, $"    public static void {id}() => EditorCreate.{routine}({Generated.Literal(path)}, {Generated.Literal(label)});\n");
                }
            }
        }
        sb.Append("}\n");
        return sb.ToString();
    }

    // Only the system's own separator is one: elsewhere a backslash is part of a name, and is escaped as such.
    private static string Slashed(string path) => path.Replace(Path.DirectorySeparatorChar, '/');
}
