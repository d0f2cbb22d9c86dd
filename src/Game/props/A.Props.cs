/*
 * Shortens access to the environment spawner singleton.
 */
namespace Game;

public static partial class A
{
    /// <summary>
    /// Read anew on each access, never cached here.
    /// </summary>
    public static EnvSpawner ES => EnvSpawner.Instance;
}
