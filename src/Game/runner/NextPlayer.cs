namespace Game;

/// <summary>A scene marker that finds the runner's movement before the first frame and does nothing else.</summary>
public sealed class NextPlayer : MB
{
    internal PlayerMovement? PlayerMovement { get; private set; }

    /// <inheritdoc />
    protected override void OnStart() => PlayerMovement = SceneObject.FindFirst<PlayerMovement>();
}
