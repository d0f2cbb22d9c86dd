namespace Game;

/// <summary>The scene's environment spawner, reached as <see cref="A.ES"/>; the scenery itself is placed by the scene.</summary>
public sealed class EnvSpawner : Singleton<EnvSpawner>
{
}
