namespace Housekeeping;

/// <summary>
/// Reads an extension source line by line, each line trimmed: everything up to and including the class header is
/// skipped; after it, documentation lines and "// " comments are kept for copying and every "public static" line
/// is a member declaration. Nothing else is read, so member bodies may span lines but declarations may not.
/// </summary>
internal static class SourceReader
{
    /// <summary>A line to copy (<see cref="Member"/> null) or a declaration.</summary>
    public readonly record struct Line(string Text, Declaration? Member);

    public const string PartialHeader = "public static partial class";
    public const string ClassHeader = "public static class";

    /// <summary>
    /// The lines of <paramref name="file"/> under <paramref name="root"/>, or null (with the reason in
    /// <paramref name="error"/>) when the file is missing, has no header, holds no declaration or one that cannot
    /// be taken apart: a generator must not write a family without the members it could not read.
    /// </summary>
    public static List<Line>? Read(string root, string file, string header, out string error)
    {
        error = "";
        var path = root + file;
        if (!Game.IO.IsFileExists(path))
        {
            error = $"{file}: file not found";
            return null;
        }
        var lines = new List<Line>();
        bool inClass = false;
        foreach (var raw in Game.IO.ReadFile(path).Split('\n'))
        {
            var line = raw.Trim();
            if (!inClass)
            {
                inClass = line.StartsWith(header, StringComparison.Ordinal);
                continue;
            }
            if (line.StartsWith("///", StringComparison.Ordinal) || line.StartsWith("// ", StringComparison.Ordinal))
                lines.Add(new Line(line, null));
            else if (line.StartsWith("public static", StringComparison.Ordinal))
            {
                var d = Declaration.Parse(line, out var why);
                if (d is null)
                {
                    error = $"{file}: {why}: {line}";
                    return null;
                }
                lines.Add(new Line(line, d));
            }
        }
        if (!inClass) error = $"{file}: no line starting with \"{header}\"";
        else if (!lines.Any(l => l.Member is not null)) error = $"{file}: no member declaration";
        return error.Length == 0 ? lines : null;
    }

    /// <summary>Appends the copied lines and one generated member per declaration, indented for a class body.</summary>
    public static void Emit(System.Text.StringBuilder sb, List<Line> lines, Func<Declaration, string> member)
    {
        foreach (var l in lines)
        {
            if (l.Member is not null) sb.Append("    ").Append(member(l.Member)).Append('\n');
            else if (l.Text.StartsWith("///", StringComparison.Ordinal)) sb.Append("    ").Append(l.Text).Append('\n');
            else sb.Append("    ").Append(l.Text).Append("\n\n");
        }
    }
}
