namespace Engine;

/// <summary>
/// The engine's scene state: the objects of the loaded scene, the per-hook lists, pending starts,
/// routines and destroys. One per <see cref="World"/>.
/// </summary>
internal sealed class SceneWorld
{
    public readonly List<SceneObject> Objects = [];
    public readonly HookList Updates = new(0);
    public readonly HookList LateUpdates = new(1);
    public readonly HookList FixedUpdates = new(2);
    public readonly HookList Guis = new(3);
    public readonly HookList Gizmos = new(4);
    public readonly StartQueue PendingStart = new();
    public readonly List<Routine> Routines = new(RoutineRoom);

    // Room for the routines a scene runs at once before the list grows (a pool reserves room for its own).
    private const int RoutineRoom = 64;
    private int _routinesReserved = RoutineRoom;

    // Room made up front for a frame's destroys, so that the first objects destroyed in play do not grow the lists.
    private readonly List<EngineObject> _destroyAtEnd = new(64);
    private readonly List<(EngineObject obj, double due)> _destroyLater = new(64);
    private readonly List<SceneObject> _deferred = [];
    private int _deferDepth;

    /// <summary>The scene reached through the static vocabulary: the current world's.</summary>
    public static SceneWorld Current => World.Current.Scene;

    /// <summary>The world is being dropped: its objects test as destroyed from now on.</summary>
    public void MarkAllGone()
    {
        foreach (var o in Objects) o.MarkGoneOnReset();
    }

    public void AddObject(SceneObject o) => Objects.Add(o);

    public void RemoveObject(SceneObject o)
    {
        // A scene unload sweeps the list once at the end instead of searching it per object.
        if (!_unloading) Objects.Remove(o);
    }

    private bool _unloading;

    public int RootIndexOf(SceneObject o)
    {
        int i = 0;
        foreach (var x in Objects)
        {
            if (x == o) return i;
            if (x.Transform.Parent is null) i++;
        }
        return -1;
    }

    // ---- activation ----

    /// <summary>Holds creation and enable hooks back until the matching <see cref="EndDefer"/> (scene builds, copies).</summary>
    public void BeginDefer() => _deferDepth++;

    public void EndDefer()
    {
        if (--_deferDepth > 0) return;
        // Hooks may create and defer more; run until nothing is left.
        for (int i = 0; i < _deferred.Count; i++) RefreshTree(_deferred[i]);
        _deferred.Clear();
    }

    /// <summary>
    /// Brings every component of the tree in line with its object's state, running the hooks that change implies.
    /// While hooks are held back, only switching on waits; switching off (deactivation, destroy) happens at once.
    /// </summary>
    public void RefreshTree(SceneObject o)
    {
        var comps = o._components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            RefreshComponent(c);
            i = Resync(comps, c, i);
        }
        var children = o.Transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            var t = children[i];
            RefreshTree(t.SceneObject);
            i = Resync(children, t, i);
        }
    }

    /// <summary>
    /// Where to go on after a hook may have removed entries from the list being walked (a component destroying
    /// itself or a sibling): the walk neither skips nor repeats one.
    /// </summary>
    private static int Resync<T>(List<T> list, T current, int i) where T : class
    {
        if (i < list.Count && list[i] == current) return i;
        return list.IndexOf(current) is var j and >= 0 ? j : i - 1;
    }

    public void RefreshComponent(Component c)
    {
        if (c.IsDestroyed) return;
        var o = c.SceneObject;
        bool deferring = _deferDepth > 0;

        if (!c._created && !c._destroying && o.LiveInScene)
        {
            if (deferring) { Defer(o); return; }
            c._created = true;
            var probe = FrameAllocations.Active;
            var mark = probe?.Mark() ?? default;
            Guard(c, static x => x.OnEngineCreate());
            probe?.Note("create", c, mark);
        }

        bool live = c._created && !c._destroying && c.Enabled && o.LiveInScene;
        if (live && !c._live)
        {
            if (deferring) { Defer(o); return; }
            c._live = true;
            var probe = FrameAllocations.Active;
            var mark = probe?.Mark() ?? default;
            Guard(c, static x => x.OnEngineEnable());
            probe?.Note("enable", c, mark);
            if (c is Script s && s._live)
            {
                if (s._started) Register(s);
                else PendingStart.Add(s);
            }
        }
        else if (!live && c._live)
        {
            c._live = false;
            if (c is Script s)
            {
                Unregister(s);
                PendingStart.Remove(s);
            }
            var probe = FrameAllocations.Active;
            var mark = probe?.Mark() ?? default;
            Guard(c, static x => x.OnEngineDisable());
            probe?.Note("disable", c, mark);
        }

        if (c is Script script && script._routineCount > 0 && (c._destroying || !o.LiveInScene)) script.StopAllRoutines();
    }

    private void Defer(SceneObject o)
    {
        if (_deferred.Count == 0 || _deferred[^1] != o) _deferred.Add(o);
    }

    private void Register(Script s)
    {
        if (s._registered) return;
        s._registered = true;
        s._wakeFrame = -1; // switched on again: a rest it was taking is over
        var m = HookMasks.Of(s.GetType());
        if ((m & HookMask.Update) != 0) Updates.Add(s);
        if ((m & HookMask.LateUpdate) != 0) LateUpdates.Add(s);
        if ((m & HookMask.FixedUpdate) != 0) FixedUpdates.Add(s);
        if ((m & HookMask.Gui) != 0) Guis.Add(s);
        if ((m & HookMask.Gizmos) != 0) Gizmos.Add(s);
    }

    private void Unregister(Script s)
    {
        if (!s._registered) return;
        s._registered = false;
        s._wakeFrame = -1;
        Updates.Remove(s);
        LateUpdates.Remove(s);
        FixedUpdates.Remove(s);
        Guis.Remove(s);
        Gizmos.Remove(s);
    }

    // ---- frame phases ----

    /// <summary>"Before first frame" for every live script that has not had it; scripts created meanwhile are included.</summary>
    public void RunStarts() => PendingStart.RunAll(_start);

    private readonly Action<Script> _start;

    public SceneWorld() => _start = s =>
    {
        if (!s._live || s._started) return;
        s._started = true;
        var probe = FrameAllocations.Active;
        var mark = probe?.Mark() ?? default;
        Guard(s, static x => ((Script)x).CallStart());
        probe?.Note("start", s, mark);
        if (s._live) Register(s);
    };

    // Scripts resting from their every-frame hook, by the frame they come back on (modulo the wheel's size).
    private readonly List<Script>[] _resting = CreateWheel();

    internal const int MaxRestFrames = 64;

    private static List<Script>[] CreateWheel()
    {
        var wheel = new List<Script>[MaxRestFrames];
        for (int i = 0; i < wheel.Length; i++) wheel[i] = new List<Script>(16);
        return wheel;
    }

    /// <summary>Takes <paramref name="s"/> out of the every-frame hook until frame <paramref name="wakeFrame"/> (at most <see cref="MaxRestFrames"/> ahead).</summary>
    public void Rest(Script s, int wakeFrame)
    {
        if (!s._registered || s._wakeFrame >= 0) return;
        s._wakeFrame = wakeFrame;
        Updates.Remove(s);
        _resting[wakeFrame % MaxRestFrames].Add(s);
    }

    private readonly FarRests _far = new();
    private Action<Script>? _wakeFar;

    /// <summary>Takes <paramref name="s"/> out of the every-frame hook while it stands beyond the main camera's reach (<see cref="FarRests"/>).</summary>
    public bool RestFar(Script s, float margin)
    {
        if (!_far.TryRest(s, margin)) return false;
        Updates.Remove(s);
        return true;
    }

    /// <summary>Before the every-frame hooks: the scripts whose rest ends this frame take their hook again (after the others).</summary>
    public void WakeResting(int frame)
    {
        _far.WakeDue(_wakeFar ??= s =>
        {
            s._wakeFrame = -1;
            if (s._registered) Updates.Add(s);
        });
        var due = _resting[frame % MaxRestFrames];
        if (due.Count == 0) return;
        for (int i = 0; i < due.Count; i++)
        {
            var s = due[i];
            // One switched off, destroyed or woken meanwhile has let go of its rest.
            if (s._wakeFrame != frame) continue;
            s._wakeFrame = -1;
            if (s._registered) Updates.Add(s);
        }
        due.Clear();
    }

    public void RunRoutines()
    {
        int n = Routines.Count;
        if (FrameAllocations.Active is { } probe)
            for (int i = 0; i < n; i++)
            {
                var r = Routines[i];
                var mark = probe.Mark();
                r.Tick();
                probe.Note("routine", r.Owner, mark);
            }
        else
            for (int i = 0; i < n; i++) Routines[i].Tick();
        Routines.RemoveAll(static r =>
        {
            if (!r.IsDone) return false;
            r.Tracked = false;
            r.Owner._routineCount--;
            return true;
        });
    }

    /// <summary>Puts <paramref name="r"/> in the list the loop resumes, unless it is still there (done, not yet dropped).</summary>
    public void Track(Routine r)
    {
        if (r.Tracked) return;
        r.Tracked = true;
        r.Owner._routineCount++;
        Routines.Add(r);
    }

    /// <summary>Makes room for <paramref name="count"/> more routines running at once, so starting them does not grow the list.</summary>
    public void ReserveRoutines(int count)
    {
        _routinesReserved += count;
        Routines.EnsureCapacity(_routinesReserved);
    }

    public void ScheduleDestroy(EngineObject o, float delay)
    {
        if (float.IsPositiveInfinity(delay)) return; // never comes due
        if (delay > 0) _destroyLater.Add((o, Time.GameTimeD + delay));
        else if (!_destroyAtEnd.Contains(o)) _destroyAtEnd.Add(o);
    }

    /// <summary>End of frame: what was destroyed this frame, and delayed destroys that have come due.</summary>
    public void RunDestroys()
    {
        for (int i = 0; i < _destroyAtEnd.Count; i++) EngineObject.DestroyNow(_destroyAtEnd[i]);
        _destroyAtEnd.Clear();
        if (_destroyLater.Count == 0) return;
        double now = Time.GameTimeD + 1e-6;
        for (int i = 0; i < _destroyLater.Count; i++)
        {
            var (obj, due) = _destroyLater[i];
            if (due > now) continue;
            _destroyLater.RemoveAt(i--);
            EngineObject.DestroyNow(obj);
        }
    }

    /// <summary>Destroys every object of the scene except those kept across loads.</summary>
    public void UnloadScene()
    {
        var roots = new List<SceneObject>();
        foreach (var o in Objects)
            if (o.Transform.Parent is null && !o._keepOnLoad) roots.Add(o);
        _unloading = true;
        try
        {
            foreach (var r in roots) EngineObject.DestroyNow(r);
        }
        finally
        {
            _unloading = false;
            Objects.RemoveAll(static o => o.IsDestroyed);
        }
        _destroyAtEnd.RemoveAll(static o => o.IsDestroyed);
        _destroyLater.RemoveAll(static e => e.obj.IsDestroyed);
        _far.DropStale();
    }

    public void RunQuit()
    {
        var scripts = SceneObject.FindAll<Script>(includeInactive: true);
        foreach (var s in scripts)
            if (s._created) Guard(s, static x => ((Script)x).CallQuit());
    }

    // ---- errors ----

    public static void Guard(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
