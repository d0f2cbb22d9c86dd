namespace Game;

/// <summary>One scene of a <see cref="GameDefinition"/>: its name, its builder and, when it has one, its automated player.</summary>
public sealed class GameScene
{
    /// <summary>The name the scene is registered, loaded and started (<c>--scene NAME</c>) by.</summary>
    public required string Name { get; init; }

    /// <summary>Creates the scene's objects; runs each time the scene loads.</summary>
    public required Action Build { get; init; }

    /// <summary>Whether a player can start it by name (a startup scene that only leads to another is not).</summary>
    public bool Playable { get; init; } = true;

    /// <summary>The label of its button on another game's "MORE GAMES" row; null: not listed there.</summary>
    public string? MenuLabel { get; init; }

    /// <summary>How the scene plays itself under <c>--autoplay</c>; null: it has no automated player.</summary>
    public SceneAutoplay? Autoplay { get; init; }
}
