/*
 * Checks how the window library's start is retried and refused, and that the symbols it depends on
 * are in the raylib build. The first two tests replace the real start through the static
 * InitOverride: one calls WindowLibraryStart.Start directly, the other goes through
 * Program.MainWith in this process. Both change process-wide state, so each puts it back in a
 * finally block. The last test opens no window and only reads the library file's symbol table.
 */
using System.Runtime.InteropServices;

namespace Desktop.Tests;

public partial class WindowLibraryStartTests
{
    // The X library reads the process's own environment, which a managed change of a variable does not reach.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);

    /// <summary>
    /// Needed when DISPLAY was absent before the test: setenv could only leave it present with some
    /// value, which is not the same as unset.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetNativeEnvironment(string name);

    [Theory]
    [InlineData(1, true)]
    [InlineData(WindowLibraryStart.Tries, true)]
    [InlineData(WindowLibraryStart.Tries + 1, false)]
    public void The_window_library_is_tried_a_few_times_before_the_start_is_refused(int succeedsOnTry, bool starts)
    {
        // The override succeeds on exactly one call. With Tries + 1 that call is never reached, so
        // Start must give up after Tries calls and return its message; on success it returns null.
        int tries = 0;
        WindowLibraryStart.InitOverride = () => ++tries == succeedsOnTry;
        try
        {
            var refused = WindowLibraryStart.Start(":7");
            Assert.Equal(starts, refused == null);
            Assert.Equal(Math.Min(succeedsOnTry, WindowLibraryStart.Tries), tries);
            if (!starts) Assert.StartsWith("Could not start the window library on display ':7'", refused);
        }
        finally
        {
            WindowLibraryStart.InitOverride = null;
        }
    }

    [WindowFact]
    public void A_display_that_answers_the_check_but_refuses_the_window_library_ends_the_run_with_exit_1_and_one_line()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var error = Console.Error;
        var caught = new StringWriter();
        WindowLibraryStart.InitOverride = () => false;
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", Display.Name);
            // Set on both sides so that managed code and the X library see the same display; the
            // finally block restores both the same way.
            SetNativeEnvironment("DISPLAY", Display.Name!, 1);
            Console.SetError(caught);
            Assert.Equal(1, Program.MainWith(["--frames", "5"], TextWriter.Null, TextWriter.Null));
        }
        finally
        {
            WindowLibraryStart.InitOverride = null;
            Console.SetError(error);
            Environment.SetEnvironmentVariable("DISPLAY", display);
            if (display is null) UnsetNativeEnvironment("DISPLAY");
            else SetNativeEnvironment("DISPLAY", display, 1);
        }
        // Trim drops the closing line break, so a one-line message splits into exactly one element
        // and any extra line fails the test.
        Assert.StartsWith("Could not start the window library", Assert.Single(caught.ToString().Trim().Split('\n')));
    }

    [Fact]
    public void The_window_library_start_is_found_in_the_shipped_raylib_library()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Without the symbol the guard steps aside and raylib's crash on a refused display would be back.
        var lib = Directory.GetFiles(AppContext.BaseDirectory, "libraylib.so", SearchOption.AllDirectories)
            .First(p => p.Contains("linux-x64", StringComparison.Ordinal));
        // A zero value counts as not found, so both names need a non-zero one.
        var values = ElfSymbols.Read(lib, "InitWindow", "glfwInit");
        Assert.NotNull(values);
        Assert.All(values, v => Assert.NotEqual(0UL, v));
    }
}
