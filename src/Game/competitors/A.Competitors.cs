namespace Game;

public static partial class A
{
    public static BotSpawner BS => BotSpawner.Instance;

    /// <summary>All competitors of the scene, the runner first (the bot spawner's list).</summary>
    public static List<Character> Characters => BS.Characters;
}
