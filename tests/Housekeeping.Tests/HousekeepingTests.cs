/*
 * Checks the source generators behind IO.Housekeeping: the committed outputs match their sources,
 * and a run writes only what has changed. Tests that write first copy the files listed in
 * SourceMap into a Repo.Scratch folder and run the generators there, so the repository itself is
 * only read. TestWorld.Host comes first in these tests because the generators write to its log.
 * The last class checks that .editorconfig marks the outputs as generated.
 */
namespace Housekeeping.Tests;

public class HousekeepingTests
{
    [Fact]
    public void Every_generated_file_is_what_the_generators_make_of_the_committed_sources()
    {
        TestWorld.Host();
        var stale = IO.StaleGenerated(Repo.Root);
        Assert.True(stale.Count == 0, $"Generated sources are out of date: {string.Join(", ", stale)}. Run: {SourceMap.Command}");
    }

    [Fact]
    public void A_hand_edit_of_a_generated_file_is_reported_stale()
    {
        TestWorld.Host();
        using var s = new Repo.Scratch();
        s.CopyFromRepo([.. SourceMap.Inputs, .. SourceMap.Outputs]);
        // Establishes that the untouched copy is up to date, so the one stale entry further down
        // is due to the edit alone.
        Assert.Empty(IO.StaleGenerated(s.Path));
        File.AppendAllText(s.Path + SourceMap.ForwardingFamily("Component"), "// tidied by hand\n");
        Assert.Equal([SourceMap.ForwardingFamily("Component")], IO.StaleGenerated(s.Path));
    }

    [Fact]
    public void A_second_run_with_no_source_change_writes_nothing_and_logs_nothing()
    {
        TestWorld.Host();
        using var s = new Repo.Scratch();
        // The outputs are not copied, so the first run has to create them all. The ignore template
        // is not among the inputs and is named separately.
        s.CopyFromRepo([.. SourceMap.Inputs, SourceMap.Data + "gitignore"]);
        // Copying creates only the folders of the files copied; the folders of the outputs are
        // made here, before the run.
        foreach (var f in SourceMap.Outputs) Directory.CreateDirectory(Path.GetDirectoryName(s.Path + f)!);
        var settings = s.Write("ProjectSettings/EditorSettings.asset", "  m_ExternalVersionControlSupport: Hidden Meta Files\n  m_SerializationMode: 2\n");
        var logged = new List<string>();
        Log.MessageLogged += e => logged.Add(e.Text);

        Assert.True(IO.Housekeeping(s.Path));
        // One message for each generator that wrote something, in the order they ran.
        Assert.Equal(["ExtensionSceneObjectRb", "ExtensionSceneObjectTf", "ExtensionSceneObject", "ExtensionEnum", "Vector"], logged);
        Assert.True(Directory.Exists(s.Path + "Build"));
        Assert.Equal(File.ReadAllText(Repo.Root + SourceMap.Data + "gitignore"), File.ReadAllText(s.Path + ".gitignore"));
        // Only the value of the first setting changes; the other line stays as it was.
        Assert.Equal("  m_ExternalVersionControlSupport: Visible Meta Files\n  m_SerializationMode: 2\n", File.ReadAllText(settings));
        foreach (var f in SourceMap.Outputs) Assert.Equal(File.ReadAllText(Repo.Root + f), File.ReadAllText(s.Path + f));

        // Taken after the first run, so it also covers whatever files that run left for itself;
        // the second run may touch none of them.
        var stamps = Directory.GetFiles(s.Path, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.GetLastWriteTimeUtc);
        logged.Clear();
        Assert.False(IO.Housekeeping(s.Path));
        Assert.Empty(logged);
        Assert.All(stamps, p => Assert.Equal(p.Value, File.GetLastWriteTimeUtc(p.Key)));

        // A deleted output comes back although its sources and cache are unchanged.
        File.Delete(s.Path + SourceMap.EnumPredicates);
        // Only the generator of the deleted file runs again, which its single log entry shows.
        Assert.True(IO.Housekeeping(s.Path));
        Assert.Equal(["ExtensionEnum"], logged);
        Assert.Equal(File.ReadAllText(Repo.Root + SourceMap.EnumPredicates), File.ReadAllText(s.Path + SourceMap.EnumPredicates));
    }

    [Fact]
    public void A_changed_body_source_reaches_the_rb_part_and_the_families_and_a_missing_part_writes_nothing()
    {
        TestWorld.Host();
        using var s = new Repo.Scratch();
        s.CopyFromRepo([.. SourceMap.Inputs, .. SourceMap.Outputs]);
        // Brings the copy up to date first, so the next run reacts only to the edited body.
        IO.Housekeeping(s.Path);
        var body = s.Path + SourceMap.Body;
        // Replace leaves the text alone if NoG is not found, and the checks below would then fail.
        // The new Wake has to travel two steps: to RbWake on SceneObject in the Rb part, and from
        // there to the forwarding RbWake on Component.
        File.WriteAllText(body, File.ReadAllText(body).Replace("    public static void NoG", "    public static void Wake(this RigidBody a) => a.V0();\n    public static void NoG"));
        IO.Housekeeping(s.Path);
        Assert.Contains("public static void RbWake(this SceneObject a) => ExtensionBody.Wake(a.Rb());", File.ReadAllText(s.Path + SourceMap.SceneObjectRb));
        Assert.Contains("public static void RbWake(this Component a) => ExtensionSceneObject.RbWake(a.SceneObject);", File.ReadAllText(s.Path + SourceMap.ForwardingFamily("Component")));

        var errors = new List<string>();
        // Subscribed only now, so the list holds errors from the run with the missing part and
        // none from earlier.
        Log.MessageLogged += e => { if (e.Kind == LogKind.Error) errors.Add(e.Text); };
        var families = File.ReadAllText(s.Path + SourceMap.ForwardingFamily("Component"));
        File.Delete(s.Path + SourceMap.SceneObjectGeneral[1]);
        // With one part missing the generator returns false and leaves the existing family file as
        // it is, rather than writing one that lacks that part's methods. Exactly one error must
        // name the part.
        Assert.False(IO.ExtensionSceneObject(s.Path));
        Assert.Equal(families, File.ReadAllText(s.Path + SourceMap.ForwardingFamily("Component")));
        Assert.Contains(SourceMap.SceneObjectGeneral[1], Assert.Single(errors));
    }

    [Fact]
    public void Without_its_template_no_empty_ignore_file_is_made_and_the_absence_is_logged()
    {
        TestWorld.Host();
        using var s = new Repo.Scratch();
        // Inputs alone, without the ignore template, which is the case under test.
        s.CopyFromRepo(SourceMap.Inputs);
        foreach (var f in SourceMap.Outputs) Directory.CreateDirectory(Path.GetDirectoryName(s.Path + f)!);
        var warnings = new List<string>();
        Log.MessageLogged += e => { if (e.Kind == LogKind.Warning) warnings.Add(e.Text); };
        IO.Housekeeping(s.Path);
        Assert.False(File.Exists(s.Path + ".gitignore"));
        Assert.Contains("gitignore", Assert.Single(warnings));
        Assert.False(File.Exists(s.Path + "ProjectSettings/EditorSettings.asset"));
        // No temporary file may remain beside the outputs.
        Assert.Empty(Directory.GetFiles(s.Path, "*.tmp", SearchOption.AllDirectories));
    }
}

public class GeneratedMarkingTests
{
    [Fact]
    public void Every_file_the_housekeeping_writes_is_marked_generated_for_the_analyzers()
    {
        // Each output has a section of its own, or is named in a {a,b} list of one, with generated_code = true.
        var sections = new List<(string Glob, bool Generated)>();
        // Reads the file line by line: a bracketed line opens a section, and a generated_code line
        // marks the section opened last. Spaces are removed before comparing, and a setting ahead
        // of the first section is ignored.
        foreach (var raw in File.ReadAllLines(Repo.Root + ".editorconfig"))
        {
            var line = raw.Trim();
            if (line.StartsWith('[') && line.EndsWith(']')) sections.Add((line[1..^1], false));
            else if (line.Replace(" ", "", StringComparison.Ordinal) == "generated_code=true" && sections.Count > 0)
                sections[^1] = (sections[^1].Glob, true);
        }
        // Paths are compared as plain text. A wildcard such as *.cs is not expanded, so an output
        // covered only by one would be reported as unmarked.
        var marked = sections.Where(s => s.Generated).SelectMany(s => Expand(s.Glob)).ToHashSet();
        var unmarked = SourceMap.Outputs.Where(f => !marked.Contains(f)).ToList();
        Assert.True(unmarked.Count == 0, "Not marked generated in .editorconfig: " + string.Join(", ", unmarked));
    }

    // "src/Toolkit/{V2,V3}.Generated.cs" stands for both names.
    private static IEnumerable<string> Expand(string glob)
    {
        // Only the first pair of braces is expanded, and the names in it are not trimmed, so a
        // space after the comma would become part of the path. A glob without braces comes back
        // unchanged.
        int open = glob.IndexOf('{', StringComparison.Ordinal), close = glob.IndexOf('}', StringComparison.Ordinal);
        if (open < 0 || close < open) return [glob];
        return glob[(open + 1)..close].Split(',').Select(a => glob[..open] + a + glob[(close + 1)..]);
    }
}
