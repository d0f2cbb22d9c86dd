using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// Runs the built executable as a child process: raylib is one window per process, and a native crash
/// there must fail a test, not the test run.
/// </summary>
internal static class GameProcess
{
    public static (int code, string output, string error) Run(string? display, params string[] args)
    {
        using var p = Start(display, args);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"money-runner {string.Join(' ', args)} did not finish in 120 s");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts the executable and leaves it running, its output redirected (tests that act on a live game).</summary>
    public static Process Start(string? display, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "money-runner.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
        var psi = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        psi.ArgumentList.Add("exec");
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        if (display != null) psi.Environment["DISPLAY"] = display;
        // Software GL under Xvfb; harmless on a real display.
        psi.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        return Process.Start(psi)!;
    }
}
