namespace Game;

/// <summary>A placeholder for a button to wire up while laying out a scene.</summary>
public sealed class Test : MB
{
    public void Button() { }
}
