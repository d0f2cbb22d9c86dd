/*
 * Checks how HostSetup.Options picks the store: headless, test scene, render benchmark and
 * autoplay runs get a MemoryStore and no data folder, while a given DataDir brings a JsonFileStore
 * on prefs.json there, even for a headless run.
 */
namespace Desktop.Tests;

public class HostSetupTests
{
    [Theory]
    [InlineData(true, null, false)]
    [InlineData(false, "smoke", false)]
    [InlineData(false, null, true)]
    [InlineData(false, null, false, true)]
    public void Runs_other_than_the_played_game_keep_the_store_in_memory(bool headless, string? testScene, bool bench, bool autoplay = false)
    {
        var o = HostSetup.Options(new RunOptions { Headless = headless, TestScene = testScene, BenchRender = bench, Autoplay = autoplay }, 540, 960);
        Assert.IsType<MemoryStore>(o.Store);
        Assert.Null(o.DataFolder);
    }

    [Fact]
    public void A_data_dir_is_used_whatever_the_mode()
    {
        // The process id in the name gives test processes that run at the same time different
        // paths.
        var dir = Path.Combine(Path.GetTempPath(), "mr-data-" + Environment.ProcessId);
        var o = HostSetup.Options(new RunOptions { Headless = true, DataDir = dir, Seed = 5 }, 540, 960);
        Assert.Equal(Path.GetFullPath(dir), Path.GetFullPath(o.DataFolder!));
        Assert.Equal(Path.Combine(dir, "prefs.json"), Assert.IsType<JsonFileStore>(o.Store).Path);
        Assert.Equal((5, 540, 960), (o.Seed, o.ScreenWidth, o.ScreenHeight));
    }
}
