namespace Game;

/// <summary>One entry of the level list.</summary>
public sealed class Level
{
    public List<string> doorVals = [];
}
