namespace Game;

/// <summary>One entry of the level list.</summary>
public sealed class Level
{
    public List<string> doorVals = [];
    /// <summary>This level's gate set (a template); when unset the spawner's own <see cref="LevelSpawner.gate"/> is used.</summary>
    public SceneObject? gate;
}
