using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>A click quicker than a frame (a touchpad tap) still reaches the game.</summary>
public sealed class QuickClickTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("mr-click-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(0, 0, 0, 0, 0)]          // nothing
    [InlineData(1, 1, 0, 0, 0)]          // a click the window saw: nothing owed
    [InlineData(1, 0, 0, 1, 0)]          // the press reported first, the window a frame later: still one click
    [InlineData(0, 1, 1, 0, 0)]          // the window first, the report a frame later
    [InlineData(1, 0, 0, 0, 1)]          // never seen: a tap one frame later
    [InlineData(3, 0, 0, 0, 3)]          // three quick clicks: three taps, one a frame
    public void A_press_the_window_never_showed_becomes_one_tap(int raw0, int seen0, int raw1, int seen1, int taps)
    {
        var tally = new ClickTally();
        var frame = new InputFrame();
        int count = 0;
        void Step(int raw, int seen)
        {
            frame.BeginFrame();
            frame.PointerPressed = seen > 0;
            frame.PointerReleased = seen > 0;
            tally.Frame(frame, raw);
            if (frame.PointerPressed && seen == 0) count++;
        }
        Step(raw0, seen0);
        Step(raw1, seen1);
        for (int i = 0; i < 5; i++) Step(0, 0);
        Assert.Equal(taps, count);
    }

    [WindowFact]
    public void A_click_whose_press_and_release_fall_in_one_frame_starts_the_play()
    {
        using var p = GameProcess.Start(Display.Name, "--data-dir", _dir, "--frames", "3000");
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        var events = Path.Combine(_dir, "analytics-events.jsonl");
        try
        {
            var clock = Stopwatch.StartNew();
            while (!File.Exists(events) && clock.Elapsed < TimeSpan.FromSeconds(60) && !p.HasExited) Thread.Sleep(50);
            if (p.HasExited) Assert.Fail($"exit {p.ExitCode} before the click\n{output.Result}\n{error.Result}");
            Thread.Sleep(500);
            var origin = XTest.WindowOrigin(Display.Name!, "Money Runner");
            Assert.True(origin.HasValue, "the window was not found");
            XTest.QuickClick(Display.Name!, origin.Value.X + 270, origin.Value.Y + 815);

            var clicked = Stopwatch.StartNew();
            while (!File.ReadAllText(events).Contains("level_001") && clicked.Elapsed < TimeSpan.FromSeconds(15) && !p.HasExited) Thread.Sleep(50);
            Assert.Contains("\"start\",\"progression\":\"level_001\"", File.ReadAllText(events));
        }
        finally
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
            p.WaitForExit();
        }
    }
}
