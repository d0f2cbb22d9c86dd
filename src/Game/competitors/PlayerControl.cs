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

    /// <summary>
    /// Outside play (unless the controller is set to work in every state) the body stands still and a release
    /// ends the press; true when the controller does nothing more this frame.
    /// </summary>
    public static bool Idle(RigidBody? body, bool worksAlways, ref bool pressed)
    {
        if (MB.IsPlaying || worksAlways)
            return false;
        if (body is not null) body.Velocity = V3.O;
        if (MB.IsUp) pressed = false;
        return true;
    }
}
