namespace Games.City;

/// <summary>The city: a generated road through houses and props, driven by its own camera.</summary>
public static class CityGameDefinition
{
    public const string Scene = CitySceneBuilder.Scene;

    public static GameDefinition Definition { get; } = new()
    {
        Title = "City",
        FolderName = "city",
        FirstScene = Scene,
        RegisterResources = () =>
        {
            StandardTemplates.Register();
            CityTemplates.Register();
        },
        Scenes = [new GameScene { Name = Scene, Build = CitySceneBuilder.Build }],
    };
}
