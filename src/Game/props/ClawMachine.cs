namespace Game;

/// <summary>A claw machine: it only keeps its own animation controller for the scene's animations to drive.</summary>
public sealed class ClawMachine : MB
{
    /// <summary>The machine's animation controller (its own, taken at start).</summary>
    public Animator? anim;
    /// <summary>A parent object kept for the scene's animations; the machine itself does not use it.</summary>
    public SceneObject? parent;

    /// <inheritdoc />
    protected override void OnStart() => anim = GetComponent<Animator>();
}
