namespace Game;

/// <summary>A placeholder for a button to wire up while laying out a scene.</summary>
public sealed class Test : MB
{
    /// <summary>Does nothing: a target to wire a button to.</summary>
    public void Button() { }
}
