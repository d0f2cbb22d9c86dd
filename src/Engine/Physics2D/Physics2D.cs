namespace Engine;

/// <summary>
/// The 2-D physics of the running engine, stepped by the frame loop right after the 3-D step: box and circle
/// colliders on the x-y plane, bodies moved by velocity and gravity and pushed apart where they touch (no
/// turning), and contacts reported as <see cref="Collision2D"/> records.
/// </summary>
public static class Physics2D
{
    /// <summary>The earth's pull, in metres per second squared, down.</summary>
    public static readonly V2 DefaultGravity = new(0, -9.81f);

    internal static PhysicsWorld2D World => Engine.World.Current.Physics2D;

    /// <summary>The pull on every 2D body, metres per second squared.</summary>
    public static V2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>One fixed step: move the bodies, push touching shapes apart, deliver exits, enters and stays.</summary>
    public static void Step(float dt) => World.Step(dt);
}
