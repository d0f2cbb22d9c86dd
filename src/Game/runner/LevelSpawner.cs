namespace Game;

// Placeholder so the game core compiles; game-core-b replaces this file with the level layout.
public sealed class LevelSpawner : Singleton<LevelSpawner>
{
    public void CreatePath() { }
}
