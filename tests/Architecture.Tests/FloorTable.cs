using System.Text.RegularExpressions;

namespace Architecture.Tests;

/// <summary>
/// A project's floors as its README writes them: under "## Floors", a table of each folder and the folders it may
/// use, and a list of the loops kept on purpose ("- `a/` ↔ `b/`, `c/`: why"). The README is the one place they are
/// written; this reads them.
/// </summary>
internal sealed partial class FloorTable
{
    public Dictionary<string, HashSet<string>> MayUse { get; } = [];
    public HashSet<(string, string)> Loops { get; } = [];

    public static FloorTable Read(string readme)
    {
        var table = new FloorTable();
        bool inFloors = false;
        foreach (var raw in File.ReadAllLines(readme))
        {
            var line = raw.Trim();
            if (line.StartsWith("## ", StringComparison.Ordinal)) inFloors = line == "## Floors";
            if (!inFloors) continue;
            if (line.StartsWith('|'))
            {
                var cells = line.Trim('|').Split('|');
                if (cells.Length < 2 || Folders(cells[0]) is not [var folder]) continue;
                table.MayUse[folder] = [.. Folders(cells[1])];
            }
            else if (line.StartsWith("- ", StringComparison.Ordinal) && line.Contains('↔', StringComparison.Ordinal))
            {
                int colon = line.IndexOf("`:", StringComparison.Ordinal);
                var head = colon < 0 ? line : line[..(colon + 1)];
                var sides = head.Split('↔');
                foreach (var a in Folders(sides[0]))
                    foreach (var b in Folders(sides[1]))
                    {
                        table.Loops.Add((a, b));
                        table.Loops.Add((b, a));
                    }
            }
        }
        if (table.MayUse.Count == 0) throw new InvalidOperationException($"{readme} has no floor table under \"## Floors\".");
        return table;
    }

    private static List<string> Folders(string cell) => [.. FolderName().Matches(cell).Select(m => m.Groups[1].Value)];

    [GeneratedRegex(@"`([A-Za-z0-9]+)/`")]
    private static partial Regex FolderName();
}
