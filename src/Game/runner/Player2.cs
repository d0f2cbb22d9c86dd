namespace Game;

/// <summary>The hand-off character: names the hand where the runner's carried model ends up.</summary>
public sealed class Player2 : MB
{
    /// <summary>The hand the carried model ends up in.</summary>
    public SceneObject? player2Hand;
}
