/*
 * Tests how the window's place, size and full-screen mode are fitted to the monitors, saved and
 * restored. The plain tests call WindowPlacement directly with made-up monitors and files in a
 * temporary folder. The window test seeds that folder, starts the game, sends it real key presses
 * through XTest and polls the window's size after each. It then closes the game full screen and
 * starts it again on the same folder to see that the mode came back.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>F11 and Alt+Enter, the window's place remembered in the data folder, and its icon.</summary>
public sealed class FullScreenWindowTests : IDisposable
{
    /// <summary>
    /// X key symbols, as XTest.Key takes them.
    /// </summary>
    private const uint F11 = 0xFFC8, Return = 0xFF0D, AltL = 0xFFE9;
    /// <summary>
    /// The window test compares the full-screen size with these numbers, so its display must have
    /// this resolution.
    /// </summary>
    private const int MonitorWidth = 1280, MonitorHeight = 1024;

    private readonly string _dir = Directory.CreateTempSubdirectory("mr-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string PlacementFile => Path.Combine(_dir, WindowPlacement.FileName);

    [Theory]
    [InlineData(50, 60, 400, 700, 400, 700, true)]
    [InlineData(5000, 5000, 400, 700, 400, 700, false)]    // a monitor since unplugged: the place goes, the size stays
    [InlineData(-300, 10, 400, 700, 400, 700, false)]
    [InlineData(1300, 10, 400, 700, 400, 700, true)]       // on the second monitor
    [InlineData(10, 10, 3000, 2000, 1280, 1024, true)]     // larger than the monitor: cut to it
    [InlineData(1270, 1000, 400, 700, 400, 700, false)]    // its corner on the monitor, but no room to grab it
    public void A_remembered_place_is_kept_on_a_monitor_and_dropped_off_every_one(int x, int y, int w, int h, int ew, int eh, bool placed)
    {
        // The second monitor starts where the first ends, at x = 1280, so a window at x = 1300
        // lies 20 pixels into it.
        var monitors = new List<(int, int, int, int)> { (0, 0, MonitorWidth, MonitorHeight), (1280, 0, 1920, 1080) };
        // Size and position are judged apart: a dropped position comes back as null while the size
        // is still usable.
        var (width, height, at) = new WindowPlacement(x, y, w, h, false).On(monitors);
        Assert.Equal((ew, eh), (width, height));
        Assert.Equal(placed ? (x, y) : null, at);
    }

    [Theory]
    [InlineData(40, 30, 450, 800, false)]
    [InlineData(-1900, 0, 1920, 1080, true)]   // on a monitor left of the first
    public void A_saved_place_reads_back_the_same(int x, int y, int w, int h, bool full)
    {
        var placement = new WindowPlacement(x, y, w, h, full);
        Assert.True(placement.Save(_dir));
        Assert.Equal(placement, WindowPlacement.Load(_dir));
        // No temporary file may be left beside the saved one.
        Assert.False(File.Exists(PlacementFile + ".tmp"));
    }

    /// <summary>
    /// In turn: an empty file, a width of the wrong type, broken JSON, and well-formed JSON whose
    /// 10 by 10 size is too small to use.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"X\":1,\"Y\":2,\"Width\":\"wide\",\"Height\":900,\"FullScreen\":false}")]
    [InlineData("{ not json")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":10,\"Height\":10,\"FullScreen\":false}")]
    public void A_file_that_says_nothing_usable_is_ignored(string text)
    {
        File.WriteAllText(PlacementFile, text);
        Assert.Null(WindowPlacement.Load(_dir));
        // A folder bearing the file's name must also give null rather than throw.
        Directory.CreateDirectory(Path.Combine(_dir, "sub", WindowPlacement.FileName));
        Assert.Null(WindowPlacement.Load(Path.Combine(_dir, "sub")));
    }

    [Fact]
    public void A_fifo_in_the_place_of_the_window_file_is_neither_read_nor_written_nor_waited_on()
    {
        // Opening a fifo normally waits for someone at the other end, so a plain read or write
        // here would hang the test instead of failing it.
        Fifo.Make(PlacementFile);
        Assert.Null(WindowPlacement.Load(_dir));
        File.Delete(PlacementFile);
        // Saving goes through the .tmp name, so a fifo there makes Save report false, and the real
        // file must not appear.
        Fifo.Make(PlacementFile + ".tmp");
        Assert.False(new WindowPlacement(10, 20, 300, 400, false).Save(_dir));
        Assert.False(File.Exists(PlacementFile));
    }

    [WindowFact]
    public void The_window_wears_the_icon_F11_fills_the_monitor_Alt_Enter_gives_the_window_back_and_the_next_run_opens_as_it_was_left()
    {
        // This size differs from the default 540 by 960, so seeing 450 by 800 proves that the file
        // was read.
        File.WriteAllText(PlacementFile, "{\"X\":40,\"Y\":30,\"Width\":450,\"Height\":800,\"FullScreen\":false}");
        using (var p = GameProcess.Start(Display.Name, "--data-dir", _dir, "--frames", "100000"))
        {
            // Read as it comes, so a full pipe never stalls the game.
            _ = p.StandardOutput.ReadToEndAsync();
            var error = p.StandardError.ReadToEndAsync();
            try
            {
                (int, int)? Size() => XTest.WindowSize(Display.Name!, "Money Runner");
                // Polls every 100 ms for up to 45 seconds and gives up early if the game exits.
                // The condition is asked once more at the end, so the answer reflects the state at
                // return.
                bool Until(Func<bool> ok)
                {
                    var c = Stopwatch.StartNew();
                    while (!ok() && c.Elapsed < TimeSpan.FromSeconds(45) && !p.HasExited) Thread.Sleep(100);
                    return ok();
                }
                bool sized = Until(() => Size() == (450, 800));
                // An early exit is reported first, with the game's own error text, as otherwise it
                // would look like a wrong window size.
                if (p.HasExited) Assert.Fail($"the game ended early, exit {p.ExitCode}: {error.Result}");
                Assert.True(sized, $"the remembered size did not come: {Size()}");
                Assert.True(Until(() => XTest.WindowOrigin(Display.Name!, "Money Runner") == (40, 30)), $"the remembered place did not come: {XTest.WindowOrigin(Display.Name!, "Money Runner")}");
                // The game's icon reached the window: 64 × 64, as drawn.
                Assert.Contains("Icon (64 x 64)", XTest.Property(Display.Name!, "Money Runner", "_NET_WM_ICON"));
                Thread.Sleep(1000);

                XTest.Key(Display.Name!, F11, pointer: (200, 300));
                Assert.True(Until(() => Size() == (MonitorWidth, MonitorHeight)), $"F11 did not fill the monitor: {Size()}");
                Thread.Sleep(500);
                XTest.Key(Display.Name!, Return, AltL, pointer: (200, 300));
                Assert.True(Until(() => Size() == (450, 800)), $"Alt+Enter did not give the window back: {Size()}");
                Thread.Sleep(500);
                // Full screen again before closing, so that the saved mode is true and the next
                // run has something to restore.
                XTest.Key(Display.Name!, F11, pointer: (200, 300));
                Assert.True(Until(() => Size() == (MonitorWidth, MonitorHeight)));
                Thread.Sleep(500);
                // Alt+Enter is the window's: it presses no PLAY.
                Assert.DoesNotContain("level_001\"", File.ReadAllText(Path.Combine(_dir, "analytics-events.jsonl")).Replace("level_000", ""));
            }
            finally
            {
                // TERM lets the game close through its quit step; the kill below is for a game
                // still running after 20 seconds.
                if (!p.HasExited)
                    using (var kill = Process.Start("kill", $"-TERM {p.Id}")!)
                        kill.WaitForExit();
                if (!p.WaitForExit(20_000)) p.Kill(entireProcessTree: true);
            }
        }
        // Closed full screen: the windowed place and the mode are what the next run finds.
        var saved = WindowPlacement.Load(_dir);
        // The rectangle is the windowed 450 by 800, not the monitor's size, so leaving full screen
        // in a later run still has a window to go back to.
        Assert.Equal(new WindowPlacement(40, 30, 450, 800, true), saved);
        // No width or height is passed, so the picture's size comes from the remembered mode.
        var (code, _, err) = GameProcess.Run(Display.Name, "--data-dir", _dir, "--frames", "40", "--screenshot", Path.Combine(_dir, "shot.png"), "--at-frame", "30");
        Assert.True(code == 0, err);
        var shot = Png.Read(Path.Combine(_dir, "shot.png"));
        Assert.Equal((MonitorWidth, MonitorHeight), (shot.Width, shot.Height));
    }
}
