namespace Engine;

/// <summary>
/// The debug view, our form of an editor's scene view (F3 in the window, or <c>--debug-draw</c>). While it is on,
/// every frame just before the picture the engine calls the scripts' <c>OnDrawGizmos</c> and outlines every collider
/// (solid ones green, triggers yellow); the renderer draws those and the <see cref="DebugLines"/>, and the frame time.
/// Off, debug lines are kept as usual but not drawn, and no gizmo hook runs.
/// </summary>
public static class DebugView
{
    /// <summary>Solid colliders' outline colour.</summary>
    public static readonly Col SolidColor = new(0.2f, 1, 0.35f, 1);
    /// <summary>Trigger volumes' outline colour.</summary>
    public static readonly Col TriggerColor = new(1, 0.85f, 0.1f, 1);

    /// <summary>Whether the view is on (one switch per world).</summary>
    public static bool On
    {
        get => World.Current.DebugLines.ViewOn;
        set => World.Current.DebugLines.ViewOn = value;
    }

    internal static void BeforeRender(SceneWorld scene)
    {
        if (!On) return;
        scene.Gizmos.Run<GizmosHook>();
        PhysicsWorld.Current.DrawOutlines(SolidColor, TriggerColor);
    }
}
