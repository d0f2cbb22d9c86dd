namespace Game;

/// <summary>Moves a gate around a closed loop of waypoints, in every game state.</summary>
public sealed class GateMove : MB
{
    public SceneObject?[] waypoints = [];
    public int currentWaypointsIndex;
    public float speed = 2;

    protected override void OnUpdate()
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

        tf.Position = V3.Move(pos, waypoints[currentWaypointsIndex]!.Transform.Position, speed * DT);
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
