namespace Desktop.Tests;

public class HeadlessRunTests
{
    [Fact]
    public void Headless_run_plays_the_frames_and_never_loads_raylib()
    {
        var output = new StringWriter();
        int code = Program.MainWith(["--headless", "--frames", "30", "--seed", "3"], output, TextWriter.Null);

        Assert.Equal(0, code);
        Assert.Contains("headless: 30 frames", output.ToString());
        Assert.Equal(30, Time.FrameCount);
        // Neither the managed wrapper's native library nor a display was needed.
        Assert.DoesNotContain("raylib", File.ReadAllText("/proc/self/maps"));
    }

    [Fact]
    public void Headless_executable_runs_with_no_display()
    {
        var (code, output, error) = GameProcess.Run(display: null, "--headless", "--frames", "10");
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        Assert.Contains("headless: 10 frames", output);
    }
}
