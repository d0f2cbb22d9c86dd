namespace Game;

public static partial class A
{
    /// <summary>The bot spawner of the scene (the competitors' parent and list).</summary>
    public static BotSpawner BS => BotSpawner.Instance;

    /// <summary>The camera rig's controller.</summary>
    public static CameraController CM => CameraController.Instance;

    /// <summary>All competitors of the scene, the runner first (the bot spawner's list).</summary>
    public static List<Character> Characters => BS.Characters;
}
