using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Architecture.Tests;

/// <summary>
/// Which folder of a project reaches which: the project's sources compiled with the compiler's semantic model,
/// every name written in code (not in comments) bound to what it names, and each name of the project's own
/// counted as a use of the folder that declares it. A member counts for the file that declares the member,
/// so a class split over several folders (the facade <c>A</c>) is charged to the folder of the part used.
/// </summary>
internal static class FolderScan
{
    /// <summary>One use of another folder: the folder of the using file, the folder used, and where.</summary>
    public readonly record struct Use(string From, string To, string Where);

    /// <summary>The folder of every source of the project at <paramref name="project"/> (relative to the repository root), by file.</summary>
    public static string FolderOf(string project, string file)
    {
        var rel = Path.GetRelativePath(Path.Combine(Repo.Root, project), file).Replace('\\', '/');
        int slash = rel.IndexOf('/', StringComparison.Ordinal);
        return slash < 0 ? "" : rel[..slash];
    }

    public static List<Use> Scan(string project, string assemblyName) => Scan(project, assemblyName, []);

    /// <summary>Scans the project's sources, with <paramref name="extra"/> (path, text) added as if they were files of it.</summary>
    public static List<Use> Scan(string project, string assemblyName, IEnumerable<(string Path, string Text)> extra)
    {
        var dir = Path.Combine(Repo.Root, project);
        var files = Directory.GetFiles(dir, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains("/obj/", StringComparison.Ordinal) && !f.Contains("/bin/", StringComparison.Ordinal))
            .Select(f => (Path: f, Text: File.ReadAllText(f)))
            .Concat(extra.Select(e => (Path: Path.Combine(dir, e.Path), e.Text)));
        var options = CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Preview);
        var trees = files.Select(f => CSharpSyntaxTree.ParseText(f.Text, options, f.Path)).ToList();
        // The SDK's implicit usings, which the build writes under obj/.
        trees.Add(CSharpSyntaxTree.ParseText(
            "global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq; " +
            "global using System.Net.Http; global using System.Threading; global using System.Threading.Tasks;", options, "ImplicitUsings.cs"));
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(p => !string.Equals(Path.GetFileNameWithoutExtension(p), assemblyName, StringComparison.Ordinal))
            .Select(p => MetadataReference.CreateFromFile(p));
        var compilation = CSharpCompilation.Create(assemblyName, trees, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));
        // A partial method whose other half a source generator writes at build time (the engine's native imports).
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error && d.Id != "CS8795").Take(5).ToList();
        if (errors.Count > 0)
            throw new InvalidOperationException($"{project} does not compile for the scan:\n" + string.Join("\n", errors));

        var uses = new List<Use>();
        foreach (var tree in trees)
        {
            if (tree.FilePath == "ImplicitUsings.cs") continue;
            string from = FolderOf(project, tree.FilePath);
            if (from.Length == 0) continue;
            var model = compilation.GetSemanticModel(tree);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                if (name is IdentifierNameSyntax { IsVar: true }) continue;
                var info = model.GetSymbolInfo(name);
                var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
                foreach (var to in FoldersOf(project, compilation, symbol))
                {
                    if (to == from || to.Length == 0) continue;
                    var line = name.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                    uses.Add(new Use(from, to, $"{Path.GetRelativePath(Repo.Root, tree.FilePath)}:{line} {name.Identifier.Text}"));
                }
            }
        }
        return uses;
    }

    private static List<string> FoldersOf(string project, Compilation compilation, ISymbol? symbol)
    {
        if (symbol is IMethodSymbol { ReducedFrom: { } extension }) symbol = extension;
        symbol = symbol?.OriginalDefinition;
        if (symbol is null || !SymbolEqualityComparer.Default.Equals(symbol.ContainingAssembly, compilation.Assembly)) return [];
        switch (symbol)
        {
            case INamedTypeSymbol type:
            {
                var folders = type.DeclaringSyntaxReferences.Select(r => FolderOf(project, r.SyntaxTree.FilePath)).Distinct().ToList();
                // A type split over folders is charged by the member used, never by its name alone.
                return folders.Count == 1 ? folders : [];
            }
            case IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol:
            {
                var decl = symbol.DeclaringSyntaxReferences.FirstOrDefault() ?? symbol.ContainingType?.DeclaringSyntaxReferences.FirstOrDefault();
                return decl is null ? [] : [FolderOf(project, decl.SyntaxTree.FilePath)];
            }
            default:
                return [];
        }
    }
}

/// <summary>The repository the tests run from.</summary>
internal static class Repo
{
    public static readonly string Root = Find();

    private static string Find()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "MoneyRunner.slnx"))) return d.FullName;
        throw new InvalidOperationException("No MoneyRunner.slnx above " + AppContext.BaseDirectory);
    }
}
