namespace Game;

/// <summary>Hides its object once the runner stops at the finish line (the bar over its head has done its job).</summary>
public sealed class HideAtFinish : MB
{
    private PlayerMovement? _movement;

    /// <inheritdoc />
    protected override void OnStart() => _movement = GetComponentInParent<PlayerMovement>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_movement.IsAlive() && !_movement.isMove)
            go.SetActive(false);
    }
}
