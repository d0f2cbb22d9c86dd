/*
 * Checks that registered assets and templates are found by path, by type and by folder, and that
 * registering a scene object takes it out of the scene.
 */
namespace Engine.Tests;

public sealed class ResourcesTests
{
    private sealed class Bot : Script;

    [Fact]
    public void Assets_and_templates_load_by_path_and_by_folder()
    {
        HeadlessHost.Create();
        var mat = new Material(name: "Red");
        var bot = SceneObject.CreateTemplate("Bot");
        bot.AddComponent<Bot>();
        var built = new SceneObject("Effect"); // built in the scene, then registered: becomes a template
        Resources.Register("Main/Bot", bot);
        Resources.Register("Main/Effect", built);
        Resources.Register("China/1", mat);
        Resources.Register("China/2", new Material(name: "Blue"));

        Assert.Same(bot, Resources.Load<SceneObject>("Main/Bot"));
        // Asking for a script type at a template's path gives the component on that template,
        // while a type that the entry doesn't have gives null.
        Assert.Same(bot.GetComponent<Bot>(), Resources.Load<Bot>("Main/Bot"));
        Assert.Null(Resources.Load<Material>("Main/Bot"));
        Assert.Null(Resources.Load<SceneObject>("Main/None"));
        Assert.True(built.IsTemplate);
        // Find looks among scene objects, so the newly made template no longer turns up.
        Assert.Null(SceneObject.Find("Effect"));
        Assert.Equal(["Red", "Blue"], Resources.LoadAll<Material>("China").Select(m => m.Name));
        Assert.Equal(2, Resources.LoadAll<SceneObject>("Main").Count);
        Assert.Empty(Resources.LoadAll<Material>("Chin")); // folder names match whole
    }
}
