/*
 * The first two tests let an autopilot play the real game from the menu until a gate is taken or
 * the game is lost, then look at the effects. The other two use the smaller RunnerScene at high
 * speed to reach the drop after the finish line and follow DropFall frame by frame. Children of
 * the runner are fetched by index, so these tests depend on the order in which its children are
 * built.
 */
namespace Game.Tests.Runner;

/// <summary>How the real game shows what happens: the taken gate bursts, losses shake the camera, 0$ slumps the runner, the drop is a fall.</summary>
public class PlayFeelTests
{
    [Fact]
    public void A_taken_gate_leaves_a_fading_flash_and_a_burst_where_it_stood()
    {
        var game = RealGame.Start(pilot: RealGame.Pilot()).InMenu();
        var bursts = SceneObject.FindAll<GateBurst>();
        Assert.NotEmpty(bursts);
        // A gate switches itself off when taken, so the first inactive one tells which burst to
        // look at.
        Assert.True(game.RunUntil(() => bursts.Any(b => !b.gate!.ActiveSelf), 1200));
        var taken = bursts.First(b => !b.gate!.ActiveSelf);
        // Gives the burst a frame to react, whichever of the two was updated first.
        game.Host.Step();
        Assert.True(taken.flash!.SceneObject.ActiveSelf, "no flash");
        Assert.True(taken.burst!.IsEmittingOrAlive, "no burst");
        float alpha = taken.flash.Material!.Color.a;
        game.Host.StepFrames(8);
        Assert.True(taken.flash.Material.Color.a < alpha, "the flash does not fade");
        // 29 frames after the gate was taken, just under half a second, the flash must be gone.
        game.Host.StepFrames(20);
        Assert.False(taken.flash.SceneObject.ActiveSelf);
        // The other gates of the road are untouched.
        Assert.All(bursts.Where(b => b.gate!.ActiveSelf), b => Assert.False(b.flash!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Losses_shake_the_camera_and_running_out_of_money_slumps_the_empty_handed_runner()
    {
        // This pilot picks the worst gates, which drains the money and leads to the game over.
        var game = RealGame.Start(pilot: RealGame.Pilot(Autopilot.Choice.Worst)).InMenu();
        var shake = Camera.Main!.GetComponent<Animator>()!;
        Assert.True(game.RunUntil(() => GameController.State == GameState.GameOver, 3000));
        game.Host.Step();
        // Searches the whole history, as later triggers may have followed the shake.
        Assert.Contains("Shake", shake.History);
        var runner = RealGame.Runner!.Transform;
        Assert.False(runner.GetChild(4).SceneObject.ActiveSelf, "still holding empty arms up");
        var empty = runner.GetChild(1).SceneObject;
        Assert.True(empty.ActiveSelf);
        Assert.Equal("Fail", empty.GetComponent<Animator>()!.LastTrigger);
    }

    [Fact]
    public void The_step_down_to_the_lower_track_is_a_fall_over_several_frames_that_lands_where_the_drop_put_it()
    {
        var s = new RunnerScene(money: 120, speed: 400);
        s.Play();
        Assert.True(s.Host.RunUntil(() => !s.Movement.isMove, 300));
        var fall = s.Runner.GetComponent<DropFall>()!;
        // The fall comes some time after the finish contact, so it has to be waited for
        // separately.
        Assert.True(s.Host.RunUntil(() => fall.Falling, 120));
        var heights = new List<float>();
        // The cap on samples ends the loop even if the fall never does; the range check below then
        // fails.
        while (fall.Falling && heights.Count < 60)
        {
            heights.Add(s.Runner.Transform.Position.y);
            s.Host.Step();
        }
        // 5 to 20 frames are about 0.08 to 0.33 s: more than a jump, but still a quick drop.
        Assert.InRange(heights.Count, 5, 20);
        // The first sample must still be near the top, or part of the height was skipped at once.
        Assert.True(heights[0] > -1, $"started at {heights[0]}");
        for (int i = 1; i < heights.Count; i++)
            Assert.True(heights[i] < heights[i - 1], "not falling all the way");
        Assert.Equal(-10f, s.Runner.Transform.Position.y);
        Assert.Equal("Land", s.FinishFigure.LastTrigger);
    }

    [Fact]
    public void The_runners_shadows_lie_on_the_road_thrown_ahead_left_and_wait_on_the_landing_ground_through_the_fall()
    {
        var s = new RunnerScene(money: 120, speed: 400);
        var runner = s.Runner.Transform;
        Transform blob = runner.GetChild(3), figure = runner.GetChild(8), model = runner.GetChild(9), carried = runner.GetChild(0);
        s.Play();
        s.Host.StepFrames(3);
        var feet = runner.Position;
        // The shadow lies a small lift above the ground the feet stand on.
        Assert.Equal(feet.y + RunnerShadow.Lift, blob.Position.y, 3);
        Assert.Equal(feet.x, blob.Position.x, 3);
        Assert.Equal(feet.z, blob.Position.z, 3);
        Assert.True(figure.Position.x < feet.x && figure.Position.z > feet.z, $"figure's shadow at {figure.Position}");
        Assert.True(model.SceneObject.ActiveSelf);
        var held = carried.GetChild(0).Position;
        // The carried model's shadow falls still further ahead than the figure's.
        Assert.True(model.Position.x < held.x && model.Position.z > figure.Position.z, $"model's shadow at {model.Position}");

        var fall = s.Runner.GetComponent<DropFall>()!;
        Assert.True(s.Host.RunUntil(() => fall.Falling, 400));
        s.Host.Step();
        // The runner must still be well above the landing ground; at -10 the shadow heights below
        // would match even if the shadows simply followed it.
        Assert.True(runner.Position.y > -9, "the fall is already over");
        foreach (var shadow in new[] { blob, figure, model })
            Assert.Equal(-10 + RunnerShadow.Lift, shadow.Position.y, 3);
        // 1.1 is the blob's scale on the ground, to which it must return after landing.
        Assert.True(blob.LocalScale.x < 1.1f, "the blob does not shrink with the height");
        Assert.True(s.Host.RunUntil(() => !fall.Falling, 60));
        s.Host.Step();
        Assert.Equal(1.1f, blob.LocalScale.x, 3);
        Assert.Equal(-10 + RunnerShadow.Lift, blob.Position.y, 3);
    }
}
