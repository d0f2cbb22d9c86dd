namespace Game;

/// <summary>The looping music themes.</summary>
public enum Theme
{
    Menu,
    Play,
}
