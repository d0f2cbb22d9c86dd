namespace MyGame;

/// <summary>The game as the desktop host starts it: its title, its data folder and its scenes.</summary>
public static class MyGameDefinition
{
    /// <summary>Handed to <c>GameHost.Run</c> by the program, and to the host by the test.</summary>
    public static GameDefinition Definition { get; } = new()
    {
        Title = "My Game",
        // The store, the log and the replays live in this folder under the user's data home.
        FolderName = "mygame",
        FirstScene = PlayScene.Name,
        // The framework's own templates (the effects and the competitors' pieces), loaded by resource path.
        RegisterResources = StandardTemplates.Register,
        Scenes =
        [
            new GameScene { Name = PlayScene.Name, Build = PlayScene.Build, Autoplay = GemPilot.Autoplay },
        ],
    };
}
