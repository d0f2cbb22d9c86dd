namespace Game;

/// <summary>What the touch controllers do to their body before the first frame.</summary>
internal static class PlayerControl
{
    /// <summary>No gravity; the body stays at its height and never turns by physics.</summary>
    public static void Prepare(RigidBody body)
    {
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
    }
}
