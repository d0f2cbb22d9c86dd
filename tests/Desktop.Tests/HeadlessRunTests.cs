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

    [Fact]
    public void Headless_autoplay_prints_one_json_line_and_the_same_one_for_the_same_seed()
    {
        string Run()
        {
            var output = new StringWriter();
            Assert.Equal(0, Program.MainWith(["--headless", "--autoplay", "--seed", "1", "--frames", "400"], output, TextWriter.Null));
            return output.ToString();
        }

        string first = Run();
        Assert.Equal(first, Run());
        var line = Assert.Single(first.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        using var json = System.Text.Json.JsonDocument.Parse(line);
        var r = json.RootElement;
        Assert.Equal("Playing", r.GetProperty("outcome").GetString());
        Assert.Equal(400, r.GetProperty("frames").GetInt32());
        Assert.Equal(1, r.GetProperty("levelBefore").GetInt32());
        Assert.True(r.GetProperty("money").GetSingle() > 0);
        Assert.True(r.TryGetProperty("coins", out _) && r.TryGetProperty("levelAfter", out _));
    }

    [Fact]
    public void The_arena_plays_itself_headless_to_its_ranking()
    {
        var output = new StringWriter();
        Assert.Equal(0, Program.MainWith(["--scene", "arena", "--headless", "--autoplay", "--seed", "1"], output, TextWriter.Null));
        using var json = System.Text.Json.JsonDocument.Parse(output.ToString().Trim());
        var r = json.RootElement;
        Assert.Contains(r.GetProperty("outcome").GetString(), new[] { "Won", "Lost" });
        Assert.InRange(r.GetProperty("rank").GetInt32(), 1, 10);
        Assert.True(r.GetProperty("score").GetSingle() > 0 && r.GetProperty("frames").GetInt32() > 0);
    }
}
