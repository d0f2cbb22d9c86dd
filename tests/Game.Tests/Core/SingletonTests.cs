/*
 * Checks how shared instances are found, created and replaced as scenes are loaded. Each test
 * registers a scene builder under a name and loads it through Reload, and the reload tests compare
 * the instance from before with the one from after. An instance made on demand stays through a
 * load, one that belongs to a scene gives way to the new scene's, and a missing canvas raises an
 * error.
 */
namespace Game.Tests.Core;

public class SingletonTests
{
    /// <summary>
    /// The step after Load runs a frame, so the new scene stands and the old one is gone when the
    /// caller looks. The scene must have been registered first.
    /// </summary>
    private static void Reload(HeadlessHost host, string scene = "Main")
    {
        Scenes.Load(scene);
        host.Step();
    }

    [Fact]
    public void An_instance_it_creates_is_named_after_the_type_and_survives_a_scene_reload()
    {
        var host = TestWorld.Host();
        // The scene has only a floor, so the first access below has to create the manager.
        Scenes.Register("Main", () => _ = new SceneObject("Floor"));
        Reload(host);
        var ad = A.AD;
        Assert.Equal("AdManager", ad.SceneObject.Name);
        Reload(host);
        Assert.True(ad.IsAlive());
        Assert.Same(ad, A.AD);
    }

    [Fact]
    public void After_a_scene_reload_the_new_scenes_instance_is_found()
    {
        var host = TestWorld.Host();
        Scenes.Register("Main", () => TestWorld.Add<GameController>("GameController"));
        Reload(host);
        var first = A.GC;
        Reload(host);
        var second = A.GC;
        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        Assert.True(second.IsAlive());
        // A single controller shows that the lookup found the scene's own instead of adding
        // another.
        Assert.Single(SceneObject.FindAll<GameController>());
    }

    [Fact]
    public void Player_is_looked_up_again_once_its_object_is_destroyed()
    {
        var host = TestWorld.Host();
        Scenes.Register("Main", () => TestWorld.Add<Player>("Player"));
        Reload(host);
        var first = A.Player;
        Assert.Same(first, A.Player);
        Reload(host);
        Assert.NotNull(A.Player);
        Assert.NotSame(first, A.Player);
    }

    [Fact]
    public void A_scene_without_a_canvas_fails_loudly_at_the_first_screen_it_needs_instead_of_making_an_empty_one()
    {
        var host = TestWorld.Host();
        Scenes.Register("Bare", () => TestWorld.Add<GameController>("GameController"));
        Reload(host, "Bare");
        var e = Assert.Throws<InvalidOperationException>(() => A.CC);
        Assert.Contains("'Bare' has no canvas", e.Message);
        Assert.Contains("StandardScreens.Build", e.Message);
        // The failed lookup must not leave a canvas behind.
        Assert.Empty(SceneObject.FindAll<CanvasController>());

        // Once the scene has one, it is that one.
        var canvas = StandardScreens.Root().Controller;
        Assert.Same(canvas, A.CC);
    }
}
