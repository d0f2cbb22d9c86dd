namespace Game;

public static partial class A
{
    /// <summary>The environment spawner of the scene.</summary>
    public static EnvSpawner ES => EnvSpawner.Instance;
}
