/*
 * Checks the Resources registry: objects or maker functions go in under slash-separated paths and
 * come out by exact path or by folder. Each test first creates a headless host, then registers,
 * then loads. Bot is an empty script that gives the templates a component to be found by.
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
        // Asking for a component type returns the component on the stored template itself, not a
        // copy; a type the entry has nothing of gives null, as the next assert shows.
        Assert.Same(bot.GetComponent<Bot>(), Resources.Load<Bot>("Main/Bot"));
        Assert.Null(Resources.Load<Material>("Main/Bot"));
        Assert.Null(Resources.Load<SceneObject>("Main/None"));
        Assert.True(built.IsTemplate);
        Assert.Null(SceneObject.Find("Effect"));
        Assert.Equal(["Red", "Blue"], Resources.LoadAll<Material>("China").Select(m => m.Name));
        Assert.Equal(2, Resources.LoadAll<SceneObject>("Main").Count);
        Assert.Empty(Resources.LoadAll<Material>("Chin")); // folder names match whole
    }

    [Fact]
    public void A_registered_maker_runs_once_at_the_first_load_or_listing_and_a_later_registration_replaces_it()
    {
        HeadlessHost.Create();
        int made = 0;
        Resources.Register("Main/Bot", () =>
        {
            made++;
            var bot = new SceneObject("Bot"); // built in the scene: becomes a template when made
            bot.AddComponent<Bot>();
            return bot;
        });
        Resources.Register("China/1", () => { made++; return new Material(name: "Red"); });
        // This maker would throw if registering, replacing or listing ever ran it, so the LoadAll
        // below also proves that the later registration dropped it unrun.
        Resources.Register("China/2", () => throw new InvalidOperationException("replaced before it was made"));
        Resources.Register("China/2", new Material(name: "Blue"));
        Resources.Register("Main/Self", () => Resources.Load("Main/Self") ?? SceneObject.CreateTemplate("Self"));

        Assert.Equal(0, made);
        Assert.True(Resources.Contains("Main/Bot"));
        var first = Resources.Load<Bot>("Main/Bot");
        Assert.NotNull(first);
        Assert.True(first.SceneObject.IsTemplate);
        Assert.Same(first, Resources.Load<Bot>("Main/Bot"));
        // Two loads, one run: the counter went from 0 to 1, and reaches 2 once the folder listing
        // makes China/1.
        Assert.Equal(1, made);
        Assert.Equal(["Red", "Blue"], Resources.LoadAll<Material>("China").Select(m => m.Name));
        Assert.Equal(2, made);
        Assert.Equal("Self", Resources.Load("Main/Self")?.Name); // a maker asking for its own path gets null, not a loop
    }
}
