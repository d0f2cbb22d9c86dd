namespace Game;

/// <summary>
/// Moves a gate around a closed loop of waypoints, in every game state. Out of sight it rests (with room for where
/// its loop may take it meanwhile) and makes up the time it stood still when it comes back, segment by segment in
/// steps of a 60-fps frame: where it stands when it matters is where it would have stood, to within a step, and
/// neither its script nor its collider costs anything per frame for nobody.
/// </summary>
public sealed class GateMove : MB
{
    // A long frame moves in steps of a 60-fps frame: each turn at a waypoint drops the rest of its step, so
    // one big step would put the gate elsewhere on its loop than the same time in short frames does.
    private const float MaxStep = 1 / 60f;
    // Within this of its waypoint the gate heads for the next one.
    private const float Arrived = 0.1f;

    /// <summary>The loop's waypoints, in order.</summary>
    public SceneObject?[] waypoints = [];
    /// <summary>Index of the waypoint the gate heads for.</summary>
    public int currentWaypointsIndex;
    /// <summary>Units per second along the loop.</summary>
    public float speed = 2;

    // Game time up to which the gate has moved while it rests; negative while it moves every frame.
    private double _movedTo = -1;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_movedTo >= 0)
        {
            CatchUp(Time.GameTimeD - _movedTo);
            _movedTo = -1;
            if (RestWhileFar(ViewRange.Margin + FarthestFrom(tf.Position)))
                _movedTo = Time.GameTimeD;
            return;
        }
        if (RestWhileFar(ViewRange.Margin + FarthestFrom(tf.Position)))
        {
            // This frame's move is owed too.
            _movedTo = Time.GameTimeD - DT;
            return;
        }
        Advance(DT);
    }

    /// <summary>The farthest a waypoint of the loop stands from <paramref name="p"/>: as far as the gate can get from it.</summary>
    internal float FarthestFrom(V3 p)
    {
        float far = 0;
        foreach (var w in waypoints)
            if (w.IsAlive())
                far = MathF.Max(far, V3.Dis(p, w.Transform.Position));
        return far;
    }

    private void Advance(float dt)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(dt / MaxStep - 1e-3f));
        for (int i = 0; i < steps; i++)
            Move(dt / steps);
    }

    private void Move(float dt)
    {
        if (!Heading(out var target))
            return;
        tf.Position = V3.Move(tf.Position, target, speed * dt);
    }

    // The waypoint the next step heads for: the current one, or the next usable one once the gate is within a tenth of it.
    private bool Heading(out V3 target)
    {
        target = default;
        int n = waypoints.Length;
        if (n == 0)
            return false;
        if (currentWaypointsIndex < 0 || currentWaypointsIndex >= n)
            currentWaypointsIndex = 0;
        // Destroyed or unset waypoints are passed over; with none left the gate stays where it is.
        if (!NextUsable(currentWaypointsIndex, out currentWaypointsIndex))
            return false;
        if (V3.Dis(tf.Position, waypoints[currentWaypointsIndex]!.Transform.Position) < Arrived
            && !NextUsable((currentWaypointsIndex + 1) % n, out currentWaypointsIndex))
            return false;
        target = waypoints[currentWaypointsIndex]!.Transform.Position;
        return true;
    }

    // The steps of `time` seconds in one go per stretch between two turns, as Move would make them one by one.
    private void CatchUp(double time)
    {
        long left = (long)Math.Round(time / MaxStep);
        float step = speed * MaxStep;
        if (!(step > 0))
            return;
        while (left > 0 && Heading(out var target))
        {
            float r = V3.Dis(tf.Position, target);
            // Steps until the one that starts within a tenth of the waypoint (and turns).
            long stretch = r < Arrived ? 1 : (long)MathF.Floor((r - Arrived) / step) + 1;
            long take = Math.Min(left, stretch);
            tf.Position = V3.Move(tf.Position, target, step * take);
            left -= take;
        }
    }

    private bool NextUsable(int from, out int idx)
    {
        int n = waypoints.Length;
        for (int k = 0; k < n; k++)
        {
            idx = (from + k) % n;
            if (waypoints[idx].IsAlive())
                return true;
        }
        idx = from;
        return false;
    }
}
