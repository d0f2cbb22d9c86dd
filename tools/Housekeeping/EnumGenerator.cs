using System.Globalization;
using System.Text;

namespace Housekeeping;

/// <summary>
/// The enum predicates: for every value V of every enum of the sources, <c>IsV</c> on the enum. An enum is read
/// from its "public enum" line to its closing brace; its name is the word after "enum" and its values are taken
/// only from between the braces, so explicit numbers, an underlying type or a trailing comment add nothing.
/// </summary>
internal static class EnumGenerator
{
    public readonly record struct Enum(string Name, List<string> Values);

    public static string Build(IEnumerable<Enum> enums)
    {
        var sb = new StringBuilder();
        sb.Append(Generated.Header("ExtensionEnum", "the game's enums"));
        sb.Append("namespace Game;\n\n");
        sb.Append("/// <summary>A predicate per enum value: <c>state.IsPlaying()</c>.</summary>\n");
        sb.Append("[System.Diagnostics.CodeAnalysis.SuppressMessage(\"Naming\", \"CA1711\", Justification = \"Extension families are named Extension + receiver kind.\")]\n");
        sb.Append("public static class ExtensionEnum\n{\n");
        foreach (var e in enums)
        {
            foreach (var v in e.Values)
            {
                var bare = v.TrimStart('@');
                sb.Append(CultureInfo.InvariantCulture, $"    /// <summary>{e.Name} нь {bare} байна уу шалгана</summary>\n");
                sb.Append(CultureInfo.InvariantCulture, $"    public static bool Is{bare}(this {e.Name} a) => a == {e.Name}.{v};\n");
            }
        }
        sb.Append("}\n");
        return sb.ToString();
    }

    /// <summary>Every enum declared in <paramref name="source"/>.</summary>
    public static List<Enum> Read(string source)
    {
        var r = new List<Enum>();
        var lines = source.Split('\n').Select(StripComment).ToArray();
        for (int i = 0; i < lines.Length; i++)
        {
            if (!lines[i].StartsWith("public enum", StringComparison.Ordinal)) continue;
            var text = new StringBuilder(lines[i]);
            for (int j = i + 1; !text.ToString().Contains('}') && j < lines.Length; j++) text.Append(' ').Append(lines[j]);
            var decl = text.ToString();
            var words = decl.Split([' ', '{', ':'], StringSplitOptions.RemoveEmptyEntries);
            int open = decl.IndexOf('{'), close = decl.IndexOf('}');
            if (words.Length < 3 || !Generated.IsIdentifier(words[2].TrimStart('@')) || open < 0 || close < open) continue;
            var values = new List<string>();
            foreach (var entry in decl[(open + 1)..close].Split(','))
            {
                var v = entry.Split('=')[0].Trim();
                if (Generated.IsIdentifier(v.TrimStart('@'))) values.Add(v);
            }
            r.Add(new Enum(words[2], values));
        }
        return r;
    }

    private static string StripComment(string line)
    {
        int c = line.IndexOf("//", StringComparison.Ordinal);
        return (c < 0 ? line : line[..c]).Trim();
    }
}
