using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>Runs where CI is set (a minute or so of packing, restoring and building); skipped on a programmer's machine.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class CiFactAttribute : FactAttribute
{
    public CiFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
            Skip = "packs the framework and builds a game from the template: runs where CI is set (CI=true)";
    }
}

/// <summary>The way in for the next game: the framework's packages and the template that makes a game on them.</summary>
public sealed partial class TemplateFromPacksTests
{
    private static readonly string[] Packed = ["src/Toolkit", "src/Engine", "src/Game", "src/Desktop", "templates/Templates.csproj"];
    private static readonly TimeSpan Step = TimeSpan.FromMinutes(5);

    [Fact]
    public void The_template_references_the_version_the_repository_packs()
    {
        string version = RepositoryVersion();
        using var template = JsonDocument.Parse(File.ReadAllText(Path.Combine(DotnetCli.RepoRoot, "templates/mrgame/.template.config/template.json")));
        var symbol = template.RootElement.GetProperty("symbols").GetProperty("frameworkVersion");
        Assert.Equal(version, symbol.GetProperty("defaultValue").GetString());
        // The symbol replaces the version in the game's props, where it is written once.
        var gameProps = File.ReadAllText(Path.Combine(DotnetCli.RepoRoot, "templates/mrgame/Directory.Build.props"));
        Assert.Contains($"<FrameworkVersion>{version}</FrameworkVersion>", gameProps);
        Assert.Equal(symbol.GetProperty("replaces").GetString(), version);
    }

    [CiFact]
    public void A_game_made_from_the_packed_template_builds_against_the_packs_and_plays_headless_to_its_line()
    {
        var root = Directory.CreateTempSubdirectory("mrgame-packs").FullName;
        try
        {
            string feed = Path.Combine(root, "feed"), hive = Path.Combine(root, "hive"), packages = Path.Combine(root, "packages");
            string suffix = "ci." + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
            string version = RepositoryVersion() + "-" + suffix;
            var config = typeof(TemplateFromPacksTests).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";

            // The outputs the test run built, packed with a version of this run's own: no package of another run can stand in.
            Parallel.ForEach(Packed, p => DotnetCli.Run(DotnetCli.RepoRoot, null, Step,
                "pack", p, "--no-build", "-c", config, "-o", feed, "-p:VersionSuffix=" + suffix, "-v", "q"));

            // The template from its package, into a hive of its own (the user's installed templates stay as they are).
            DotnetCli.Run(root, null, Step, "new", "install", Path.Combine(feed, $"MoneyRunner.Templates.{version}.nupkg"), "--debug:custom-hive", hive);
            DotnetCli.Run(root, null, Step, "new", "mrgame", "-n", "PackGame", "--title", "Pack Game", "--frameworkVersion", version,
                "-o", Path.Combine(root, "PackGame"), "--debug:custom-hive", hive);

            // The local feed beside the user's sources; packages already on this machine are read from its cache,
            // and this run's own go to a folder of their own.
            var cache = Environment.GetEnvironmentVariable("NUGET_PACKAGES") is { Length: > 0 } set ? set
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
            File.WriteAllText(Path.Combine(root, "nuget.config"), $"""
                <?xml version="1.0" encoding="utf-8"?>
                <configuration>
                  <packageSources><add key="framework" value="{feed}" /></packageSources>
                  <fallbackPackageFolders><add key="machine" value="{cache}" /></fallbackPackageFolders>
                </configuration>
                """);
            var env = new Dictionary<string, string> { ["NUGET_PACKAGES"] = packages };
            string game = Path.Combine(root, "PackGame");
            DotnetCli.Run(game, env, Step, "build", "PackGame.slnx", "-v", "q");
            // The packages were used, not the repository's projects.
            Assert.True(Directory.Exists(Path.Combine(packages, "moneyrunner.desktop", version)));

            var line = DotnetCli.Run(game, env, Step, "run", "--no-build", "--", "--headless", "--autoplay", "--seed", "1").Trim();
            using var json = JsonDocument.Parse(line);
            Assert.Equal("LevelCompleted", json.RootElement.GetProperty("outcome").GetString());
            Assert.Equal(2, json.RootElement.GetProperty("levelAfter").GetInt32());

            // And its own test passes.
            DotnetCli.Run(game, env, Step, "test", "PackGame.slnx", "--no-build");
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    private static string RepositoryVersion() =>
        VersionPrefix().Match(File.ReadAllText(Path.Combine(DotnetCli.RepoRoot, "Directory.Build.props"))).Groups[1].Value;

    [GeneratedRegex("<VersionPrefix>([^<]+)</VersionPrefix>")]
    private static partial Regex VersionPrefix();
}
