namespace Games.TileGames;

/// <summary>A dull knock when the object it sits on runs into a wall of the level during a play; once per run-in, not while it slides along.</summary>
public sealed class WallBump : MB
{
    /// <summary>Seconds after a knock in which another contact stays silent (a block pushed into a corner meets two walls at once).</summary>
    public float quiet = 0.25f;

    private float _last = float.NegativeInfinity;

    protected override void OnCollisionEnter(Collision collision)
    {
        // The level's walls stand still; anything with a body of its own is not one.
        if (!IsPlaying || collision.RigidBody is not null || collision.Collider.IsTrigger)
            return;
        float now = Time.GameTime;
        if (now - _last < quiet)
            return;
        _last = now;
        A.Sound(Sfx.Bump);
    }
}
