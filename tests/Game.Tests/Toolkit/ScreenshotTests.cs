/*
 * Checks that a screenshot asked of a headless host still makes its folder, returns the target
 * path with a failed status, and logs the same message as a warning.
 */
namespace Game.Tests.Toolkit;

public class ScreenshotTests
{
    [Fact]
    public void Headless_the_folder_is_made_and_the_request_says_no_frame_is_available()
    {
        HeadlessHost.Create(new HostOptions { QuietLog = true });
        // Two levels that do not exist yet, with a fresh name per run, so the call has to create
        // the parent as well.
        var dir = Path.Combine(Path.GetTempPath(), "mr-shot-" + Guid.NewGuid().ToString("N"), "sub");
        try
        {
            var r = A.Screenshot(dir, "frame");
            Assert.True(Directory.Exists(dir));
            Assert.Equal(Path.Combine(dir, "frame.png"), r.Path);
            Assert.Equal(ScreenshotStatus.Failed, r.Status);
            Assert.Equal(ScreenCapture.NoFrameMessage, r.Message);
            Assert.Contains(Log.Recent(LogKind.Warning), e => e.Text.Contains(ScreenCapture.NoFrameMessage, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(dir)!, true);
        }
    }
}
