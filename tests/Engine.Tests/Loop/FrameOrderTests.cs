/*
 * Pins down the frame loop by stepping a headless host and comparing what small Script classes
 * record with an expected order or count. Recorder writes one entry per hook into the static Calls
 * list, while the other scripts mostly keep counters of their own. Tests that read Calls clear it
 * first, and the host is created before the scene objects, because creating one resets the
 * engine's static world and clock.
 */
using System.Collections;

namespace Engine.Tests;

public sealed class FrameOrderTests
{
    /// <summary>
    /// Static so that all Recorders append to one list and the order between objects shows. It
    /// outlives a test, so entries left over would spoil an exact comparison.
    /// </summary>
    private static readonly List<string> Calls = [];

    private sealed class Recorder : Script
    {
        public string Id = "";
        public Action? OnFirstUpdate;
        private bool _updated;

        protected override void OnCreate() => Calls.Add(Id + ".create");
        protected override void OnEnable() => Calls.Add(Id + ".enable");
        protected override void OnStart() => Calls.Add(Id + ".start");
        protected override void OnFixedUpdate() => Calls.Add(Id + ".fixed");
        protected override void OnUpdate()
        {
            Calls.Add(Id + ".update");
            // The flag is set before the callback runs, so the callback happens once even if it
            // throws.
            if (!_updated) { _updated = true; OnFirstUpdate?.Invoke(); }
        }
        protected override void OnLateUpdate() => Calls.Add(Id + ".late");
        protected override void OnGui() => Calls.Add(Id + ".gui");
        protected override void OnDisable() => Calls.Add(Id + ".disable");
        protected override void OnDestroyed() => Calls.Add(Id + ".destroyed");
        protected override void OnQuit() => Calls.Add(Id + ".quit");

        /// <summary>
        /// Endless, with one entry per resume. StartRoutine runs it up to the first yield at once,
        /// which is why A.routine is logged before any step.
        /// </summary>
        public IEnumerator Tick()
        {
            while (true)
            {
                Calls.Add(Id + ".routine");
                yield return null;
            }
        }
    }

    [Fact]
    public void Hooks_run_in_frame_order_and_an_object_made_mid_frame_joins_next_frame()
    {
        Calls.Clear();
        var host = HeadlessHost.Create();
        var a = new SceneObject("a").AddComponent<Recorder>();
        a.Id = "A"; // set after creation: the creation hooks already ran with an empty id
        a.StartRoutine(a.Tick());
        a.OnFirstUpdate = () =>
        {
            var b = new SceneObject("b").AddComponent<Recorder>();
            b.Id = "B";
            // The delay equals one 0.02 s frame, so B lives through the whole second step and goes
            // at its end, after its OnGui.
            EngineObject.Destroy(b.SceneObject, 0.02f);
        };
        Assert.Equal([".create", ".enable", "A.routine"], Calls);
        Calls.Clear();

        host.Step(0.02f); // one physics step due
        // B's creation hooks run at once, inside A's update, but its start, update and late calls
        // wait for the next step.
        Assert.Equal(["A.start", "A.fixed", "A.update", ".create", ".enable", "A.routine", "A.late", "A.gui"], Calls);
        Calls.Clear();

        host.Step(0.02f);
        // Each phase runs for A and then B before the next phase begins, and B.start comes ahead
        // of the physics step.
        Assert.Equal(["B.start", "A.fixed", "B.fixed", "A.update", "B.update", "A.routine", "A.late", "B.late", "A.gui", "B.gui",
            "B.disable", "B.destroyed"], Calls);
        Calls.Clear();

        // Stopping runs OnQuit without OnDisable or OnDestroyed.
        host.Stop();
        Assert.Equal(["A.quit"], Calls);
    }

    private sealed class Thrower : Script
    {
        public int Updates;
        protected override void OnUpdate()
        {
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    private sealed class Counter : Script
    {
        public int Updates;
        protected override void OnUpdate() => Updates++;
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_with_its_trace_and_the_frame_goes_on()
    {
        var host = HeadlessHost.Create();
        var bad = new SceneObject("bad").AddComponent<Thrower>();
        var good = new SceneObject("good").AddComponent<Counter>();

        host.StepFrames(3);

        // Three updates on the thrower show that an exception does not switch a script off.
        Assert.Equal(3, bad.Updates);
        Assert.Equal(3, good.Updates);
        var errors = Log.Recent(LogKind.Exception);
        Assert.Equal(3, errors.Count);
        Assert.Contains("boom", errors[0].Text);
        Assert.Contains(nameof(Thrower), errors[0].StackTrace);
    }

    [Fact]
    public void Activation_changes_run_enable_and_disable_hooks_and_creation_waits_for_an_active_object()
    {
        Calls.Clear();
        HeadlessHost.Create();
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        parent.SetActive(false);
        var r = child.AddComponent<Recorder>();
        Assert.Empty(Calls); // added under an inactive parent: nothing yet

        parent.SetActive(true);
        r.Enabled = false;
        r.Enabled = true;
        parent.SetActive(false);
        child.SetActive(false);
        parent.SetActive(true); // child itself still inactive: nothing
        // Parent on gives create and enable, Enabled off and on gives disable and enable, parent
        // off gives disable. Switching the child off adds nothing, as it was already inactive
        // through its parent.
        Assert.Equal([".create", ".enable", ".disable", ".enable", ".disable"], Calls);
        Assert.False(r.IsActiveAndEnabled);
    }

    [Fact]
    public void Creating_a_host_starts_from_a_clean_engine()
    {
        var host = HeadlessHost.Create();
        new SceneObject("old").AddComponent<Counter>();
        Time.TimeScale = 0.5f;
        host.StepFrames(2);

        // This call alone must wipe the object, scale and clock left by the first host.
        var fresh = HeadlessHost.Create();
        Assert.Null(SceneObject.Find("old"));
        Assert.Empty(SceneObject.All);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, Time.FrameCount);
        Assert.Equal(0f, Time.GameTime);
        fresh.Step();
        Assert.Equal(1, Time.FrameCount);
    }

    [Theory]
    [InlineData(1f / 60, 1f, 1f / 60)]
    [InlineData(1f / 60, 0.5f, 1f / 120)]
    [InlineData(2f, 1f, 1f / 3)] // a long hitch counts as a third of a second
    [InlineData(-1f, 1f, 0f)]
    public void Delta_time_is_the_capped_real_time_times_the_scale(float real, float scale, float expected)
    {
        var host = HeadlessHost.Create();
        Time.TimeScale = scale;
        // One frame after creation, GameTime has to equal that single delta. A negative real time
        // gives 0, so the clock does not run backwards.
        host.Step(real);
        Assert.Equal(expected, Time.DeltaTime, 5);
        Assert.Equal(expected, Time.GameTime, 5);
    }

    [Fact]
    public void Physics_steps_follow_scaled_time_at_the_fixed_step()
    {
        var host = HeadlessHost.Create();
        var f = new SceneObject().AddComponent<FixedCounter>();
        // At a fixed step of 0.02 s, 0.5 s holds 25 steps, so about every second frame runs one.
        host.StepFrames(50, 0.01f); // 0.5 s
        Assert.Equal(25, f.Steps);
        Assert.Equal(Time.FixedStep, f.SeenDelta);
        Time.TimeScale = 0;
        host.StepFrames(10);
        Assert.Equal(25, f.Steps);
    }

    private sealed class FixedCounter : Script
    {
        public int Steps;
        public float SeenDelta;
        protected override void OnFixedUpdate()
        {
            Steps++;
            // Inside OnFixedUpdate, DeltaTime reads as the fixed step and not as the 0.01 s of the
            // frame.
            SeenDelta = Time.DeltaTime;
        }
    }

    private sealed class Quitter : Script
    {
        public int Quits;
        protected override void OnUpdate() => Application.Quit();
        protected override void OnQuit() => Quits++;
    }

    [Fact]
    public void A_quit_request_stops_the_host_after_its_frame_and_saves_the_store()
    {
        var store = new MemoryStore();
        var host = HeadlessHost.Create(new HostOptions { Store = store, QuietLog = true });
        var q = new SceneObject().AddComponent<Quitter>();
        Prefs.SetInt("Level", 3);
        // Three frames are asked for, but the quit made in the first update ends the run after
        // that frame, so FrameCount stays at 1.
        host.StepFrames(3);
        Assert.True(host.Engine.IsStopped);
        Assert.Equal(1, q.Quits);
        Assert.Equal(1, Time.FrameCount);
        Assert.Equal(3, store.GetInt("Level"));
    }

    [Fact]
    public void The_seed_of_the_options_makes_random_draws_repeat()
    {
        HeadlessHost.Create(new HostOptions { Seed = 42, QuietLog = true });
        var first = Rnd.Rng(0, 1000);
        HeadlessHost.Create(new HostOptions { Seed = 42, QuietLog = true });
        Assert.Equal(first, Rnd.Rng(0, 1000));
    }

    [Fact]
    public void A_script_switched_off_before_its_first_frame_starts_when_it_is_back_and_only_once()
    {
        Calls.Clear();
        var host = HeadlessHost.Create();
        var r = new SceneObject().AddComponent<Recorder>();
        r.Id = "R";
        r.Enabled = false;
        // The script is off during this frame, so neither start nor update runs; the two later
        // frames account for both updates.
        host.Step();
        r.Enabled = true;
        r.Enabled = false;
        r.Enabled = true;
        host.StepFrames(2);
        Assert.Equal(1, Calls.Count(e => e == "R.start"));
        Assert.Equal(2, Calls.Count(e => e == "R.update"));
        Assert.True(Calls.IndexOf("R.start") < Calls.IndexOf("R.update"));
    }

    private sealed class DestroysItselfOnCreate : Script
    {
        /// <summary>
        /// Goes away while its sibling on the same object is still waiting for its own hooks.
        /// </summary>
        protected override void OnCreate() => DestroyNow(this);
    }

    [Fact]
    public void A_component_removing_itself_during_activation_does_not_make_its_sibling_miss_its_hooks()
    {
        Calls.Clear();
        HeadlessHost.Create();
        var t = SceneObject.CreateTemplate("t");
        t.AddComponent<DestroysItselfOnCreate>();
        // The id is set after AddComponent, so hooks run on the template would have logged a bare
        // ".create". The expected list shows that just the copy ran them, with the id carried
        // over.
        t.AddComponent<Recorder>().Id = "S";

        var copy = SceneObject.Instantiate(t);

        Assert.Equal(["S.create", "S.enable"], Calls);
        Assert.Single(copy.GetComponents<Component>());
    }
}
