/*
 * Fixes when destruction takes effect and what it reaches. Destroy leaves the object alive until
 * the frame ends, DestroyNow acts within the call, and a delay runs on scaled time. The tests step
 * a headless host, then look at IsAlive, lookups or the parent's children. Watch writes its hooks
 * to the static list, which has to be cleared before a test compares it.
 */
namespace Engine.Tests;

public sealed class DestroyTests
{
    private static readonly List<string> Log = [];

    private sealed class Watch : Script
    {
        protected override void OnDisable() => Log.Add(Name + ".disable");
        protected override void OnDestroyed() => Log.Add(Name + ".destroyed");
    }

    private sealed class SelfDestroyer : Script
    {
        public bool StillAliveAfterDestroy;
        protected override void OnUpdate()
        {
            Destroy(SceneObject);
            // Recorded inside the hook, because after Step the frame has already ended and the
            // object is gone.
            StillAliveAfterDestroy = SceneObject.IsAlive();
        }
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var host = HeadlessHost.Create();
        var s = new SceneObject("s").AddComponent<SelfDestroyer>();
        host.Step();
        Assert.True(s.StillAliveAfterDestroy);
        Assert.False(s.SceneObject.IsAlive());
        Assert.False(s.IsAlive());
        Assert.Null(SceneObject.Find("s"));
    }

    /// <summary>
    /// At 60 frames a second a 0.5 s delay takes 30 frames at scale 1 and 60 at scale 0.5; at scale
    /// 0 it makes no progress, however many frames pass.
    /// </summary>
    [Theory]
    [InlineData(1f, 29, false)]
    [InlineData(1f, 30, true)]
    [InlineData(0.5f, 59, false)] // the delay counts scaled time
    [InlineData(0.5f, 60, true)]
    [InlineData(0f, 1000, false)]
    public void A_delayed_destroy_counts_scaled_time(float scale, int frames, bool gone)
    {
        var host = HeadlessHost.Create();
        Time.TimeScale = scale;
        var o = new SceneObject("later");
        var never = new SceneObject("never");
        EngineObject.Destroy(o, 0.5f);
        // An infinite delay is accepted and simply doesn't come due.
        EngineObject.Destroy(never, float.PositiveInfinity);
        host.StepFrames(frames);
        Assert.Equal(gone, !o.IsAlive());
        Assert.True(never.IsAlive());
    }

    [Fact]
    public void Destroying_a_parent_takes_its_children_with_hooks_once_each()
    {
        Log.Clear();
        HeadlessHost.Create();
        var parent = new SceneObject("P");
        var child = new SceneObject("C", parent.Transform);
        parent.AddComponent<Watch>();
        child.AddComponent<Watch>();

        EngineObject.DestroyNow(parent);
        // The second call meets an object that is already destroyed and must not run its hooks
        // again.
        EngineObject.DestroyNow(parent);

        // The whole hierarchy is disabled before anything in it gets its destroyed hook, and in
        // both passes the parent comes first.
        Assert.Equal(["P.disable", "C.disable", "P.destroyed", "C.destroyed"], Log);
        Assert.False(child.IsAlive());
        Assert.False(child.Transform.IsAlive());
        Assert.Empty(SceneObject.All);
    }

    [Fact]
    public void Destroying_a_component_removes_only_it()
    {
        var host = HeadlessHost.Create();
        var o = new SceneObject("o");
        var w = o.AddComponent<Watch>();
        EngineObject.Destroy(w);
        // The component can still be found until the frame ends.
        Assert.Same(w, o.GetComponent<Watch>());
        host.Step();
        Assert.Null(o.GetComponent<Watch>());
        Assert.True(o.IsAlive());
        Assert.False(w.IsAlive());
    }

    [Fact]
    public void A_destroyed_child_leaves_its_parent()
    {
        var host = HeadlessHost.Create();
        var parent = new SceneObject("P");
        var a = new SceneObject("a", parent.Transform);
        _ = new SceneObject("b", parent.Transform);
        EngineObject.Destroy(a);
        host.Step();
        Assert.Equal(1, parent.Transform.ChildCount);
        // The remaining sibling moves up from index 1 to 0.
        Assert.Equal("b", parent.Transform.GetChild(0).Name);
    }
}
