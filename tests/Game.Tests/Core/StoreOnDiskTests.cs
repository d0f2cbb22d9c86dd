/*
 * Proves that a Data value set inside a frame reaches the JSON file by the end of that frame, with
 * no shutdown or explicit save in between. Writer sets the value from its update, and a second
 * store on the same folder reads it back.
 */
namespace Game.Tests.Core;

public sealed class StoreOnDiskTests : IDisposable
{
    /// <summary>
    /// The GUID keeps repeated or parallel runs apart.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mr-store-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private sealed class Writer : MB
    {
        protected override void OnUpdate()
        {
            if (Time.FrameCount == 2) Data.Level.Set(9);
        }
    }

    [Fact]
    public void A_value_set_during_a_frame_is_on_disk_when_the_frame_ends()
    {
        var host = HeadlessHost.Create(new HostOptions { Store = JsonFileStore.InFolder(_dir), QuietLog = true });
        TestWorld.Add<Writer>();
        host.StepFrames(2);
        // A fresh store on the same file stands for the next run after the process was killed here.
        var reread = JsonFileStore.InFolder(_dir);
        Assert.Equal(9, reread.GetInt("Level"));
        Assert.Equal(PrefKind.Int, reread.KindOf("Level"));
    }
}
