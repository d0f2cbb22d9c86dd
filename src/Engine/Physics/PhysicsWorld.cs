namespace Engine;

/// <summary>
/// The physics state of the running engine: live colliders and bodies, the broad-phase grid and the set of
/// trigger contacts. One step moves the bodies, places every live collider (an O(n) pass), then tests only
/// the colliders on rigid-body objects against their grid neighbours — pairs without a body never raise
/// events — and finally delivers the exits and enters found, in that order.
/// </summary>
internal static class PhysicsWorld
{
    private static readonly List<Collider> _live = [];
    private static readonly List<RigidBody> _bodies = [];
    private static readonly List<Collider> _dynamic = [];
    private static readonly List<Collider> _candidates = [];
    private static readonly List<Contact> _contacts = [];
    private static readonly Dictionary<long, int> _contactIndex = [];
    private static readonly List<PendingEvent> _exits = [];
    private static readonly List<PendingEvent> _enters = [];
    private static readonly List<Script> _scripts = [];
    private static readonly SpatialGrid _grid = new();
    private static int _bodyVersion;
    private static int _step;
    private static bool _dispatching;
    private static V3 _boundsMin, _boundsMax;
    private static bool _hasBounds;

    internal static int LiveColliderCount => _live.Count;

    internal static int ContactCount => _contacts.Count;

    public static void Reset()
    {
        foreach (var c in _live)
        {
            c._liveIndex = -1;
            c._inGrid = false;
        }
        foreach (var b in _bodies)
            b._liveIndex = -1;
        _live.Clear();
        _bodies.Clear();
        _dynamic.Clear();
        _candidates.Clear();
        _contacts.Clear();
        _contactIndex.Clear();
        _exits.Clear();
        _enters.Clear();
        _scripts.Clear();
        _grid.Clear();
        _bodyVersion++;
        _hasBounds = false;
    }

    public static void Add(Collider c)
    {
        if (c._liveIndex >= 0)
            return;
        c.EnsureId();
        c._liveIndex = _live.Count;
        _live.Add(c);
        // Placed at once, so a ray cast before the next step already sees it.
        Replace(c);
    }

    public static void Replace(Collider c)
    {
        c._shape = c.ComputeShape(c.Transform.LocalToWorld);
        _grid.Place(c);
        Grow(c);
    }

    public static void Remove(Collider c)
    {
        var i = c._liveIndex;
        if (i < 0)
            return;
        var last = _live[^1];
        _live[i] = last;
        last._liveIndex = i;
        _live.RemoveAt(_live.Count - 1);
        c._liveIndex = -1;
        _grid.Remove(c);
        // Its contacts end at the next step, which sends the exits to the side still active.
    }

    public static void AddBody(RigidBody b)
    {
        if (b._liveIndex >= 0)
            return;
        b._liveIndex = _bodies.Count;
        _bodies.Add(b);
        _bodyVersion++;
    }

    public static void RemoveBody(RigidBody b)
    {
        var i = b._liveIndex;
        if (i < 0)
            return;
        var last = _bodies[^1];
        _bodies[i] = last;
        last._liveIndex = i;
        _bodies.RemoveAt(_bodies.Count - 1);
        b._liveIndex = -1;
        _bodyVersion++;
    }

    public static void Step(float dt, V3 gravity)
    {
        if (_dispatching)
            return;
        _step++;

        // Index loops: a body's move cannot change the lists, but stay safe if it ever does.
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].Step(dt, gravity);

        SyncTransforms();
        FindContacts();
        EndStaleContacts();
        Dispatch();
    }

    /// <summary>Places every live collider where its object now is; also finds the ones that can raise events.</summary>
    public static void SyncTransforms()
    {
        _dynamic.Clear();
        _hasBounds = false;
        for (var i = 0; i < _live.Count; i++)
        {
            var c = _live[i];
            c._shape = c.ComputeShape(c.Transform.LocalToWorld);
            _grid.Place(c);
            Grow(c);
            if (c._bodyVersion != _bodyVersion)
            {
                c._bodyVersion = _bodyVersion;
                var body = c.SceneObject.GetComponent<RigidBody>();
                c._body = body is not null && body._liveIndex >= 0 ? body : null;
            }
            if (c._body is not null)
                _dynamic.Add(c);
        }
    }

    private static void FindContacts()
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

    private static void Touch(Collider a, Collider b)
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

    private static void EndStaleContacts()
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

    // Exits first: a collider that jumped from one volume into another leaves before it enters.
    private static void Dispatch()
    {
        if (_exits.Count == 0 && _enters.Count == 0)
            return;
        _dispatching = true;
        try
        {
            for (var i = 0; i < _exits.Count; i++)
            {
                Deliver(_exits[i].A, _exits[i].B, enter: false);
                Deliver(_exits[i].B, _exits[i].A, enter: false);
            }
            for (var i = 0; i < _enters.Count; i++)
            {
                Deliver(_enters[i].A, _enters[i].B, enter: true);
                Deliver(_enters[i].B, _enters[i].A, enter: true);
            }
        }
        finally
        {
            _exits.Clear();
            _enters.Clear();
            _dispatching = false;
        }
    }

    // To the live scripts of `self`'s object; an object that was deactivated or destroyed hears nothing.
    private static void Deliver(Collider self, Collider other, bool enter)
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
            try
            {
                if (enter)
                    s.CallTriggerEnter(other);
                else
                    s.CallTriggerExit(other);
            }
            catch (Exception e)
            {
                SceneWorld.LogException(e, s);
            }
        }
        _scripts.Clear();
    }

    public static bool Raycast(V3 origin, V3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        var len = direction.magnitude;
        if (!(len > 1e-12f) || !(maxDistance >= 0) || !float.IsFinite(origin.x + origin.y + origin.z))
            return false;
        var dir = direction / len;
        var boundsMin = _hasBounds ? _boundsMin : V3.O;
        var boundsMax = _hasBounds ? _boundsMax : V3.O;
        if (!_grid.Raycast(origin, dir, maxDistance, boundsMin, boundsMax, layerMask, hitTriggers, out var c, out var t, out var n) || c is null)
            return false;
        hit = new RaycastHit(c, origin + dir * t, n, t);
        return true;
    }

    // Bounds of the gridded colliders: ray casts walk cells only inside them. Oversized ones are tested apart.
    private static void Grow(Collider c)
    {
        if (!c._inGrid || c._oversized)
            return;
        ref readonly var s = ref c._shape;
        if (!_hasBounds)
        {
            _boundsMin = s.Min;
            _boundsMax = s.Max;
            _hasBounds = true;
            return;
        }
        _boundsMin = new V3(MathF.Min(_boundsMin.x, s.Min.x), MathF.Min(_boundsMin.y, s.Min.y), MathF.Min(_boundsMin.z, s.Min.z));
        _boundsMax = new V3(MathF.Max(_boundsMax.x, s.Max.x), MathF.Max(_boundsMax.y, s.Max.y), MathF.Max(_boundsMax.z, s.Max.z));
    }

    private readonly record struct Contact(Collider A, Collider B, long Key, int Step);

    private readonly record struct PendingEvent(Collider A, Collider B);
}
