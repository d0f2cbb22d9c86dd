/*
 * Follows a pool through growth, reuse and loss: Get hands out a switched-off copy if there is one
 * and makes a new one otherwise. Switching a copy off is all it takes to return it.
 */
namespace Engine.Tests;

public sealed class ScenePoolTests
{
    [Fact]
    public void A_pool_reuses_switched_off_copies_and_forgets_destroyed_ones()
    {
        var host = HeadlessHost.Create();
        var template = SceneObject.CreateTemplate("Pop");
        _ = new SceneObject("Inner", template.Transform);
        // The template is off, yet copies must come out active.
        template.SetActive(false);
        var parent = new SceneObject("Parent");
        var pool = new ScenePool(template, parent.Transform);

        var a = pool.Get();
        var b = pool.Get();
        Assert.NotSame(a, b);
        Assert.True(a.ActiveSelf && b.ActiveSelf && !a.IsTemplate);
        Assert.Same(parent.Transform, a.Transform.Parent);

        a.SetActive(false);
        Assert.Same(a, pool.Get());
        // As the older copy it was child 0; reuse moves it to the end.
        Assert.Same(a.Transform, parent.Transform.GetChild(1)); // a reused copy is drawn on top
        Assert.Equal(2, pool.Count);

        EngineObject.Destroy(b);
        a.SetActive(false);
        host.Step();
        Assert.Same(a, pool.Get());
        Assert.Equal(1, pool.Count);
    }
}
