namespace Engine.Tests;

/// <summary>A script that leaves its every-frame hook out for a while (far out of sight) and comes back by itself.</summary>
public sealed class RestTests
{
    private sealed class Sleeper : Script
    {
        public readonly List<int> Frames = [];
        public int RestFor;

        protected override void OnUpdate()
        {
            Frames.Add(Time.FrameCount);
            if (RestFor > 0)
                SkipUpdates(RestFor);
        }
    }

    private static (HeadlessHost Host, Sleeper S) Start(int restFor)
    {
        var host = HeadlessHost.Create();
        var s = new SceneObject("Sleeper").AddComponent<Sleeper>();
        s.RestFor = restFor;
        host.Step();
        return (host, s);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(63, 64)]
    [InlineData(200, 64)] // capped at the wheel's reach
    public void A_rest_skips_that_many_frames_and_the_hook_comes_back(int rest, int gap)
    {
        var (host, s) = Start(rest);
        host.StepFrames(3 * gap);
        for (int i = 1; i < s.Frames.Count; i++)
            Assert.Equal(gap, s.Frames[i] - s.Frames[i - 1]);
        Assert.True(s.Frames.Count >= 3);
    }

    [Fact]
    public void Switching_off_and_on_ends_the_rest_and_a_destroyed_one_never_comes_back()
    {
        var (host, s) = Start(10);
        Assert.True(s.IsResting);
        s.RestFor = 0;
        s.Enabled = false;
        s.Enabled = true;
        Assert.False(s.IsResting);
        int before = s.Frames.Count;
        host.StepFrames(3);
        Assert.Equal(before + 3, s.Frames.Count);

        s.RestFor = 5;
        host.Step();
        int seen = s.Frames.Count;
        EngineObject.Destroy(s.SceneObject);
        host.StepFrames(10);
        Assert.Equal(seen, s.Frames.Count);
    }
}
