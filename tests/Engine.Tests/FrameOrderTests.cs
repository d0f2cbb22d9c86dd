/*
 * Checks the exact order of script hooks within a frame, and when an object made during a frame
 * joins in. Recorder scripts append their id and hook name to one shared static list, which the
 * test compares and clears after each phase. Because the list is static, it must also be cleared
 * at the start.
 */
using System.Collections;

namespace Engine.Tests;

public sealed class FrameOrderTests
{
    private static readonly List<string> _log = [];

    private class Recorder : Script
    {
        public string Id = "";
        public Action? OnFirstUpdate;
        private bool _updated;

        protected override void OnCreate() => _log.Add(Id + ".create");
        protected override void OnEnable() => _log.Add(Id + ".enable");
        protected override void OnStart() => _log.Add(Id + ".start");
        protected override void OnFixedUpdate() => _log.Add(Id + ".fixed");
        protected override void OnUpdate()
        {
            _log.Add(Id + ".update");
            // The flag is set before the call, so the action runs once even if it leads back here.
            if (!_updated) { _updated = true; OnFirstUpdate?.Invoke(); }
        }
        protected override void OnLateUpdate() => _log.Add(Id + ".late");
        protected override void OnGui() => _log.Add(Id + ".gui");
        protected override void OnDisable() => _log.Add(Id + ".disable");
        protected override void OnDestroyed() => _log.Add(Id + ".destroyed");
        protected override void OnQuit() => _log.Add(Id + ".quit");

        public IEnumerator Tick()
        {
            while (true)
            {
                _log.Add(Id + ".routine");
                yield return null;
            }
        }
    }

    [Fact]
    public void Hooks_run_in_frame_order_and_an_object_made_mid_frame_joins_next_frame()
    {
        _log.Clear();
        var host = HeadlessHost.Create();
        var a = new SceneObject("a").AddComponent<Recorder>();
        a.Id = "A"; // set after creation: the creation hooks already ran with an empty id
        a.StartRoutine(a.Tick());
        a.OnFirstUpdate = () =>
        {
            var b = new SceneObject("b").AddComponent<Recorder>();
            b.Id = "B";
            EngineObject.Destroy(b.SceneObject, 0.02f);
        };
        // AddComponent and StartRoutine act at once, so these entries exist before any frame.
        Assert.Equal([".create", ".enable", "A.routine"], _log);
        _log.Clear();

        host.Step(0.02f); // one physics step due
        // B's creation hooks fall inside A's update, still without an id. B gets no late or GUI
        // call in this frame.
        Assert.Equal(["A.start", "A.fixed", "A.update", ".create", ".enable", "A.routine", "A.late", "A.gui"], _log);
        _log.Clear();

        host.Step(0.02f);
        // B starts before the physics step and gets a full frame; its delayed destruction comes
        // after the GUI pass.
        Assert.Equal(["B.start", "A.fixed", "B.fixed", "A.update", "B.update", "A.routine", "A.late", "B.late", "A.gui", "B.gui",
            "B.disable", "B.destroyed"], _log);
        _log.Clear();

        host.Stop();
        Assert.Equal(["A.quit"], _log);
    }
}
