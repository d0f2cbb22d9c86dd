namespace Game.Tests.Runner;

public class PlayerMovementTests
{
    private static PlayerMovement Runner(float speed = 0, float side = 1)
    {
        var pm = TestWorld.Add<PlayerMovement>("Runner");
        pm.speed = speed;
        pm.sideScrollSpeed = side;
        return pm;
    }

    [Theory]
    [InlineData(1080, 5f, 0f, 0.4f)]    // T = 0.54 px: ceil(5 / 0.54) = 10 steps of 0.04
    [InlineData(1080, -5f, 0f, -0.4f)]
    [InlineData(1080, 3f, 4f, 0.4f)]    // the step count comes from the whole distance, the sign from x
    [InlineData(1080, 0.5f, 0f, 0f)]    // at most T per frame: no step
    [InlineData(1080, 0f, 50f, 0f)]     // purely vertical
    [InlineData(2160, 5f, 0f, 0.2f)]    // same drag on a wider screen: half the steps
    public void A_drag_steps_by_a_fraction_of_the_screen_width(int width, float dx, float dy, float expectedX)
    {
        var host = TestWorld.Host(width);
        var pm = Runner();
        GameController.State = GameState.Playing;

        host.PointerDown(new V2(500, 500));
        host.Step();
        Assert.Equal(0f, pm.tf.Position.x);
        host.PointerMove(new V2(500 + dx, 500 + dy));
        host.Step();

        Assert.Equal(expectedX, pm.tf.Position.x, 1e-4f);
    }

    [Fact]
    public void Steering_stays_within_four_either_side_and_turns_back_from_the_edge()
    {
        var host = TestWorld.Host();
        var pm = Runner(side: 3);
        GameController.State = GameState.Playing;
        host.PointerDown(new V2(0, 500));
        host.Step();
        for (int i = 1; i <= 10; i++)
        {
            host.PointerMove(new V2(i * 100, 500));
            host.Step();
        }
        Assert.Equal(4f, pm.tf.Position.x);

        host.PointerMove(new V2(1000 - 5, 500));
        host.Step();
        Assert.Equal(4f - 1.2f, pm.tf.Position.x, 1e-4f);
    }

    [Fact]
    public void A_hold_that_steering_did_not_see_starts_a_new_drag_instead_of_jumping()
    {
        var host = TestWorld.Host();
        var pm = Runner();
        GameController.State = GameState.Pause;
        host.PointerDown(new V2(100, 500));
        host.Step();
        host.PointerMove(new V2(900, 500));
        host.Step();

        // Resumed with the pointer still held far from where it went down.
        GameController.State = GameState.Playing;
        host.Step();
        Assert.Equal(0f, pm.tf.Position.x);

        host.PointerMove(new V2(905, 500));
        host.Step();
        Assert.Equal(0.4f, pm.tf.Position.x, 1e-4f);
    }

    [Fact]
    public void The_runner_moves_forward_only_while_playing_and_moving()
    {
        var host = TestWorld.Host();
        var pm = Runner(speed: 12);
        pm.tf.Position = new V3(3, 1, 50);

        host.Step();
        Assert.Equal(new V3(3, 1, 50), pm.tf.Position);

        GameController.State = GameState.Playing;
        host.Step();
        // Its own forward coordinate starts at 0, and x snaps to the steering value.
        Assert.Equal(0f, pm.tf.Position.x);
        Assert.Equal(1f, pm.tf.Position.y);
        Assert.Equal(12f / 60f, pm.tf.Position.z, 1e-5f);

        pm.isMove = false;
        host.StepFrames(5);
        Assert.Equal(12f / 60f, pm.tf.Position.z, 1e-5f);
    }
}
