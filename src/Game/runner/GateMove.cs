namespace Game;

/// <summary>
/// Moves a gate around a closed loop of waypoints, in every game state. Out of sight it keeps the frame times
/// and makes their moves in one go every <see cref="ViewRange.RecheckFrames"/> frames (or as soon as it is in
/// sight), the very moves of those frames in their order: where it stands when it matters is where it would
/// have stood, and its collider is not placed again every step for nobody.
/// </summary>
public sealed class GateMove : MB
{
    // A long frame moves in steps of a 60-fps frame: each turn at a waypoint drops the rest of its step, so
    // one big step would put the gate elsewhere on its loop than the same time in short frames does.
    private const float MaxStep = 1 / 60f;

    public SceneObject?[] waypoints = [];
    public int currentWaypointsIndex;
    public float speed = 2;

    private readonly float[] _pending = new float[ViewRange.RecheckFrames];
    private int _pendingCount;
    private ViewRange _sight;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        float dt = DT;
        if (_pendingCount < _pending.Length && _sight.IsOutOfSight(tf))
        {
            _pending[_pendingCount++] = dt;
            return;
        }
        for (int k = 0; k < _pendingCount; k++)
            Advance(_pending[k]);
        _pendingCount = 0;
        Advance(dt);
    }

    private void Advance(float dt)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(dt / MaxStep - 1e-3f));
        for (int i = 0; i < steps; i++)
            Move(dt / steps);
    }

    private void Move(float dt)
    {
        int n = waypoints.Length;
        if (n == 0)
            return;
        if (currentWaypointsIndex < 0 || currentWaypointsIndex >= n)
            currentWaypointsIndex = 0;
        // Destroyed or unset waypoints are passed over; with none left the gate stays where it is.
        if (!NextUsable(currentWaypointsIndex, out currentWaypointsIndex))
            return;

        var pos = tf.Position;
        if (V3.Dis(pos, waypoints[currentWaypointsIndex]!.Transform.Position) < 0.1f
            && !NextUsable((currentWaypointsIndex + 1) % n, out currentWaypointsIndex))
            return;

        tf.Position = V3.Move(pos, waypoints[currentWaypointsIndex]!.Transform.Position, speed * dt);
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
