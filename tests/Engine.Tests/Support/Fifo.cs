using System.Diagnostics;

namespace Engine.Tests;

/// <summary>Named pipes for the tests of files that must never be waited on.</summary>
internal static class Fifo
{
    public static void Make(string path)
    {
        using var mk = Process.Start("mkfifo", [path]);
        mk.WaitForExit();
        Assert.Equal(0, mk.ExitCode);
    }
}
