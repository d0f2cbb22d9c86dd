namespace Engine;

/// <summary>
/// Solid contacts: solid colliders on a body that is not kinematic are pushed out of the other solids they
/// overlap and lose the velocity that closes the contact (no bounce, no friction, so they slide along walls).
/// Bodies all weigh the same; static colliders and kinematic bodies are not pushed. A step is cut into parts
/// when a body would move more than half its smallest extent, so ordinary speeds do not pass through walls.
/// Touching pairs are kept from step to step for the enter, stay and exit hooks.
/// </summary>
internal sealed class SolidContacts
{
    private readonly PhysicsWorld _owner;

    public SolidContacts(PhysicsWorld owner) => _owner = owner;

    /// <summary>Surfaces this close count as touching (a resting body stays in contact between steps).</summary>
    public const float Slop = 0.005f;

    private const int MaxParts = 16;
    // Passes over the contacts stop early once nothing moves more than the tolerance; a chain of bodies
    // pressed against a wall halves its overlap per pass.
    private const int MaxIterations = 24;
    private const float Tolerance = 1e-5f;
    // Up to this many live solids, each pushable one is tested against all of them instead of its grid
    // neighbourhood: a world of triggers with a few solid bodies pays next to nothing for contacts.
    private const int DirectTestLimit = 32;

    private readonly List<Manifold> _manifolds = new(256);
    private readonly List<Collider> _candidates = new(256);
    private readonly List<RigidBody> _corrected = new(256);
    private readonly List<Pair> _pairs = new(256);
    private readonly Dictionary<long, int> _pairIndex = new(256);
    private readonly List<Pair> _ended = new(256);
    private readonly List<Collision> _free = new(256);
    private readonly ContactPoint[] _points = new ContactPoint[Collision.MaxContacts];

    public void Clear()
    {
        _manifolds.Clear();
        _candidates.Clear();
        _corrected.Clear();
        _pairs.Clear();
        _pairIndex.Clear();
        _ended.Clear();
        _free.Clear();
        _made = 0;
    }

    /// <summary>Into how many parts this step's motion must be cut so that no solid body skips through another.</summary>
    public static int Parts(float dt, List<Collider> onBodies)
    {
        var parts = 1;
        for (var i = 0; i < onBodies.Count; i++)
        {
            var c = onBodies[i];
            if (c.IsTrigger || c._body is null)
                continue;
            var s = c._shape;
            var reach = 0.5f * (s.IsSphere ? s.Radius : MathF.Min(s.Half.x, MathF.Min(s.Half.y, s.Half.z)));
            if (!(reach > 1e-4f))
                continue;
            var distance = c._body.StepDistance(dt);
            if (distance > reach)
                parts = Math.Max(parts, (int)MathF.Min(MaxParts, MathF.Ceiling(distance / reach)));
        }
        return parts;
    }

    /// <summary>Finds the overlaps of the pushable solids as placed now, pushes them apart and takes out closing velocity.</summary>
    public void Solve(List<Collider> onBodies, List<Collider> solids, SpatialGrid grid, int step)
    {
        Gather(onBodies, solids, grid, step);
        if (_manifolds.Count == 0)
            return;
        for (var it = 0; it < MaxIterations; it++)
        {
            var moved = false;
            for (var i = 0; i < _manifolds.Count; i++)
            {
                var m = _manifolds[i];
                if (m.K <= 0)
                    continue;
                var d = m.Depth - V3.Dot(m.Normal, m.BodyA._correction - (m.BodyB?._correction ?? V3.O));
                if (d <= Tolerance)
                    continue;
                moved = true;
                var lambda = d / m.K;
                Correct(m.BodyA, m.FreeA * lambda);
                if (m.BodyB is not null && m.FreeB != V3.O)
                    Correct(m.BodyB, m.FreeB * -lambda);
            }
            if (!moved)
                break;
        }
        for (var it = 0; it < MaxIterations; it++)
        {
            var pushed = false;
            for (var i = 0; i < _manifolds.Count; i++)
            {
                var m = _manifolds[i];
                if (m.K <= 0 || m.Depth <= 0)
                    continue;
                var closing = V3.Dot(m.BodyA._stepVelocity - (m.BodyB?._stepVelocity ?? V3.O), m.Normal);
                if (closing >= -Tolerance)
                    continue;
                pushed = true;
                var j = -closing / m.K;
                m.BodyA.Push(m.FreeA * j);
                if (m.BodyB is not null && m.FreeB != V3.O)
                    m.BodyB.Push(m.FreeB * -j);
            }
            if (!pushed)
                break;
        }
        for (var i = 0; i < _corrected.Count; i++)
        {
            var b = _corrected[i];
            b._corrected = false;
            if (b._correction != V3.O)
                b.Shift(b._correction);
            b._correction = V3.O;
        }
        _corrected.Clear();
    }

    private void Correct(RigidBody b, V3 d)
    {
        if (!b._corrected)
        {
            b._corrected = true;
            _corrected.Add(b);
        }
        b._correction += d;
    }

    private void Gather(List<Collider> onBodies, List<Collider> solids, SpatialGrid grid, int step)
    {
        _manifolds.Clear();
        if (solids.Count < 2)
            return;
        var pad = new V3(Slop, Slop, Slop);
        var direct = solids.Count <= DirectTestLimit;
        var candidates = direct ? solids : _candidates;
        for (var i = 0; i < onBodies.Count; i++)
        {
            var c = onBodies[i];
            var body = c._body;
            if (c.IsTrigger || body is null || body.IsKinematic)
                continue;
            if (!direct)
                grid.Query(c._shape.Min - pad, c._shape.Max + pad, _candidates);
            for (var j = 0; j < candidates.Count; j++)
            {
                var o = candidates[j];
                if (o == c || o.IsTrigger || ReferenceEquals(o.SceneObject, c.SceneObject))
                    continue;
                var other = o._body;
                // Two pushable bodies are found from both sides; keep the one from the lower id.
                if (other is not null && !other.IsKinematic && o._id < c._id)
                    continue;
                if (other is null && IsBelow(o.Transform, c.Transform))
                    continue;
                if (!c._shape.BoundsOverlapPadded(o._shape, Slop) || !ShapeContacts.Penetration(c._shape, o._shape, Slop, out var n, out var depth))
                    continue;
                var freeA = body.Free(n);
                var freeB = other is not null && !other.IsKinematic ? other.Free(n) : V3.O;
                var k = V3.Dot(freeA, n) + V3.Dot(freeB, n);
                _manifolds.Add(new Manifold(body, other, n, depth, freeA, freeB, k > 1e-6f ? k : 0));
                Touch(c, o, (other?._stepVelocity ?? V3.O) - body._stepVelocity, step);
            }
        }
        _candidates.Clear();
    }

    // A collider under the body's own object moves with it: it is part of the body, not something it meets.
    private static bool IsBelow(Transform t, Transform root)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
            if (ReferenceEquals(p, root))
                return true;
        return false;
    }

    private void Touch(Collider c, Collider o, V3 relative, int step)
    {
        var (a, b) = c._id < o._id ? (c, o) : (o, c);
        if (!ReferenceEquals(a, c))
            relative = -relative;
        var key = ((long)a._id << 32) | (uint)b._id;
        if (_pairIndex.TryGetValue(key, out var i))
        {
            var p = _pairs[i];
            if (p.Step != step)
                _pairs[i] = p with { Step = step, Relative = relative };
            return;
        }
        _pairIndex[key] = _pairs.Count;
        _pairs.Add(new Pair(a, b, key, step, relative, Rent(b), Rent(a), Entered: step));
    }

    /// <summary>
    /// After the step's last part: ends the pairs that no longer touch, fills the records of the ones that do,
    /// and delivers exits, then enters and stays (to both objects).
    /// </summary>
    public void Dispatch(int step)
    {
        for (var i = 0; i < _pairs.Count;)
        {
            var p = _pairs[i];
            if (p.Step == step)
            {
                Fill(p);
                i++;
                continue;
            }
            p.ForA.ContactCount = 0;
            p.ForB.ContactCount = 0;
            _ended.Add(p);
            _pairIndex.Remove(p.Key);
            var last = _pairs.Count - 1;
            if (i != last)
            {
                _pairs[i] = _pairs[last];
                _pairIndex[_pairs[i].Key] = i;
            }
            _pairs.RemoveAt(last);
        }
        for (var i = 0; i < _ended.Count; i++)
        {
            var p = _ended[i];
            _owner.Deliver(p.A, p.ForA, ContactHook.CollisionExit);
            _owner.Deliver(p.B, p.ForB, ContactHook.CollisionExit);
            _free.Add(p.ForA);
            _free.Add(p.ForB);
        }
        _ended.Clear();
        for (var pass = 0; pass < 2; pass++)
        {
            // Enters first, then stays, each in the order the pairs met.
            for (var i = 0; i < _pairs.Count; i++)
            {
                var p = _pairs[i];
                var entering = p.Entered == step;
                if (entering != (pass == 0))
                    continue;
                var hook = entering ? ContactHook.CollisionEnter : ContactHook.CollisionStay;
                _owner.Deliver(p.A, p.ForA, hook);
                _owner.Deliver(p.B, p.ForB, hook);
            }
        }
    }

    public bool HasEvents => _pairs.Count > 0;

    private void Fill(in Pair p)
    {
        var a = p.A._shape;
        var b = p.B._shape;
        var count = ShapeContacts.Penetration(a, b, Slop, out var n, out var depth)
            ? ShapeContacts.Points(a, b, n, depth, Slop, _points)
            : 0;
        p.ForA.RigidBody = p.B._body;
        p.ForB.RigidBody = p.A._body;
        p.ForA.RelativeVelocity = p.Relative;
        p.ForB.RelativeVelocity = -p.Relative;
        p.ForA.ContactCount = count;
        p.ForB.ContactCount = count;
        for (var i = 0; i < count; i++)
        {
            var cp = _points[i];
            p.ForA.SetContact(i, cp);
            p.ForB.SetContact(i, cp with { Normal = -cp.Normal });
        }
    }

    // Contact records made so far: two for each body up to the lists' room are made as the bodies join (with
    // their scene), so that the contacts a play starts take records made then.
    private int _made;
    private const int RecordsPerBody = 2, MaxReserved = 512;

    /// <summary>Makes contact records for <paramref name="bodies"/> live bodies ahead of their contacts.</summary>
    public void Reserve(int bodies)
    {
        int want = Math.Min(bodies * RecordsPerBody, MaxReserved);
        for (; _made < want; _made++) _free.Add(new Collision(null!));
    }

    private Collision Rent(Collider other)
    {
        if (_free.Count == 0)
        {
            _made++;
            return new Collision(other);
        }
        var c = _free[^1];
        _free.RemoveAt(_free.Count - 1);
        c.Collider = other;
        return c;
    }

    // BodyA is always pushable; BodyB is null for a static collider. FreeX are the normal on each body's free axes.
    private readonly record struct Manifold(RigidBody BodyA, RigidBody? BodyB, V3 Normal, float Depth, V3 FreeA, V3 FreeB, float K);

    // A has the lower id; ForA is what A's object hears (about B), ForB the other way round.
    private readonly record struct Pair(Collider A, Collider B, long Key, int Step, V3 Relative, Collision ForA, Collision ForB, int Entered);
}
