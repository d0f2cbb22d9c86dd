namespace Game;

/// <summary>A claw machine: it only keeps its own animation controller for the scene's animations to drive.</summary>
public sealed class ClawMachine : MB
{
    public Animator? anim;
    public SceneObject? parent;

    /// <inheritdoc />
    protected override void OnStart() => anim = GetComponent<Animator>();
}
