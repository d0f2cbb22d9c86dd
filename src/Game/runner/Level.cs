namespace Game;

/// <summary>One entry of the level list.</summary>
public sealed class Level
{
    /// <summary>The door values of this level, one text per door.</summary>
    public List<string> doorVals = [];
    /// <summary>This level's gate set (a template); when unset the spawner's own <see cref="LevelSpawner.gate"/> is used.</summary>
    public SceneObject? gate;
}
