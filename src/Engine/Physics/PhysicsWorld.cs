namespace Engine;

/// <summary>
/// The physics state of one <see cref="World"/>: live colliders and bodies, the broad-phase grid and the set of
/// trigger contacts. Placement changes reach it from the transforms above live colliders, so a step
/// re-places only what moved; it then tests only the colliders on rigid-body objects against their grid
/// neighbours (pairs without a body never raise events) and delivers the exits and enters found, in that order.
/// Solid contacts (<see cref="SolidContacts"/>) are solved after the bodies move and heard after the triggers.
/// </summary>
internal sealed partial class PhysicsWorld
{
    /// <summary>The physics the static vocabulary reaches: the current world's.</summary>
    public static PhysicsWorld Current => World.Current.Physics;

    public PhysicsWorld() => _solid = new SolidContacts(this);

    private readonly List<Collider> _live = new(256);
    private readonly List<RigidBody> _bodies = new(256);
    private readonly List<Collider> _dynamic = new(256);
    private readonly List<Collider> _solids = new(256);
    private readonly List<Transform> _moved = new(256);
    private int _pass;
    private readonly List<Collider> _candidates = new(256);
    private readonly List<Contact> _contacts = new(256);
    private readonly Dictionary<long, int> _contactIndex = new(256);
    private readonly List<PendingEvent> _exits = new(256);
    private readonly List<PendingEvent> _enters = new(256);
    private readonly List<Script> _scripts = new(256);
    private readonly List<Collider> _siblings = new(256);
    private readonly SpatialGrid _grid = new();
    private readonly SolidContacts _solid;
    private int _step;
    private bool _dispatching;
    // Bounds of the gridded colliders, for ray casts: grown by colliders without a body (they rarely move far),
    // recomputed every step for the ones with a body (a falling body must not stretch them for good).
    private Bounds _static, _bodyBounds;

    public void Add(Collider c)
    {
        if (c._liveIndex >= 0)
            return;
        c.EnsureId();
        c._liveIndex = _live.Count;
        _live.Add(c);
        Transform.AddColliderCount(c.Transform, 1);
        RefreshBody(c);
        TriggerChanged(c);
        // Placed at once, so a ray cast before the next step already sees it.
        Replace(c);
    }

    /// <summary>Computes and places the collider's shape now.</summary>
    public void Replace(Collider c)
    {
        c._shape = c.ComputeShape(c.Transform.LocalToWorld);
        _grid.Place(c);
        if (c._body is null && c._inGrid && !c._oversized)
            _static.Grow(c._shape.Min, c._shape.Max);
    }

    public void Remove(Collider c)
    {
        var i = c._liveIndex;
        if (i < 0)
            return;
        SwapRemove(_live, i, static (x, j) => x._liveIndex = j);
        c._liveIndex = -1;
        Transform.AddColliderCount(c.Transform, -1);
        if (c._dynamicIndex >= 0)
        {
            SwapRemove(_dynamic, c._dynamicIndex, static (x, j) => x._dynamicIndex = j);
            c._dynamicIndex = -1;
        }
        if (c._solidIndex >= 0)
        {
            SwapRemove(_solids, c._solidIndex, static (x, j) => x._solidIndex = j);
            c._solidIndex = -1;
        }
        _grid.Remove(c);
        // Its contacts end at the next step, which sends the exits to the side still active.
    }

    /// <summary>Keeps the list of live solid colliders in step with a live collider's trigger flag.</summary>
    public void TriggerChanged(Collider c)
    {
        if (!c.IsTrigger && c._solidIndex < 0)
        {
            c._solidIndex = _solids.Count;
            _solids.Add(c);
        }
        else if (c.IsTrigger && c._solidIndex >= 0)
        {
            SwapRemove(_solids, c._solidIndex, static (x, j) => x._solidIndex = j);
            c._solidIndex = -1;
        }
    }

    public void AddBody(RigidBody b)
    {
        if (b._liveIndex >= 0)
            return;
        b._liveIndex = _bodies.Count;
        _bodies.Add(b);
        _solid.Reserve(_bodies.Count);
        RefreshBodiesOf(b.SceneObject);
    }

    public void RemoveBody(RigidBody b)
    {
        var i = b._liveIndex;
        if (i < 0)
            return;
        SwapRemove(_bodies, i, static (x, j) => x._liveIndex = j);
        b._liveIndex = -1;
        RefreshBodiesOf(b.SceneObject);
    }

    /// <summary>A transform above at least one live collider changed its placement.</summary>
    public void TransformMoved(Transform t, bool turnOnly = false)
    {
        if (t._physicsQueued)
        {
            t._physicsTurnOnly &= turnOnly;
            return;
        }
        t._physicsQueued = true;
        t._physicsTurnOnly = turnOnly;
        _moved.Add(t);
    }

    public void Step(float dt, V3 gravity)
    {
        if (_dispatching)
            return;
        _step++;

        // Index loops: a body's move cannot change the lists, but stay safe if it ever does.
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].BeginStep(dt, gravity);
        PlaceMoved();
        var parts = SolidContacts.Parts(dt, _dynamic);
        for (var part = 0; part < parts; part++)
        {
            for (var i = 0; i < _bodies.Count; i++)
                _bodies[i].Advance(dt / parts, parts - part);
            PlaceMoved();
            _solid.Solve(_dynamic, _solids, _grid, _step);
        }

        PlaceMoved();
        FindContacts();
        EndStaleContacts();
        Dispatch();
    }

    /// <summary>Places every live collider where its object is now, whatever was reported.</summary>
    public void SyncTransforms()
    {
        _static = default;
        for (var i = 0; i < _live.Count; i++)
            Replace(_live[i]);
        PlaceMoved();
    }

    private void PlaceMoved()
    {
        // Each collider is placed while its object is at hand (once per pass, though a tree may be reached from
        // several moved transforms): every move happened before, so the order of placing does not matter.
        if (_moved.Count > 0)
        {
            _pass++;
            for (var i = 0; i < _moved.Count; i++)
            {
                var t = _moved[i];
                t._physicsQueued = false;
                PlaceTree(t, t._physicsTurnOnly);
            }
            _moved.Clear();
        }

        _bodyBounds = default;
        for (var i = 0; i < _dynamic.Count; i++)
        {
            var c = _dynamic[i];
            if (c._inGrid && !c._oversized)
                _bodyBounds.Grow(c._shape.Min, c._shape.Max);
        }
    }

    private void PlaceTree(Transform t, bool turnOnly = false)
    {
        if (t._colliderCount <= 0)
            return;
        var comps = t.SceneObject._components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider { _liveIndex: >= 0 } c && c._placedPass != _pass && !(turnOnly && KeepsPlaceWhenTurned(c)))
            {
                c._placedPass = _pass;
                Replace(c);
            }
        }
        var children = t._children;
        for (var i = 0; i < children.Count; i++)
            PlaceTree(children[i]);
    }

    // A sphere round its object's origin covers the same ground however the object turns, as long as nothing
    // above it stretches space unevenly (a spinning coin, say). A body's collider is placed anyway.
    private static bool KeepsPlaceWhenTurned(Collider c)
    {
        if (c is not SphereCollider || c.Center != V3.O || c._body is not null || !c._inGrid)
            return false;
        var parent = c.Transform.Parent;
        if (parent is null)
            return true;
        var m = parent.LocalToWorld;
        var x = m.MultiplyVector(V3.r);
        var y = m.MultiplyVector(V3.u);
        var z = m.MultiplyVector(V3.f);
        float xx = x.sqrMagnitude, tolerance = 1e-5f * xx;
        return MathF.Abs(y.sqrMagnitude - xx) <= tolerance && MathF.Abs(z.sqrMagnitude - xx) <= tolerance
            && MathF.Abs(V3.Dot(x, y)) <= tolerance && MathF.Abs(V3.Dot(y, z)) <= tolerance && MathF.Abs(V3.Dot(x, z)) <= tolerance;
    }

    // Only the colliders of the body's own object count as on a body.
    private void RefreshBodiesOf(SceneObject o)
    {
        _siblings.Clear();
        o.GetComponents(_siblings);
        for (var i = 0; i < _siblings.Count; i++)
            if (_siblings[i]._liveIndex >= 0)
                RefreshBody(_siblings[i]);
        _siblings.Clear();
    }

    private void RefreshBody(Collider c)
    {
        var body = c.SceneObject.GetComponent<RigidBody>();
        c._body = body is not null && body._liveIndex >= 0 ? body : null;
        if (c._body is not null && c._dynamicIndex < 0)
        {
            c._dynamicIndex = _dynamic.Count;
            _dynamic.Add(c);
        }
        else if (c._body is null && c._dynamicIndex >= 0)
        {
            SwapRemove(_dynamic, c._dynamicIndex, static (x, j) => x._dynamicIndex = j);
            c._dynamicIndex = -1;
        }
    }

    private void FindContacts()
    {
        for (var i = 0; i < _dynamic.Count; i++)
        {
            var c = _dynamic[i];
            _grid.Query(c._shape.Min, c._shape.Max, _candidates);
            for (var j = 0; j < _candidates.Count; j++)
            {
                var o = _candidates[j];
                if (o == c || (!c.IsTrigger && !o.IsTrigger))
                    continue;
                // A pair of two body objects is found from both sides; keep the one from the lower id.
                if (o._body is not null && o._id < c._id)
                    continue;
                if (ReferenceEquals(o.SceneObject, c.SceneObject))
                    continue;
                if (ShapeTests.Overlap(c._shape, o._shape))
                    Touch(c, o);
            }
        }
    }

    private void Touch(Collider a, Collider b)
    {
        if (a._id > b._id)
            (a, b) = (b, a);
        var key = ((long)a._id << 32) | (uint)b._id;
        if (_contactIndex.TryGetValue(key, out var i))
        {
            _contacts[i] = _contacts[i] with { Step = _step };
            return;
        }
        _contactIndex[key] = _contacts.Count;
        _contacts.Add(new Contact(a, b, key, _step));
        _enters.Add(new PendingEvent(a, b));
    }

    private void EndStaleContacts()
    {
        for (var i = 0; i < _contacts.Count;)
        {
            var k = _contacts[i];
            if (k.Step == _step)
            {
                i++;
                continue;
            }
            _exits.Add(new PendingEvent(k.A, k.B));
            _contactIndex.Remove(k.Key);
            var lastIndex = _contacts.Count - 1;
            if (i != lastIndex)
            {
                var last = _contacts[lastIndex];
                _contacts[i] = last;
                _contactIndex[last.Key] = i;
            }
            _contacts.RemoveAt(lastIndex);
        }
    }

    // Trigger exits first (a collider that jumped from one volume into another leaves before it enters), then the solid contacts.
    private void Dispatch()
    {
        if (_exits.Count == 0 && _enters.Count == 0 && !_solid.HasEvents)
            return;
        _dispatching = true;
        try
        {
            for (var i = 0; i < _exits.Count; i++)
            {
                Deliver(_exits[i].A, _exits[i].B, null, ContactHook.TriggerExit);
                Deliver(_exits[i].B, _exits[i].A, null, ContactHook.TriggerExit);
            }
            for (var i = 0; i < _enters.Count; i++)
            {
                Deliver(_enters[i].A, _enters[i].B, null, ContactHook.TriggerEnter);
                Deliver(_enters[i].B, _enters[i].A, null, ContactHook.TriggerEnter);
            }
            _solid.Dispatch(_step);
        }
        finally
        {
            _exits.Clear();
            _enters.Clear();
            _dispatching = false;
        }
    }

    public void Deliver(Collider self, Collision collision, ContactHook hook) => Deliver(self, collision.Collider, collision, hook);

    // To the live scripts of `self`'s object; an object that was deactivated or destroyed hears nothing.
    private void Deliver(Collider self, Collider other, Collision? collision, ContactHook hook)
    {
        var o = self.SceneObject;
        if (o.IsDestroyed || !o.ActiveInHierarchy)
            return;
        _scripts.Clear();
        o.GetComponents(_scripts);
        for (var i = 0; i < _scripts.Count; i++)
        {
            var s = _scripts[i];
            if (!s.IsActiveAndEnabled)
                continue;
            var probe = FrameAllocations.Active;
            var mark = probe?.Mark() ?? default;
            try
            {
                switch (hook)
                {
                    case ContactHook.TriggerEnter: s.CallTriggerEnter(other); break;
                    case ContactHook.TriggerExit: s.CallTriggerExit(other); break;
                    case ContactHook.CollisionEnter: s.CallCollisionEnter(collision!); break;
                    case ContactHook.CollisionStay: s.CallCollisionStay(collision!); break;
                    default: s.CallCollisionExit(collision!); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            probe?.Note("contact", s, mark);
        }
        _scripts.Clear();
    }

    public bool Raycast(V3 origin, V3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        var len = direction.magnitude;
        if (!(len > 1e-12f) || !(maxDistance >= 0) || !float.IsFinite(origin.x + origin.y + origin.z))
            return false;
        var dir = direction / len;
        // Rays see the world as it is now: what moved since the last step is placed first (only that).
        PlaceMoved();
        var bounds = _static;
        if (_bodyBounds.Any)
            bounds.Grow(_bodyBounds.Min, _bodyBounds.Max);
        if (!bounds.Any)
            bounds.Grow(V3.O, V3.O);
        if (!_grid.Raycast(origin, dir, maxDistance, bounds.Min, bounds.Max, layerMask, hitTriggers, out var c, out var t, out var n) || c is null)
            return false;
        hit = new RaycastHit(c, origin + dir * t, n, t);
        return true;
    }

    private static void SwapRemove<T>(List<T> list, int i, Action<T, int> reindex)
    {
        var last = list.Count - 1;
        if (i != last)
        {
            list[i] = list[last];
            reindex(list[i], i);
        }
        list.RemoveAt(last);
    }

    private struct Bounds
    {
        public bool Any;
        public V3 Min, Max;

        public void Grow(V3 min, V3 max)
        {
            if (!Any)
            {
                Min = min;
                Max = max;
                Any = true;
                return;
            }
            Min = new V3(MathF.Min(Min.x, min.x), MathF.Min(Min.y, min.y), MathF.Min(Min.z, min.z));
            Max = new V3(MathF.Max(Max.x, max.x), MathF.Max(Max.y, max.y), MathF.Max(Max.z, max.z));
        }
    }

    private readonly record struct Contact(Collider A, Collider B, long Key, int Step);

    private readonly record struct PendingEvent(Collider A, Collider B);
}

/// <summary>Which contact hook a delivery calls.</summary>
internal enum ContactHook
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
    CollisionStay,
    CollisionExit,
}
