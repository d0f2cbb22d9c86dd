namespace Games.Arena;

/// <summary>
/// An arena bot that competes: every so often it picks the prop worth most for the way to it among those it can
/// swallow, steers there, and turns away from holes bigger than itself, which would take what lies near them
/// first. How quick, how often it looks round and how well it chooses rise with <see cref="skill"/> (0 … 1), which
/// the arena sets from its level. Outside play it stands still.
/// </summary>
public sealed class ArenaBotController : MB
{
    /// <summary>Top speed at skill 0 and at skill 1, units per second.</summary>
    public float slowSpeed = 5.5f, fastSpeed = 8.5f;
    /// <summary>Seconds between two choices at skill 0 and at skill 1.</summary>
    public float slowThink = 1.1f, fastThink = 0.3f;
    /// <summary>How far a bot looks for props, world units.</summary>
    public float sight = 20;
    /// <summary>0 a bot that hardly tries, 1 one that plays well.</summary>
    public float skill;
    /// <summary>Turning rate, fraction of the remaining turn per second.</summary>
    public float turnRate = 6;

    internal ArenaGame? game;
    private Hole? _hole;
    private float _think;
    private V3 _aim;
    private bool _hasAim;
    private V3 _heading = V3.f;

    public float Speed => M.Lerp(slowSpeed, fastSpeed, M.Clamp01(skill));

    protected override void OnStart()
    {
        HoldOnGround();
        _hole = GetComponent<Hole>();
        _heading = tf.Forward;
    }

    protected override void OnUpdate()
    {
        var body = rb;
        if (!IsPlaying || !game.IsAlive() || !_hole.IsAlive())
        {
            if (body is not null)
                body.Velocity = V3.O;
            return;
        }
        _think -= DT;
        if (_think <= 0 || (_hasAim && Reached()))
        {
            _think = M.Lerp(slowThink, fastThink, M.Clamp01(skill)) * Rnd.Rng(0.8f, 1.2f);
            Choose();
        }
        var at = tf.Position;
        var want = _hasAim ? Flat(_aim - at) : _heading;
        want = Norm(want + Flee(at) + Walls(at));
        float f = M.Clamp01(DT * turnRate);
        _heading = Norm(_heading + (want - _heading) * f);
        if (_heading.x * _heading.x + _heading.z * _heading.z < 1e-6f)
            _heading = V3.f;
        tf.Rotation = Q.LookRot(_heading);
        if (body is not null)
            body.Velocity = _heading * Speed;
    }

    private bool Reached()
    {
        var d = Flat(_aim - tf.Position);
        return d.x * d.x + d.z * d.z < 0.25f;
    }

    // The best prop for the way: worth over distance. A weak bot takes one of the better few at random, and now and
    // then none: it wanders on.
    private void Choose()
    {
        var me = _hole!;
        var at = tf.Position;
        float best = 0, second = 0;
        V3 bestAt = V3.O, secondAt = V3.O;
        var props = game!.props;
        float edge = game.half.x - me.radius * 0.5f, edgeZ = game.half.y - me.radius * 0.5f;
        for (int i = 0; i < props.Count; i++)
        {
            var p = props[i];
            if (!p.IsIdle || !me.Fits(p))
                continue;
            var q = p.tf.Position;
            float dx = q.x - at.x, dz = q.z - at.z, d2 = dx * dx + dz * dz;
            if (d2 > sight * sight || MathF.Abs(q.x) > edge || MathF.Abs(q.z) > edgeZ)
                continue;
            if (Guarded(q, me))
                continue;
            float worth = p.value / (MathF.Sqrt(d2) + 1.5f);
            if (worth > best)
            {
                second = best;
                secondAt = bestAt;
                best = worth;
                bestAt = q;
            }
            else if (worth > second)
            {
                second = worth;
                secondAt = q;
            }
        }
        float s = M.Clamp01(skill);
        if (best <= 0 || Rnd.Val < 0.3f * (1 - s))
        {
            _hasAim = false;
            _heading = Norm(_heading + new V3(Rnd.Val1, 0, Rnd.Val1) * 0.8f);
            return;
        }
        _hasAim = true;
        _aim = second > 0 && Rnd.Val < 0.5f * (1 - s) ? secondAt : bestAt;
    }

    // A prop a bigger hole is about to take is not worth the way.
    private bool Guarded(V3 q, Hole me)
    {
        var holes = game!.Holes;
        for (int i = 0; i < holes.Count; i++)
        {
            var h = holes[i];
            if (ReferenceEquals(h, me) || !h.IsAlive() || h.radius <= me.radius * 1.15f)
                continue;
            var c = h.tf.Position;
            float r = h.radius + 3;
            if ((q.x - c.x) * (q.x - c.x) + (q.z - c.z) * (q.z - c.z) < r * r)
                return true;
        }
        return false;
    }

    // Away from every bigger hole close by, the more the closer.
    private V3 Flee(V3 at)
    {
        var me = _hole!;
        var push = V3.O;
        var holes = game!.Holes;
        for (int i = 0; i < holes.Count; i++)
        {
            var h = holes[i];
            if (ReferenceEquals(h, me) || !h.IsAlive() || h.radius <= me.radius * 1.15f)
                continue;
            var d = Flat(at - h.tf.Position);
            float dis = MathF.Sqrt(d.x * d.x + d.z * d.z), range = h.radius + me.radius + 5;
            if (dis >= range || dis < 1e-4f)
                continue;
            push += d / dis * (1 - dis / range) * 4;
        }
        return push;
    }

    // Off the walls before it rubs along them.
    private V3 Walls(V3 at)
    {
        float margin = _hole!.radius + 1.5f, hx = game!.half.x, hz = game.half.y;
        float x = 0, z = 0;
        if (at.x > hx - margin) x = -1;
        else if (at.x < -hx + margin) x = 1;
        if (at.z > hz - margin) z = -1;
        else if (at.z < -hz + margin) z = 1;
        return new V3(x, 0, z) * 1.5f;
    }

    private static V3 Flat(V3 v) => new(v.x, 0, v.z);

    private static V3 Norm(V3 v)
    {
        float m = MathF.Sqrt(v.x * v.x + v.z * v.z);
        return m > 1e-6f ? new V3(v.x / m, 0, v.z / m) : V3.O;
    }
}
