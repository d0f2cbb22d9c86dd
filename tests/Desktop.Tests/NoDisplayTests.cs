/*
 * Runs the game as a child process with DISPLAY unset or naming a server that does not answer, and
 * checks the exit code and the reason on standard error.
 */
namespace Desktop.Tests;

public class NoDisplayTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":3999", "DISPLAY ':3999' does not answer")]
    public void A_window_run_without_a_display_that_answers_exits_1_and_says_why(string? display, string why)
    {
        var (code, output, error) = GameProcess.Run(display, "--frames", "5");

        Assert.True(code == 1, $"exit {code}\n{output}\n{error}");
        Assert.Equal($"No display to open a window on ({why}). Use --headless to run without one.", error.Trim());
    }
}
