/*
 * Checks that HeadlessHost.Create replaces the static world and reseeds the shared random
 * generator, so one test's objects and draws do not leak into the next.
 */
namespace Engine.Tests.Loop;

public class HostResetTests
{
    private sealed class Probe : Script;

    [Fact]
    public void A_new_host_leaves_the_old_worlds_objects_destroyed()
    {
        HeadlessHost.Create();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        var probe = child.AddComponent<Probe>();

        HeadlessHost.Create();
        // The C# references are still held here, so IsAlive has to tell that the engine object
        // behind them is gone.
        Assert.False(parent.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(probe.IsAlive());
        Assert.Null(SceneObject.FindFirst<Probe>());
    }

    [Fact]
    public void The_seed_of_the_options_starts_the_shared_generator()
    {
        static float[] Draws(int seed)
        {
            HeadlessHost.Create(new HostOptions { Seed = seed, QuietLog = true });
            return [Rnd.Val, Rnd.Val, Rnd.Val];
        }

        Assert.Equal(Draws(7), Draws(7));
        Assert.NotEqual(Draws(7), Draws(8));
    }
}
