using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Runs the dotnet command line as a child process, as a programmer at a terminal would.</summary>
internal static class DotnetCli
{
    /// <summary>The repository's root: the folder above the tests that holds the solution.</summary>
    public static string RepoRoot { get; } = FindRoot();

    /// <summary>Runs <c>dotnet <paramref name="args"/></c> in <paramref name="dir"/>; throws with its output when it fails or takes over <paramref name="timeout"/>.</summary>
    public static string Run(string dir, IReadOnlyDictionary<string, string>? env, TimeSpan timeout, params string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
        var psi = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = dir,
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        // The test host's own MSBuild and test-platform settings are not the child's: it starts as from a shell.
        foreach (var key in psi.Environment.Keys.ToList())
            if (key.StartsWith("MSBuild", StringComparison.OrdinalIgnoreCase) || key.StartsWith("VSTEST", StringComparison.OrdinalIgnoreCase)
                || key.StartsWith("TESTINGPLATFORM", StringComparison.OrdinalIgnoreCase))
                psi.Environment.Remove(key);
        psi.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        psi.Environment["DOTNET_NOLOGO"] = "1";
        psi.Environment["DOTNET_SKIP_FIRST_TIME_EXPERIENCE"] = "1";
        if (env != null)
            foreach (var (k, v) in env) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"dotnet {string.Join(' ', args)} did not finish in {timeout.TotalSeconds} s\n{stdout.Result}\n{stderr.Result}");
        }
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"dotnet {string.Join(' ', args)} exited {p.ExitCode}\n{stdout.Result}\n{stderr.Result}");
        return stdout.Result;
    }

    private static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "MoneyRunner.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("MoneyRunner.slnx was not found above " + AppContext.BaseDirectory);
    }
}
