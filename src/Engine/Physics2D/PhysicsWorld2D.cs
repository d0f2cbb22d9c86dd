/*
 * Colliders and bodies join and leave through the Add and Remove pairs, which also keep each live
 * collider's `_body` link current. `Step` raises its counter, and `Touch` stamps that number on
 * the contact of each pair `Sweep` finds. The stamp is what the later stages go by: `Solve` and
 * `Move` skip a contact with an old stamp, and `Dispatch` ends it. Scripts run only in `Dispatch`,
 * after the bodies have moved, so contact data describes the placement before the move.
 */
namespace Engine;

/// <summary>
/// One 2-D world: its live colliders and bodies and the contacts between them. A step integrates gravity, finds
/// touching pairs by a sweep along x over the colliders kept sorted by their left edge, resolves them with a few
/// rounds of impulses (normal and friction) and a positional correction, moves the bodies, then reports exits,
/// enters and stays. Steady contacts allocate nothing: each keeps its two records and refreshes them.
/// </summary>
internal sealed class PhysicsWorld2D
{
    // Shapes this close count as touching, so a resting body keeps its contact from one step to the next.
    private const float Margin = 0.01f;
    /// <summary>
    /// `Move` leaves overlap up to `Slop` alone and removes the `Correction` share of the rest:
    /// 0.105 deep gives (0.105 - 0.005) * 0.8 = 0.08 of push.
    /// </summary>
    private const float Slop = 0.005f, Correction = 0.8f;
    /// <summary>
    /// Contacts are solved one after another, so settling one can upset its neighbour; repeated
    /// rounds bring them into agreement.
    /// </summary>
    private const int Iterations = 6;
    // Slower approaches than this do not bounce, so resting bodies settle.
    private const float BounceThreshold = 0.5f;

    /// <summary>
    /// Each collider's `_liveIndex` is its position here. Left-edge order holds only after the sort
    /// in `Sweep`, since `Add` appends at the end.
    /// </summary>
    private readonly List<Collider2D> _live = [];
    private readonly List<RigidBody2D> _bodies = [];
    private readonly List<Contact> _contacts = [];
    /// <summary>
    /// Holds the same contacts as `_contacts`; an entry must enter or leave both together.
    /// </summary>
    private readonly Dictionary<long, Contact> _byKey = [];
    private readonly List<Contact> _ended = [];
    private readonly List<Script> _scripts = [];
    private int _step;
    private bool _dispatching;

    public V2 Gravity { get; set; } = Physics2D.DefaultGravity;

    public void Add(Collider2D c)
    {
        if (c._liveIndex >= 0) return;
        c.EnsureId();
        c._world = this;
        c._liveIndex = _live.Count;
        _live.Add(c);
        // A body that is not live yet is ignored here; `AddBody` makes the link later, so the two
        // components may be enabled in either order.
        c._body = c.SceneObject.GetComponent<RigidBody2D>() is { _liveIndex: >= 0 } b ? b : null;
    }

    /// <summary>
    /// Contacts are left untouched here, so a script may disable a collider while `Dispatch` is
    /// looping over them.
    /// </summary>
    public void Remove(Collider2D c)
    {
        int i = c._liveIndex;
        if (i < 0) return;
        // Kept in order (the sweep relies on it); its contacts end at the next step.
        _live.RemoveAt(i);
        for (int j = i; j < _live.Count; j++) _live[j]._liveIndex = j;
        c._liveIndex = -1;
    }

    public void AddBody(RigidBody2D b)
    {
        if (b._liveIndex >= 0) return;
        b._world = this;
        b._liveIndex = _bodies.Count;
        _bodies.Add(b);
        RefreshColliders(b.SceneObject, b);
    }

    /// <summary>
    /// Body order carries no meaning, so the last body fills the gap instead of shifting the rest.
    /// </summary>
    public void RemoveBody(RigidBody2D b)
    {
        int i = b._liveIndex;
        if (i < 0) return;
        var last = _bodies[^1];
        _bodies[i] = last;
        last._liveIndex = i;
        _bodies.RemoveAt(_bodies.Count - 1);
        // Must follow the swap: when b is itself the last body, the swap has just written i into
        // its index.
        b._liveIndex = -1;
        RefreshColliders(b.SceneObject, null);
    }

    private void RefreshColliders(SceneObject o, RigidBody2D? body)
    {
        for (int i = 0; i < o.ComponentCount; i++)
            if (o.GetComponentAt(i) is Collider2D { _liveIndex: >= 0 } c) c._body = body;
    }

    public void Step(float dt)
    {
        // A script calling `Step` from a contact hook would overwrite the records and buffers
        // being delivered, so the nested call does nothing.
        if (_dispatching) return;
        _step++;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            // Gravity comes before solving, so the contacts can cancel the speed it adds instead
            // of letting a resting body sink.
            if (!b.IsKinematic) b.Velocity += Gravity * (b.GravityScale * dt);
        }
        Sweep();
        Solve();
        Move(dt);
        Dispatch();
    }

    private void Sweep()
    {
        for (int i = 0; i < _live.Count; i++) _live[i].Place();
        // Insertion sort: the order barely changes between steps, so this is close to one pass.
        for (int i = 1; i < _live.Count; i++)
        {
            var c = _live[i];
            int j = i - 1;
            while (j >= 0 && _live[j]._minX > c._minX)
            {
                _live[j + 1] = _live[j];
                _live[j + 1]._liveIndex = j + 1;
                j--;
            }
            _live[j + 1] = c;
            c._liveIndex = j + 1;
        }
        for (int i = 0; i < _live.Count; i++)
        {
            var a = _live[i];
            for (int j = i + 1; j < _live.Count; j++)
            {
                var b = _live[j];
                // Left edges only grow from here on, so no later collider can reach a either.
                if (b._minX > a._maxX + Margin) break;
                // Two fixed shapes never need a contact. A kinematic body still counts as a body,
                // so its contact with ground is reported although `Solve` skips it.
                if (a._body is null && b._body is null) continue;
                if (MathF.Abs(a._center.y - b._center.y) > a._half.y + b._half.y + Margin) continue;
                if (ReferenceEquals(a.SceneObject, b.SceneObject)) continue;
                if (Manifold2D.Find(a, b, Margin, out var m)) Touch(a, b, m);
            }
        }
    }

    /// <summary>
    /// Sweep order changes as shapes pass each other, so the pair is put in id order, smaller
    /// first, with the normal turned to match. Otherwise one contact could appear under two keys.
    /// </summary>
    private void Touch(Collider2D a, Collider2D b, in Manifold2D m)
    {
        if (a._id > b._id)
        {
            (a, b) = (b, a);
            var flipped = m;
            flipped.Normal = -m.Normal;
            Touch(a, b, flipped);
            return;
        }
        // Smaller id in the high half, larger in the low: ids 3 and 7 give 3 * 2^32 + 7.
        long key = ((long)a._id << 32) | (uint)b._id;
        if (!_byKey.TryGetValue(key, out var k))
        {
            k = new Contact(a, b, key);
            _byKey[key] = k;
            _contacts.Add(k);
        }
        k.Step = _step;
        k.M = m;
        k.NormalImpulse = 0;
        k.TangentImpulse = 0;
        k.InverseMassA = a._body?.InverseMass ?? 0;
        k.InverseMassB = b._body?.InverseMass ?? 0;
        var va = Velocity(a);
        var vb = Velocity(b);
        float vn = V2.Dot(vb - va, m.Normal);
        // Negative vn means approaching. At -4 with bounciness 0.5 the target is 2 apart; at -0.3
        // it is 0. Taken once, before `Solve` changes the velocities.
        k.TargetSpeed = vn < -BounceThreshold ? -MathF.Max(a.Bounciness, b.Bounciness) * vn : 0;
        // The manifold normal runs from A to B, so A's record needs it reversed to point away from
        // B.
        k.AsA.Set(m, -1, vb - va);
        k.AsB.Set(m, 1, va - vb);
    }

    private static V2 Velocity(Collider2D c) => c._body?.Velocity ?? V2.O;

    private void Solve()
    {
        for (int it = 0; it < Iterations; it++)
        {
            for (int i = 0; i < _contacts.Count; i++)
            {
                var k = _contacts[i];
                float ia = k.InverseMassA, ib = k.InverseMassB;
                // Two immovable sides have no inverse mass to divide by.
                if (k.Step != _step || ia + ib <= 0) continue;
                var ba = k.A._body;
                var bb = k.B._body;
                var n = k.M.Normal;
                var va = ba?.Velocity ?? V2.O;
                var vb = bb?.Velocity ?? V2.O;
                float vn = V2.Dot(vb - va, n);
                // The running total is kept at or above zero, not each change, so a later round
                // can take back excess push. With total inverse mass 1, target 0 and vn -2, the
                // total becomes 2; if vn is later 0.5, it drops to 1.5.
                float acc = MathF.Max(k.NormalImpulse + (k.TargetSpeed - vn) / (ia + ib), 0);
                float dj = acc - k.NormalImpulse;
                k.NormalImpulse = acc;
                va -= n * (dj * ia);
                vb += n * (dj * ib);

                var t = new V2(-n.y, n.x);
                float vt = V2.Dot(vb - va, t);
                // Friction is capped by the normal impulse just updated. With both frictions 0.4
                // and impulse 2 the cap is 0.8, so at total inverse mass 1 a slide of 3 slows to
                // 2.2.
                float limit = (k.A.Friction + k.B.Friction) * 0.5f * k.NormalImpulse;
                float tacc = Math.Clamp(k.TangentImpulse - vt / (ia + ib), -limit, limit);
                float tj = tacc - k.TangentImpulse;
                k.TangentImpulse = tacc;
                va -= t * (tj * ia);
                vb += t * (tj * ib);
                if (ba is not null && ia > 0) ba.Velocity = va;
                if (bb is not null && ib > 0) bb.Velocity = vb;
            }
        }
    }

    private void Move(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            var v = b.Velocity;
            if (v.x != 0 || v.y != 0) b.Transform.Position += new V3(v.x * dt, v.y * dt, 0);
        }
        // What overlaps beyond the slop is pushed apart, in proportion to the bodies' inverse masses.
        for (int i = 0; i < _contacts.Count; i++)
        {
            var k = _contacts[i];
            float ia = k.InverseMassA, ib = k.InverseMassB, depth = -k.M.Separation - Slop;
            if (k.Step != _step || ia + ib <= 0 || depth <= 0) continue;
            // Separation -0.055 gives depth 0.05 and a push of 0.04. With masses 1 and 3, p is
            // 0.03 long: A moves back 0.03 and B forward 0.01.
            var p = k.M.Normal * (depth * Correction / (ia + ib));
            if (ia > 0) k.A._body!.Transform.Position -= new V3(p.x * ia, p.y * ia, 0);
            if (ib > 0) k.B._body!.Transform.Position += new V3(p.x * ib, p.y * ib, 0);
        }
    }

    // Exits first, then enters and stays, each to the live scripts of both objects.
    private void Dispatch()
    {
        _dispatching = true;
        try
        {
            // Backwards, because the contact swapped into slot i comes from the end and has
            // already been checked.
            for (int i = _contacts.Count - 1; i >= 0; i--)
            {
                var k = _contacts[i];
                if (k.Step == _step) continue;
                _ended.Add(k);
                _byKey.Remove(k.Key);
                _contacts[i] = _contacts[^1];
                _contacts.RemoveAt(_contacts.Count - 1);
            }
            // Exits are delivered only once both collections are settled; their records still hold
            // the values of the last touching step.
            for (int i = 0; i < _ended.Count; i++)
            {
                var k = _ended[i];
                Deliver(k.A, k.AsA, ContactPhase.Exit);
                Deliver(k.B, k.AsB, ContactPhase.Exit);
            }
            _ended.Clear();
            for (int i = 0; i < _contacts.Count; i++)
            {
                var k = _contacts[i];
                var phase = k.IsNew ? ContactPhase.Enter : ContactPhase.Stay;
                k.IsNew = false;
                Deliver(k.A, k.AsA, phase);
                Deliver(k.B, k.AsB, phase);
            }
        }
        finally
        {
            _dispatching = false;
        }
    }

    private void Deliver(Collider2D self, Collision2D collision, ContactPhase phase)
    {
        var o = self.SceneObject;
        // An object destroyed or inactive by now hears nothing, not even the exit.
        if (o.IsDestroyed || !o.ActiveInHierarchy) return;
        _scripts.Clear();
        o.GetComponents(_scripts);
        for (int i = 0; i < _scripts.Count; i++)
        {
            var s = _scripts[i];
            // Checked just before each call, since an earlier script in this loop may have
            // disabled this one.
            if (!s.IsActiveAndEnabled) continue;
            try
            {
                s.CallCollision2D(phase, collision);
            }
            catch (Exception e)
            {
                // One failing script must not keep the remaining scripts and contacts from their
                // reports.
                Log.Exception(e);
            }
        }
        _scripts.Clear();
    }

    private sealed class Contact(Collider2D a, Collider2D b, long key)
    {
        public readonly Collider2D A = a, B = b;
        public readonly long Key = key;
        public readonly Collision2D AsA = new(a, b), AsB = new(b, a);
        public int Step;
        public bool IsNew = true;
        public Manifold2D M;
        /// <summary>
        /// `Touch` resets these each step; the two impulses are running totals over the rounds of
        /// `Solve`.
        /// </summary>
        public float NormalImpulse, TangentImpulse, TargetSpeed, InverseMassA, InverseMassB;
    }
}
