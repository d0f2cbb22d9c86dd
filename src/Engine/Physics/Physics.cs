namespace Engine;

/// <summary>
/// The physics of the running engine: gravity, ray casts and the fixed step the frame loop calls after the
/// every-physics-step hooks. What is supported: box and sphere colliders (boxes turned with their object are
/// tested as oriented boxes), trigger enter/exit events, rigid bodies moved by velocity, gravity and physics
/// moves, position constraints, and solid contacts (bodies stop at solids, rest on them, slide along them and
/// push each other; scripts hear enter, stay and exit). What is not: angular motion, mass, friction, bounce.
/// </summary>
public static class Physics
{
    /// <summary>The earth's pull, in metres per second squared, down.</summary>
    public static readonly V3 DefaultGravity = new(0, -9.81f, 0);

    /// <summary>One world's physics settings (gravity itself is the toolkit's, which the world resets).</summary>
    internal sealed class Settings
    {
        public bool QueriesHitTriggers = true;
    }

    /// <summary>Acceleration of bodies that use gravity; the toolkit's trajectory helpers read the same value.</summary>
    public static V3 Gravity
    {
        get => Hpm.Gravity;
        set => Hpm.Gravity = value;
    }

    /// <summary>Whether ray casts hit trigger volumes (they do by default).</summary>
    public static bool QueriesHitTriggers
    {
        get => World.Current.PhysicsSettings.QueriesHitTriggers;
        set => World.Current.PhysicsSettings.QueriesHitTriggers = value;
    }

    /// <summary>The first collider along the ray, within <paramref name="maxDistance"/>, on a layer of <paramref name="layerMask"/>.
    /// A ray that starts inside a collider does not hit that collider.</summary>
    public static bool Raycast(V3 origin, V3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0) =>
        PhysicsWorld.Current.Raycast(origin, direction, maxDistance, layerMask, QueriesHitTriggers, out hit);

    /// <summary>True when a ray from <paramref name="origin"/> along <paramref name="direction"/> hits a collider in <paramref name="layerMask"/> within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(V3 origin, V3 direction, float maxDistance = float.PositiveInfinity, int layerMask = ~0) =>
        PhysicsWorld.Current.Raycast(origin, direction, maxDistance, layerMask, QueriesHitTriggers, out _);

    /// <summary>True when <paramref name="ray"/> hits a collider in <paramref name="layerMask"/> within <paramref name="maxDistance"/>; <paramref name="hit"/> tells the nearest one.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0) =>
        PhysicsWorld.Current.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, QueriesHitTriggers, out hit);

    /// <summary>One fixed step: move the bodies and solve their solid contacts, place the colliders, deliver trigger
    /// exits then enters, then solid contact exits, enters and stays.</summary>
    public static void Step(float dt) => PhysicsWorld.Current.Step(dt, Gravity);

    /// <summary>Places every collider where its object is now. Steps and ray casts place what moved by themselves;
    /// this full pass is for code that changed placements behind the transforms' backs.</summary>
    public static void SyncTransforms() => PhysicsWorld.Current.SyncTransforms();
}
