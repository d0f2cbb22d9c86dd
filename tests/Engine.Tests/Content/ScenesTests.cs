/*
 * Checks when a requested scene replaces the current one and when the hooks of its objects run.
 * Scenes are registered as build functions; Load just notes the request, and the next Step drops
 * the old objects, runs the build and then lets the creation hooks go. Objects marked with
 * KeepOnLoad live through the change, so tests use them to compare before and after. Content is
 * registered after the host is created, because each host brings a fresh world.
 */
namespace Engine.Tests;

public sealed class ScenesTests
{
    private sealed class Configured : Script
    {
        public int speed;
        /// <summary>
        /// Starts at −1 so that a hook that never ran can be told from one that saw the default
        /// speed of 0.
        /// </summary>
        public int SpeedSeenOnCreate = -1;
        public bool Started;
        protected override void OnCreate() => SpeedSeenOnCreate = speed;
        protected override void OnStart() => Started = true;
    }

    private static void Register()
    {
        Scenes.Register("Main", () =>
        {
            var o = new SceneObject("Controller");
            o.AddComponent<Configured>().speed = 5; // set after adding, as a scene file would have it
        });
        Scenes.Register("Other", () => _ = new SceneObject("OtherRoot"));
    }

    [Fact]
    public void A_load_happens_at_the_start_of_the_next_frame_and_hooks_see_the_built_scene()
    {
        var host = HeadlessHost.Create();
        Register();
        var old = new SceneObject("old");
        var kept = new SceneObject("kept");
        var keptChild = new SceneObject("keptChild", kept.Transform);
        SceneObject.KeepOnLoad(keptChild); // marks its top-level object

        Scenes.Load("Main");
        Assert.True(old.IsAlive());
        Assert.Equal("", Scenes.CurrentName);

        host.Step();

        Assert.False(old.IsAlive());
        Assert.True(kept.IsAlive());
        Assert.Equal("Main", Scenes.CurrentName);
        var c = SceneObject.FindFirst<Configured>()!;
        // The creation hook was held back until the build ended, so it saw the 5 assigned after
        // AddComponent.
        Assert.Equal(5, c.SpeedSeenOnCreate);
        Assert.True(c.Started); // before-first-frame ran in the load frame

        Scenes.Load("Main"); // a reload builds fresh copies
        host.Step();
        Assert.False(c.IsAlive());
        Assert.NotSame(c, SceneObject.FindFirst<Configured>());
        Assert.Single(SceneObject.FindAll<Configured>());
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_changes_nothing()
    {
        var host = HeadlessHost.Create();
        var o = new SceneObject("stays");
        Scenes.Load("Nowhere");
        host.Step();
        Assert.True(o.IsAlive());
        Assert.Contains(Log.Recent(LogKind.Error), e => e.Text.Contains("Nowhere"));
    }

    [Fact]
    public void The_start_scene_of_the_options_loads_on_the_first_frame()
    {
        var host = HeadlessHost.Create(new HostOptions { StartScene = "Other", QuietLog = true });
        Register(); // content registers after the host exists
        Assert.Null(SceneObject.Find("OtherRoot"));
        host.Step();
        Assert.NotNull(SceneObject.Find("OtherRoot"));
        Assert.Equal("Other", Scenes.CurrentName);
    }

    /// <summary>
    /// Counts hook calls so that the build function can read, partway through, which hooks have
    /// already run.
    /// </summary>
    private sealed class Tracker : Script
    {
        public int Created, Disabled;
        protected override void OnCreate() => Created++;
        protected override void OnDisable() => Disabled++;
    }

    [Fact]
    public void Switching_off_during_a_build_is_immediate_while_switching_on_waits_for_its_end()
    {
        var host = HeadlessHost.Create();
        var kept = new SceneObject("kept");
        var keptTracker = kept.AddComponent<Tracker>();
        // Without this the load would destroy the object before the build could switch it off.
        SceneObject.KeepOnLoad(kept);
        Tracker? dropped = null;
        Tracker? built = null;
        // The −1 values stand for a build that never ran, so they can't pass for a real count of 0
        // or 1.
        int keptDisabledInBuild = -1, builtCreatedInBuild = -1;
        Scenes.Register("Main", () =>
        {
            kept.SetActive(false);
            keptDisabledInBuild = keptTracker.Disabled;
            dropped = new SceneObject("dropped").AddComponent<Tracker>();
            // Destroyed while its creation hook is still waiting, so that hook must be dropped and
            // not run on a dead object when the build ends.
            EngineObject.DestroyNow(dropped.SceneObject);
            built = new SceneObject("built").AddComponent<Tracker>();
            builtCreatedInBuild = built.Created;
        });
        Scenes.Load("Main");
        host.Step();

        Assert.Equal(1, keptDisabledInBuild);
        // Still 0 inside the build and 1 after the frame: the hook was put off, then run once.
        Assert.Equal(0, builtCreatedInBuild);
        Assert.Equal(1, built!.Created);
        Assert.Equal(0, dropped!.Created);
        Assert.False(dropped.IsAlive());
    }
}
