using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// An X display for window tests: the one in DISPLAY when it answers, else a private Xvfb started here and
/// stopped (by its process id) when the tests are done. Null with a reason when neither can be had.
/// </summary>
internal static class Display
{
    private static readonly Lazy<(string? display, string reason)> Found = new(Find);
    private static Process? _xvfb;

    public static string? Name => Found.Value.display;
    public static string Reason => Found.Value.reason;

    private static (string?, string) Find()
    {
        if (!OperatingSystem.IsLinux()) return (null, "window tests need Linux with X (Xvfb)");
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current) && Answers(current)) return (current, "");
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
            return (null, $"no display: DISPLAY is {(string.IsNullOrEmpty(current) ? "unset" : $"'{current}' and does not answer")} and Xvfb is not installed");
        // The server picks a free display number itself and says which: test runs side by side never share one.
        var psi = new ProcessStartInfo(xvfb, "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        _xvfb = Process.Start(psi);
        if (_xvfb == null) return (null, "could not start Xvfb");
        _xvfb.ErrorDataReceived += (_, _) => { };
        _xvfb.BeginErrorReadLine();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
        var line = _xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(10_000) || !int.TryParse(line.Result, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n))
        {
            Stop();
            return (null, "Xvfb did not come up");
        }
        return ($":{n}", "");
    }

    /// <summary>A local display answers when its socket exists; remote ones are trusted.</summary>
    private static bool Answers(string display)
    {
        if (!display.StartsWith(':')) return true;
        var num = display[1..].Split('.')[0];
        return File.Exists($"/tmp/.X11-unix/X{num}");
    }

    private static string? FindOnPath(string exe) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Combine(d, exe)).FirstOrDefault(File.Exists);

    private static void Stop()
    {
        var p = _xvfb;
        _xvfb = null;
        if (p == null) return;
        try
        {
            if (!p.HasExited) p.Kill();
            p.WaitForExit(2000);
        }
        catch (InvalidOperationException) { }
        p.Dispose();
    }
}

/// <summary>A test that needs a display; skipped with the reason where none can be had.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Display.Name == null) Skip = "window test skipped: " + Display.Reason;
    }
}

/// <summary>A theory that needs a display; skipped with the reason where none can be had.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (Display.Name == null) Skip = "window test skipped: " + Display.Reason;
    }
}
