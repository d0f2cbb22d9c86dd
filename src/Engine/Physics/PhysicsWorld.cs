namespace Engine;

/// <summary>
/// The physics state of the running engine: live colliders and bodies, the broad-phase grid and the set of
/// trigger contacts. One step moves the bodies, places every live collider (an O(n) pass), then tests only
/// the colliders on rigid-body objects against their grid neighbours — pairs without a body never raise
/// events — and finally delivers the exits and enters found, in that order.
/// </summary>
internal static class PhysicsWorld
{
    // Live colliders as a packed array: the per-step pass over static colliders reads it in order and touches
    // only each one's transform, which keeps large worlds in cache far longer than walking the collider objects.
    private static Slot[] _slots = new Slot[256];
    private static int _count;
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

    internal static int LiveColliderCount => _count;

    internal static int ContactCount => _contacts.Count;

    public static void Reset()
    {
        for (var i = 0; i < _count; i++)
        {
            _slots[i].Collider._liveIndex = -1;
            _slots[i].Collider._inGrid = false;
            _slots[i] = default;
        }
        _count = 0;
        foreach (var b in _bodies)
            b._liveIndex = -1;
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
        if (_count == _slots.Length)
            Array.Resize(ref _slots, _count * 2);
        c._liveIndex = _count;
        _slots[_count++] = new Slot { Collider = c, Transform = c.Transform, BodyVersion = _bodyVersion - 1 };
        // Placed at once, so a ray cast before the next step already sees it.
        Replace(c);
    }

    /// <summary>Computes and places the collider's shape now.</summary>
    public static void Replace(Collider c)
    {
        ref var s = ref _slots[c._liveIndex];
        s.Placed = false;
        Place(ref s);
    }

    public static void Remove(Collider c)
    {
        var i = c._liveIndex;
        if (i < 0)
            return;
        var last = --_count;
        if (i != last)
        {
            _slots[i] = _slots[last];
            _slots[i].Collider._liveIndex = i;
        }
        _slots[last] = default;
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
        for (var i = 0; i < _count; i++)
        {
            ref var s = ref _slots[i];
            Place(ref s);
            if (s.Gridded)
                Grow(s.Min, s.Max);
            if (s.BodyVersion != _bodyVersion)
            {
                s.BodyVersion = _bodyVersion;
                var body = s.Collider.SceneObject.GetComponent<RigidBody>();
                s.Collider._body = body is not null && body._liveIndex >= 0 ? body : null;
                s.HasBody = s.Collider._body is not null;
            }
            if (s.HasBody)
                _dynamic.Add(s.Collider);
        }
    }

    // An object at the top of the hierarchy that has not moved keeps its shape; anything below a parent is
    // recomputed, since a parent may have moved.
    private static void Place(ref Slot s)
    {
        var t = s.Transform;
        if (t.Parent is null)
        {
            var p = t.LocalPosition;
            var r = t.LocalRotation;
            var sc = t.LocalScale;
            if (s.Placed && p == s.Position && r == s.Rotation && sc == s.Scale)
                return;
            s.Position = p;
            s.Rotation = r;
            s.Scale = sc;
            s.Placed = true;
        }
        else
        {
            s.Placed = false;
        }
        var c = s.Collider;
        c._shape = c.ComputeShape(t.LocalToWorld);
        _grid.Place(c);
        s.Min = c._shape.Min;
        s.Max = c._shape.Max;
        s.Gridded = c._inGrid && !c._oversized;
        if (s.Gridded)
            Grow(s.Min, s.Max);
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
    private static void Grow(V3 min, V3 max)
    {
        if (!_hasBounds)
        {
            _boundsMin = min;
            _boundsMax = max;
            _hasBounds = true;
            return;
        }
        _boundsMin = new V3(MathF.Min(_boundsMin.x, min.x), MathF.Min(_boundsMin.y, min.y), MathF.Min(_boundsMin.z, min.z));
        _boundsMax = new V3(MathF.Max(_boundsMax.x, max.x), MathF.Max(_boundsMax.y, max.y), MathF.Max(_boundsMax.z, max.z));
    }

    private struct Slot
    {
        public Collider Collider;
        public Transform Transform;
        public V3 Position;
        public Q Rotation;
        public V3 Scale;
        public bool Placed;
        public bool Gridded;
        public bool HasBody;
        public int BodyVersion;
        public V3 Min, Max;
    }

    private readonly record struct Contact(Collider A, Collider B, long Key, int Step);

    private readonly record struct PendingEvent(Collider A, Collider B);
}
