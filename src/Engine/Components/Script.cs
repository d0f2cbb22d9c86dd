using System.Collections;

namespace Engine;

/// <summary>
/// Base of game components. Every hook is empty by default; the loop only calls per-frame hooks a type overrides.
/// </summary>
public abstract partial class Script : Component
{
    internal bool _started;
    internal bool _registered;
    // Index in each per-hook list, -1 when not in it; plain fields keep scripts small and close together.
    /// <summary>The frame a resting script takes its every-frame hook again, or -1.</summary>
    internal int _wakeFrame = -1;
    /// <summary>Which far rest (<see cref="FarRests"/>) the script takes now; older heap entries are stale.</summary>
    internal int _farTicket;
    /// <summary>The camera travel (<see cref="FarRests"/>) up to which the object is known to stand within reach.</summary>
    internal double _nearUntil = double.NegativeInfinity;
    internal int _slotUpdate = -1, _slotLateUpdate = -1, _slotFixedUpdate = -1, _slotGui = -1, _slotGizmos = -1, _slotStart = -1;
    // Routines started and not yet dropped from the scene's list (they are found there when stopped all at once).
    internal int _routineCount;

    /// <summary>Once, when the component first finds itself on an active object of the loaded scene.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Each time the component becomes active and enabled (after <see cref="OnCreate"/> the first time).</summary>
    protected virtual void OnEnable() { }

    /// <summary>Each time the component stops being active and enabled, and before it is destroyed.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Before the component's first every-frame hook.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every frame.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>Every frame, after all every-frame hooks and routines.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>Every physics step (fixed step of scaled time).</summary>
    protected virtual void OnFixedUpdate() { }

    /// <summary>A collider entered a trigger volume this component's object takes part in; <paramref name="other"/> is the other one.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>A collider left a trigger volume this component's object takes part in.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>A solid contact began (the record is reused for the contact's stays and exit; read it during the call).</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Every physics step after the first that a solid contact lasts.</summary>
    protected virtual void OnCollisionStay(Collision collision) { }

    /// <summary>A solid contact ended.</summary>
    protected virtual void OnCollisionExit(Collision collision) { }

    /// <summary>During the immediate-mode GUI pass.</summary>
    protected virtual void OnGui() { }

    /// <summary>While the debug view is on (<see cref="DebugView"/>), every frame just before the picture: draw what helps to see the component at work, with debug lines of the frame.</summary>
    protected virtual void OnDrawGizmos() { }

    /// <summary>When the component or its object is destroyed (also when its scene unloads).</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>When the host stops.</summary>
    protected virtual void OnQuit() { }

    // The loop's way in: the hooks stay protected for game code.
    internal void CallStart() => OnStart();
    internal void CallUpdate() => OnUpdate();
    internal void CallLateUpdate() => OnLateUpdate();
    internal void CallFixedUpdate() => OnFixedUpdate();
    internal void CallGui() => OnGui();
    internal void CallDrawGizmos() => OnDrawGizmos();
    internal void CallQuit() => OnQuit();
    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void CallCollisionStay(Collision collision) => OnCollisionStay(collision);
    internal void CallCollisionExit(Collision collision) => OnCollisionExit(collision);

    internal sealed override void OnEngineCreate() => OnCreate();
    internal sealed override void OnEngineEnable() => OnEnable();
    internal sealed override void OnEngineDisable() => OnDisable();
    internal sealed override void OnEngineDestroy() => OnDestroyed();

    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        _started = false;
        _registered = false;
        _slotUpdate = _slotLateUpdate = _slotFixedUpdate = _slotGui = _slotGizmos = _slotStart = -1;
        _wakeFrame = -1;
        _routineCount = 0; // the template's routines are its own
        _farTicket = 0;
        _nearUntil = double.NegativeInfinity;
    }

    /// <summary>
    /// Leaves the every-frame hook out for the next <paramref name="frames"/> frames (1 … 64): for a script whose
    /// per-frame work is only for show while it stands out of sight, so that far objects cost nothing per frame.
    /// It comes back by itself, after the scripts that did not rest; switching it off and on ends the rest.
    /// </summary>
    protected void SkipUpdates(int frames)
    {
        if (frames <= 0) return;
        frames = Math.Min(frames, SceneWorld.MaxRestFrames - 1);
        SceneWorld.Current.Rest(this, Time.FrameCount + frames + 1);
    }

    /// <summary>
    /// Leaves the every-frame hook out while the object stands farther from the main camera than its far plane plus
    /// <paramref name="margin"/>: for a script whose per-frame work is only for show and whose object stands still
    /// while it rests. It comes back by itself the frame the camera could first have come within that reach (a
    /// camera that moves, turns into another or goes away wakes it; far ones are not visited meanwhile); switching it
    /// off and on ends the rest. False, and no rest, when the object is within reach or there is no main camera.
    /// </summary>
    protected bool RestWhileFar(float margin = 0) => SceneWorld.Current.RestFar(this, margin);

    /// <summary>Resting from the every-frame hook (see <see cref="SkipUpdates"/> and <see cref="RestWhileFar"/>).</summary>
    public bool IsResting => _wakeFrame >= 0;

    /// <summary>Starts a timed routine: its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var r = new Routine(this, routine);
        Run(r);
        return r;
    }

    /// <summary>Runs <paramref name="r"/> (new, or done and started again by its pool) from its first step.</summary>
    internal void Run(Routine r)
    {
        if (!SceneObject.LiveInScene)
        {
            Log.Warning($"Routine not started: '{Name}' is not active in the scene.");
            r.Finish();
            return;
        }
        SceneWorld.Current.Track(r);
        r.Advance();
    }

    /// <summary>Stops <paramref name="routine"/>; null or one already finished does nothing.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this) return;
        routine.Finish();
    }

    /// <summary>Stops every routine this script started.</summary>
    public void StopAllRoutines()
    {
        if (_routineCount == 0) return;
        foreach (var r in SceneWorld.Current.Routines)
            if (r.Owner == this) r.Finish();
    }
}
