namespace Game;

/// <summary>
/// The tags that wire a scene: content sets them on its objects and behaviour reads them on contact, so both
/// sides name them here and a typo fails to compile.
/// </summary>
public static class Tags
{
    /// <summary>The object the player plays: the runner, the hole, the block, the collector.</summary>
    public const string Player = "Player";
    /// <summary>A gate's trigger volume: its add or multiply value applies to the money.</summary>
    public const string Gate = "Gate";
    /// <summary>A hazard on the track: costs money.</summary>
    public const string Obstacle = "Obstacle";
    /// <summary>A coin (or a cube of the cube collector) to pick up.</summary>
    public const string Coin = "Coin";
    /// <summary>The finish line (or a tile level's goal).</summary>
    public const string Finish = "Finish";
    /// <summary>The hand-off character past the finish.</summary>
    public const string Player2 = "Player2";
    /// <summary>The figures the progress ring counts.</summary>
    public const string Wemen = "Wemen";
    /// <summary>The scene's main camera.</summary>
    public const string MainCamera = Camera.MainCameraTag;
}
