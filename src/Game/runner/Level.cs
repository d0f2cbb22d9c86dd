namespace Game;

/// <summary>One entry of the level list.</summary>
public sealed class Level
{
    /// <summary>Door values kept with the level entry; the spawner does not read them.</summary>
    public List<string> doorVals = [];
    /// <summary>This level's gate set (a template); when unset (and no <see cref="gatePath"/> is given) the spawner's own <see cref="LevelSpawner.gate"/> is used.</summary>
    public SceneObject? gate;
    /// <summary>This level's gate set by resource path, loaded when the level is played: a long list of sets builds only the ones played.</summary>
    public string? gatePath;
}
