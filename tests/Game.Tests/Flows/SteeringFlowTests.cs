namespace Game.Tests.Flows;

/// <summary>Dragging across the screen steers the runner of the real "Main", inside the road.</summary>
public class SteeringFlowTests
{
    [Fact]
    public void A_long_drag_left_then_right_steers_to_each_edge_and_never_past_it()
    {
        var game = RealGame.Start().InMenu();
        game.Click(RealGame.Button("PlayButton"));
        var host = game.Host;
        var at = new V2(540, 900);
        host.PointerDown(at);
        host.Step();
        float Drag(float dx, float dy, int frames)
        {
            float x = RealGame.Movement.Transform.Position.x;
            for (int i = 0; i < frames; i++)
            {
                at = new V2(at.x + dx, at.y + dy);
                host.PointerMove(at);
                host.Step();
                float now = RealGame.Movement.Transform.Position.x;
                Assert.InRange(now, -4f, 4f);
                // Each frame moves with the finger, never against it.
                Assert.True(dx < 0 ? now <= x : dx > 0 ? now >= x : now == x, $"x went from {x} to {now} on a drag of {dx}");
                x = now;
            }
            return x;
        }

        // 20 px a frame is 38 steps of 0.004: a full sweep of the screen is more than the road is wide.
        Assert.Equal(-4, Drag(-20, 0, 30));
        Assert.Equal(-4, Drag(0, 40, 5));
        float back = Drag(20, 0, 10);
        Assert.Equal(-4 + 10 * 38 * 0.04f * RunnerTemplate.SideScrollSpeed, back, 3);
        Assert.Equal(4, Drag(25, 0, 60));
        // Still on the road ahead of the first gates: the sweep cost nothing.
        Assert.Equal(MainSceneBuilder.StartMoney, RealGame.Money.score);
    }
}
