/*
 * Checks screenshot requests and debug lines without a window. A request fails at once when the
 * host has no renderer; with one set it stays pending until somebody takes it and completes it.
 * Debug lines are tested by stepping frames and counting what remains in the static list.
 */
namespace Engine.Tests.Rendering;

public class PresentationTests
{
    [Fact]
    public void Headless_screenshot_fails_at_once_with_a_clear_reason()
    {
        HeadlessHost.Create(new HostOptions { QuietLog = true });
        var r = ScreenCapture.Request("shots/level.png");
        Assert.Equal(ScreenshotStatus.Failed, r.Status);
        Assert.Contains("headless", r.Message);
        Assert.Equal(Path.GetFullPath("shots/level.png"), r.Path);
        Assert.Contains(Log.Recent(LogKind.Warning), e => e.Text.Contains("level.png"));
        Assert.Equal(0, ScreenCapture.PendingCount);
    }

    [Fact]
    public void With_a_renderer_requests_wait_for_it()
    {
        var host = HeadlessHost.Create(new HostOptions { QuietLog = true });
        // Having a renderer is enough to make requests wait, so its methods can be empty.
        host.Engine.Renderer = new NullRenderer();
        var r = ScreenCapture.Request("/tmp/x.png");
        Assert.Equal(ScreenshotStatus.Pending, r.Status);
        Assert.True(ScreenCapture.TryTake(out var taken));
        taken.Complete(true, "saved");
        // Completing the taken request shows in r, so the caller can keep polling the object it
        // was given.
        Assert.Equal(ScreenshotStatus.Saved, r.Status);
        Assert.False(ScreenCapture.TryTake(out _));
    }

    [Fact]
    public void Debug_lines_last_their_duration_in_real_time_and_are_opaque()
    {
        var host = HeadlessHost.Create(new HostOptions { QuietLog = true });
        host.Step();
        DebugLines.DrawLine(V3.O, V3.u, default);
        DebugLines.DrawLine(V3.O, V3.f, new Col(1, 0, 0, 0.2f), duration: 2f);
        host.Step();                                   // the one-frame line was drawn in the previous frame
        Assert.Single(DebugLines.Lines);
        Assert.Equal(new Col(1, 0, 0, 1), DebugLines.Lines[0].Color);
        Time.TimeScale = 0;                            // real seconds: a frozen game still lets it expire
        // One step has passed since the line was drawn, so this makes 111 frames or 1.85 s, short
        // of its 2 s. Twenty more make about 2.18 s.
        host.StepFrames(110);
        Assert.Single(DebugLines.Lines);
        host.StepFrames(20);
        Assert.Empty(DebugLines.Lines);
    }

    private sealed class NullRenderer : IRenderer
    {
        public void RenderWorld() { }
        public void RenderGui() { }
    }
}
