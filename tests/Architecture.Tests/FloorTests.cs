using System.Xml.Linq;

namespace Architecture.Tests;

/// <summary>
/// The floors of the framework and the engine hold: every name a file writes that is declared in another folder
/// of its project is a use that folder's row in the README's floor table allows, and a loop (two folders that may
/// use each other) is one the README lists with its reason.
/// </summary>
public class FloorTests
{
    public static TheoryData<string, string> Projects => new() { { "src/Game", "Game" }, { "src/Engine", "Engine" } };

    /// <summary>What breaks the floors of <paramref name="project"/>: uses the table does not allow, loops it does not explain, folders it does not place.</summary>
    private static List<string> Breaches(string project, string assembly, IEnumerable<(string, string)>? planted = null)
    {
        var table = FloorTable.Read(Path.Combine(Repo.Root, project, "README.md"));
        var breaches = new List<string>();
        var folders = Directory.GetFiles(Path.Combine(Repo.Root, project), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains("/obj/", StringComparison.Ordinal) && !f.Contains("/bin/", StringComparison.Ordinal))
            .Select(f => FolderScan.FolderOf(project, f)).Where(f => f.Length > 0).ToHashSet();
        foreach (var f in folders.Where(f => !table.MayUse.ContainsKey(f)).Order())
            breaches.Add($"{f}/ has no row in the floor table");
        foreach (var (from, uses) in table.MayUse)
            foreach (var to in uses)
                if (table.MayUse.TryGetValue(to, out var back) && back.Contains(from) && !table.Loops.Contains((from, to)) && string.CompareOrdinal(from, to) < 0)
                    breaches.Add($"{from}/ and {to}/ may use each other, but the README lists no such loop");
        foreach (var use in FolderScan.Scan(project, assembly, planted ?? []).GroupBy(u => (u.From, u.To)).OrderBy(g => g.Key))
            if (!table.MayUse.TryGetValue(use.Key.From, out var allowed) || !allowed.Contains(use.Key.To))
                breaches.Add($"{use.Key.From}/ may not use {use.Key.To}/: " + string.Join("; ", use.Select(u => u.Where).Distinct().Take(5)));
        return breaches;
    }

    [Theory]
    [MemberData(nameof(Projects))]
    public void Every_folder_uses_only_the_folders_its_floor_allows(string project, string assembly)
    {
        var breaches = Breaches(project, assembly);
        Assert.True(breaches.Count == 0, $"{project}: the floors in its README.md do not hold:\n" + string.Join("\n", breaches));
    }

    [Fact]
    public void A_planted_reference_to_a_higher_floor_is_caught_whether_by_type_member_base_or_extension()
    {
        // The mesh builder reaching the screens by a base class, a type and a member, and the vocabulary by an extension.
        var breaches = Breaches("src/Game", "Game", [("geometry/Planted.cs", """
            namespace Game;
            internal abstract class Planted : FlexibleUI
            {
                private static void Wrong(SceneObject o)
                {
                    _ = typeof(LevelBar);
                    A.CC.Replay(0);
                    _ = o.ChildGo("0");
                }
            }
            """)]).Where(b => b.Contains("Planted.cs", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, breaches.Count);
        var ui = Assert.Single(breaches, b => b.StartsWith("geometry/ may not use ui/: ", StringComparison.Ordinal));
        Assert.Contains("Planted.cs:", ui);
        Assert.Contains("FlexibleUI", ui);
        Assert.Contains("LevelBar", ui);
        Assert.Contains("Replay", ui);
        Assert.Contains(breaches, b => b.StartsWith("geometry/ may not use extensions/: ", StringComparison.Ordinal) && b.Contains("ChildGo", StringComparison.Ordinal));
    }

    [Fact]
    public void The_framework_references_no_game_and_shows_its_internals_to_none()
    {
        var games = Directory.GetFiles(Path.Combine(Repo.Root, "src/Games"), "*.csproj", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(Path.Combine(Repo.Root, "tests/SampleGame"), "*.csproj"))
            .SelectMany(p => new[] { Path.GetFileNameWithoutExtension(p), XDocument.Load(p).Descendants("AssemblyName").FirstOrDefault()?.Value })
            .OfType<string>().ToHashSet();
        Assert.Contains("Runner", games);

        var framework = XDocument.Load(Path.Combine(Repo.Root, "src/Game/Game.csproj"));
        var references = framework.Descendants("ProjectReference").Select(r => r.Attribute("Include")!.Value.Replace('\\', '/')).ToList();
        Assert.Equal(["../Engine/Engine.csproj"], references);
        var friends = framework.Descendants("InternalsVisibleTo").Select(r => r.Attribute("Include")!.Value).ToList();
        Assert.NotEmpty(friends);
        Assert.DoesNotContain(friends, games.Contains);
        Assert.DoesNotContain(typeof(GameController).Assembly.GetReferencedAssemblies(), a => games.Contains(a.Name!));
    }
}
