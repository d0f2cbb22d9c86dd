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

    /// <summary>The debug view's mark of a touch controller's target: a red sphere of radius 0.5.</summary>
    public static void DrawTarget(V3 pos) => Dbg.Sphere(pos, 0.5f, new Col(1, 0, 0, 1));
}
