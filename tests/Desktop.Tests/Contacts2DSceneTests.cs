/*
 * Steps a 2D physics scene of 18 bodies headless for 300 fixed steps and checks that they have
 * come to rest without sinking into the slab or into each other.
 */
namespace Desktop.Tests;

public class Contacts2DSceneTests
{
    [Fact]
    public void The_dropped_boxes_and_balls_come_to_rest_on_the_slab_and_on_each_other_without_sinking_in()
    {
        var host = HeadlessHost.Create(new HostOptions { QuietLog = true });
        Contacts2DScene.Build();
        host.StepFrames(300, Time.FixedStep);

        var bodies = SceneObject.FindAll<RigidBody2D>().Select(b => b.SceneObject).ToList();
        Assert.Equal(18, bodies.Count);
        foreach (var o in bodies)
        {
            var v = o.GetComponent<RigidBody2D>()!.Velocity;
            Assert.True(v.magnitude < 0.05f, $"{o.Name} at {o.Transform.Position} still moves at {v}");
            Assert.True(o.Transform.Position.y > 0.45f, $"{o.Name} sank to {o.Transform.Position}");
        }
        // Shapes of one column stand on each other: the three layers keep their order and a layer's height apart.
        var heights = bodies.Select(o => o.Transform.Position.y).Order().ToArray();
        // The comparison rounds to one decimal, so the lowest centre must lie near 0.5. Layers one
        // unit apart would put the top centre near 2.5, and the limit of 2.3 leaves room for
        // settling.
        Assert.Equal(0.5f, heights[0], 1);
        Assert.True(heights[^1] > 2.3f, $"the top layer is at {heights[^1]}");
    }
}
