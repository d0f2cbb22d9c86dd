/*
 * Compiles the guide's C# in memory with Roslyn and checks its XML and links. The compile test
 * loads the template's sources into a dictionary from path to text, applies each block through
 * Header and WithMember, and hands the result to one compilation. A later block works on what
 * earlier ones left, so the order of the blocks in the guide matters. The guide and the template
 * are both read from the repository folder that FindRoot finds.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Game.Tests.Docs;

/// <summary>
/// docs/first-game.md cannot rot: its C# blocks, laid over the template's game in order (a whole file, or one
/// member of a file), compile without a warning against the framework; its XML blocks parse; its links lead to files.
/// </summary>
public sealed partial class FirstGameGuideTests
{
    /// <summary>
    /// Static fields are set in the order they are written, so Root must stay above GuidePath,
    /// which uses it.
    /// </summary>
    private static readonly string Root = FindRoot();
    private static readonly string GuidePath = Path.Combine(Root, "docs", "first-game.md");

    [Fact]
    public void The_guide_code_laid_over_the_template_game_compiles_without_a_warning()
    {
        var files = TemplateGame();
        // The count guards against an empty run: if the fence pattern matched nothing, only the
        // untouched template would be compiled.
        int applied = 0;
        foreach (var block in Blocks("csharp"))
        {
            var header = Header().Match(block);
            Assert.True(header.Success, "a C# block of the guide does not start with // FILE or // FILE, member NAME:\n" + block);
            string path = header.Groups["path"].Value;
            // Header is anchored at the start of the block, so the length of its match is where
            // the code begins.
            string code = block[header.Length..];
            if (header.Groups["member"].Success)
            {
                Assert.True(files.ContainsKey(path), $"the guide changes a member of {path}, which the game has not got");
                files[path] = WithMember(files[path], header.Groups["member"].Value, code, path);
            }
            else
            {
                files[path] = code;
            }
            applied++;
        }
        Assert.True(applied >= 5, "the guide's C# blocks were not found");

        var trees = files.Select(f => CSharpSyntaxTree.ParseText(f.Value, Parse, f.Key)).Append(CSharpSyntaxTree.ParseText(GlobalUsings, Parse, "GlobalUsings.cs"));
        // A library needs no entry point, and with nullable enabled null warnings count as
        // problems too.
        var compilation = CSharpCompilation.Create("GuideGame", trees, References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // Errors rank above warnings, so this comparison keeps both and drops info and hidden
        // messages.
        var problems = compilation.GetDiagnostics().Where(d => d.Severity >= DiagnosticSeverity.Warning).Select(d => d.ToString()).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_guide_xml_blocks_parse_and_its_links_lead_to_files()
    {
        // The wrapper gives a fragment with several top elements the single root that XML demands.
        foreach (var block in Blocks("xml"))
            _ = XDocument.Parse("<root>" + block + "</root>");
        var guide = File.ReadAllText(GuidePath);
        // Web addresses are left out. The pattern stops at #, so page.md#part is checked as
        // page.md, and a bare #part is not matched.
        var missing = Link().Matches(guide).Select(m => m.Groups[1].Value).Where(l => !l.Contains("://", StringComparison.Ordinal))
            .Where(l => !File.Exists(Path.Combine(Path.GetDirectoryName(GuidePath)!, l))).ToList();
        Assert.True(missing.Count == 0, "links to nothing: " + string.Join(", ", missing));
    }

    private static readonly CSharpParseOptions Parse = new(LanguageVersion.Latest);

    // The template game's own global usings (its project file's), and the SDK's implicit ones.
    private const string GlobalUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Threading.Tasks;
        global using Engine;
        global using Game;
        global using Toolkit;
        """;

    private static Dictionary<string, string> TemplateGame()
    {
        var dir = Path.Combine(Root, "templates", "mrgame");
        // Keys are paths from the template folder with forward slashes on each system, such as
        // MyGame.Game/Name.cs, to match the paths in the block headers. Subfolders are not read.
        return Directory.GetFiles(Path.Combine(dir, "MyGame.Game"), "*.cs")
            .ToDictionary(f => Path.GetRelativePath(dir, f).Replace('\\', '/'), File.ReadAllText);
    }

    private static IEnumerable<string> Blocks(string language)
    {
        var text = File.ReadAllText(GuidePath);
        foreach (Match m in Fence().Matches(text))
            if (m.Groups["lang"].Value == language) yield return m.Groups["code"].Value;
    }

    // The file with its member called name replaced by code (or, when it has none, added to its first type).
    private static string WithMember(string file, string name, string code, string path)
    {
        // The parser recovers from bad code and can still return a node, so ContainsDiagnostics
        // has to be asked as well.
        var member = SyntaxFactory.ParseMemberDeclaration(code, options: Parse);
        Assert.True(member is not null && !member.ContainsDiagnostics, $"the guide's member {name} of {path} does not parse");
        var root = CSharpSyntaxTree.ParseText(file, Parse).GetRoot();
        Assert.True(NameOf(member!) == name, $"the guide's block for member {name} of {path} declares {NameOf(member!)}");
        // An overload is the one of the same parameter types.
        var old = root.DescendantNodes().OfType<MemberDeclarationSyntax>().FirstOrDefault(m => NameOf(m) == name && Parameters(m) == Parameters(member!));
        // Syntax trees are immutable, so ReplaceNode returns a new root. The old member's trivia
        // brings its leading comments and indent over to the new one.
        if (old is not null) return root.ReplaceNode(old, member!.WithTriviaFrom(old)).ToFullString();
        // Nodes come parent first, so this is the first type at the top of the file, not one
        // nested in it.
        var type = root.DescendantNodes().OfType<TypeDeclarationSyntax>().First();
        return root.ReplaceNode(type, type.AddMembers(member!)).ToFullString();
    }

    /// <summary>
    /// A field goes by its first variable. Kinds not listed, such as constructors, give null and so
    /// fail the name check in WithMember.
    /// </summary>
    private static string? NameOf(MemberDeclarationSyntax m) => m switch
    {
        MethodDeclarationSyntax x => x.Identifier.Text,
        PropertyDeclarationSyntax x => x.Identifier.Text,
        FieldDeclarationSyntax x => x.Declaration.Variables.First().Identifier.Text,
        BaseTypeDeclarationSyntax x => x.Identifier.Text,
        _ => null,
    };

    /// <summary>
    /// Types are compared as written, such as "int,string", so int and Int32 differ. Members other
    /// than methods give an empty text and match by name alone.
    /// </summary>
    private static string Parameters(MemberDeclarationSyntax m) =>
        m is MethodDeclarationSyntax x ? string.Join(",", x.ParameterList.Parameters.Select(p => p.Type?.ToString())) : "";

    // Everything the test runs with: the runtime, the framework's assemblies and their packages.
    private static IEnumerable<MetadataReference> References() =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(p => p.Length > 0).Select(p => MetadataReference.CreateFromFile(p));

    /// <summary>
    /// Climbs from the test's output folder to the one that holds the solution file; above the top
    /// folder Parent is null and the loop ends in the exception.
    /// </summary>
    private static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "MoneyRunner.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("MoneyRunner.slnx was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Multiline lets ^ match at each line start and Singleline lets the dot cross lines. The lazy
    /// .*? stops at the first closing fence, so two blocks are not joined into one.
    /// </summary>
    [GeneratedRegex(@"^```(?<lang>\w+)\n(?<code>.*?)^```", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex Fence();

    /// <summary>
    /// The member part is optional; without it the group does not succeed and the block is taken as
    /// a whole file.
    /// </summary>
    [GeneratedRegex(@"\A// (?<path>[\w./]+\.cs)(, member (?<member>\w+))?\n")]
    private static partial Regex Header();

    [GeneratedRegex(@"\]\(([^)#\s]+)")]
    private static partial Regex Link();
}
