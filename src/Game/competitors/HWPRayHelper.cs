namespace Game;

/// <summary>Shows the pointers of objects its forward ray hits (those marked to show dynamically) and hides them again.</summary>
public sealed class HWPRayHelper : MB
{
    /// <summary>Length of the forward ray, in world units.</summary>
    public float DistanceCheck = 50;

    private HWP? _cached;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var from = tf.Position;
        var dir = tf.Forward;
        Dbg.Ray(from, dir * DistanceCheck, Col.green);
        if (Physics.Raycast(from, dir, out var hit, DistanceCheck))
        {
            var hwp = Carrier(hit.Collider);
            if (hwp is null || !hwp.info.ShowDynamically || ReferenceEquals(hwp, _cached))
                return;
            // Straight from one pointer to the next: the first must not stay shown for good.
            if (_cached.IsAlive())
                _cached.Hide();
            _cached = hwp;
            hwp.Show();
        }
        else if (_cached is not null)
        {
            if (_cached.IsAlive())
                _cached.Hide();
            _cached = null;
        }
    }

    // The collider's own object first, then its rigid body's.
    private static HWP? Carrier(Collider? c)
    {
        if (!c.IsAlive())
            return null;
        var own = c.GetComponent<HWP>();
        if (own.IsAlive())
            return own;
        var body = c.AttachedRigidBody;
        return body.IsAlive() ? body.GetComponent<HWP>() : null;
    }
}
