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

    private sealed class FarSleeper : Script
    {
        public readonly List<int> Frames = [];

        protected override void OnUpdate()
        {
            Frames.Add(Time.FrameCount);
            RestWhileFar(10);
        }
    }

    // A camera at the origin seeing 100 units, and a sleeper 200 units ahead of it: 90 units beyond its reach.
    private static (HeadlessHost Host, Camera Cam, FarSleeper S) FarStart()
    {
        var host = HeadlessHost.Create();
        var cam = new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.FarClip = 100;
        var o = new SceneObject("Far");
        o.Transform.Position = new V3(0, 0, 200);
        var s = o.AddComponent<FarSleeper>();
        host.Step();
        return (host, cam, s);
    }

    [Fact]
    public void A_far_script_rests_while_the_camera_stands_still_and_is_back_the_frame_the_camera_could_reach_it()
    {
        var (host, cam, s) = FarStart();
        Assert.True(s.IsResting);
        host.StepFrames(500);
        Assert.Single(s.Frames);

        // 10 units a frame towards it: 89 units are not enough, the 90th is.
        for (int i = 1; i <= 9; i++)
        {
            cam.Transform.Position = new V3(0, 0, 10 * i - 1);
            host.Step();
        }
        Assert.Single(s.Frames);
        cam.Transform.Position = new V3(0, 0, 90);
        host.Step();
        Assert.Equal(2, s.Frames.Count);
        Assert.False(s.IsResting);
        host.StepFrames(3);
        Assert.Equal(5, s.Frames.Count);
    }

    [Fact]
    public void Any_travel_counts_so_a_camera_that_circles_or_jumps_wakes_it_no_later_than_it_could_see_it()
    {
        var (host, cam, s) = FarStart();
        // Sideways and back: 2 x 45 units travelled, no nearer, yet it looks again (and rests again, still far).
        cam.Transform.Position = new V3(45, 0, 0);
        host.Step();
        cam.Transform.Position = new V3(0, 0, 0);
        host.Step();
        Assert.Equal(2, s.Frames.Count);
        Assert.True(s.IsResting);

        // A far plane that grows reaches it as a camera that moves does.
        cam.FarClip = 300;
        host.Step();
        Assert.Equal(3, s.Frames.Count);
        Assert.False(s.IsResting);
    }

    [Fact]
    public void Without_a_main_camera_nothing_rests_far_and_switching_off_and_on_ends_a_far_rest()
    {
        var (host, cam, s) = FarStart();
        s.Enabled = false;
        s.Enabled = true;
        Assert.False(s.IsResting);
        host.Step();
        Assert.Equal(2, s.Frames.Count);
        Assert.True(s.IsResting);

        EngineObject.Destroy(cam.SceneObject);
        host.StepFrames(2);                  // gone at the end of the first frame: the second wakes it
        Assert.Equal(3, s.Frames.Count);
        host.StepFrames(3);
        Assert.Equal(6, s.Frames.Count);     // and it runs every frame while there is none
        Assert.False(s.IsResting);
    }

    [Fact]
    public void One_in_reach_keeps_its_hook_until_the_first_frame_it_stands_beyond_it()
    {
        var (host, cam, s) = FarStart();
        s.Transform.Position = new V3(0, 0, 50);        // 60 inside the reach of 110
        cam.FarClip = 100;
        s.Enabled = false;
        s.Enabled = true;
        int frames = s.Frames.Count;
        for (int i = 1; i <= 6; i++)
        {
            cam.Transform.Position = new V3(0, 0, -10 * i);
            host.Step();
            Assert.False(s.IsResting);
        }
        cam.Transform.Position = new V3(0, 0, -61);
        host.Step();
        Assert.True(s.IsResting);
        Assert.Equal(frames + 7, s.Frames.Count);
    }
}
