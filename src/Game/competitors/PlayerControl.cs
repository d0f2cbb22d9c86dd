namespace Game;

/// <summary>What the touch controllers share: their body's set-up, and the keys and gamepad that steer as a drag does.</summary>
internal static class PlayerControl
{
    /// <summary>The way the arrow keys (or a pad's D-pad and stick) point on the ground: screen right is +x, screen up +z. Zero when none is held.</summary>
    public static V3 KeyDirection
    {
        get
        {
            int h = Input.Horizontal, v = Input.Vertical;
            return h == 0 && v == 0 ? V3.O : new V3(h, 0, v).normalized;
        }
    }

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

    /// <summary>The debug view's mark of a touch controller's target: a red sphere of radius 0.5.</summary>
    public static void DrawTarget(V3 pos) => Dbg.Sphere(pos, 0.5f, new Col(1, 0, 0, 1));
}
