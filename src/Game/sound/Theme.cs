namespace Game;

/// <summary>The looping music themes.</summary>
public enum Theme
{
    /// <summary>Before a play: the menu.</summary>
    Menu,
    /// <summary>During a play.</summary>
    Play,
}
