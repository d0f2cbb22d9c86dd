using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// Runs the built executable as a child process: raylib is one window per process, and a native crash
/// there must fail a test, not the test run.
/// </summary>
internal static class GameProcess
{
    public static (int code, string output, string error) Run(string? display, params string[] args) =>
        RunProgram(ShippedProgram, display, null, args);

    /// <summary>Runs the program <paramref name="dll"/> (built beside the tests) with <paramref name="environment"/> added to its own.</summary>
    public static (int code, string output, string error) RunProgram(string dll, string? display, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        using var p = Start(dll, display, environment, args);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{dll} {string.Join(' ', args)} did not finish in 120 s");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts the executable and leaves it running, its output redirected (tests that act on a live game).</summary>
    public static Process Start(string? display, params string[] args) => Start(ShippedProgram, display, null, args);

    private const string ShippedProgram = "money-runner.dll";

    private static Process Start(string program, string? display, IReadOnlyDictionary<string, string>? environment, string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, program);
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
        // A parent that ignores Ctrl+C (a script's background job, a CI runner) passes that on through exec:
        // the game starts with the default handling of the close signals, as from a terminal.
        bool resetSignals = OperatingSystem.IsLinux() && File.Exists("/usr/bin/env");
        var psi = new ProcessStartInfo(resetSignals ? "/usr/bin/env" : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        if (resetSignals)
        {
            psi.ArgumentList.Add("--default-signal=INT,TERM");
            psi.ArgumentList.Add(dotnet);
        }
        psi.ArgumentList.Add("exec");
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        if (display != null) psi.Environment["DISPLAY"] = display;
        // Software GL under Xvfb; harmless on a real display.
        psi.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) psi.Environment[name] = value;
        return Process.Start(psi)!;
    }
}
