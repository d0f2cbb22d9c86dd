namespace Game;

/// <summary>
/// Fills the HUD level bar with how far the runner has come: 0 where it starts, 1 at the finish line.
/// The bar is redrawn only when the fill moves by a visible step (its texts are rewritten on every redraw).
/// </summary>
public sealed class LevelProgress : MB
{
    public PlayerMovement? movement;
    public LevelSpawner? spawner;
    /// <summary>The smallest change of the fill worth a redraw: about three pixels of the HUD bar.</summary>
    public float step = 0.005f;

    private float _startZ;
    private float _shown = -1;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (!movement.IsAlive())
            movement = SceneObject.FindFirst<PlayerMovement>();
        if (movement.IsAlive())
            _startZ = movement.Transform.Position.z;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!IsPlaying || !movement.IsAlive() || !spawner.IsAlive() || !spawner.fLine.IsAlive())
            return;
        float lineZ = spawner.fLine.Transform.Position.z;
        if (lineZ <= _startZ)
            return;
        float progress = M.InvLerp(_startZ, lineZ, movement.Transform.Position.z);
        // The last step to a full bar is always drawn: a full bar also lights the next level's badge.
        if (MathF.Abs(progress - _shown) < step && (progress < 1 || _shown == 1))
            return;
        _shown = progress;
        A.CC.HudLevelBar(GameController.Level, progress, 0, "", 1);
    }
}
