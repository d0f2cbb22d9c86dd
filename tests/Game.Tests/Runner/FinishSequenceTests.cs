/*
 * Drives the end of a level step by step and reads positions, states and times from the scene.
 * Four tests call RunToFinish, which starts the play and steps the host until the runner stops at
 * the finish line; what follows is then checked in order: drop and glide, hand-over of the models,
 * completion, or the camera flight. The other two check how the camera follows during a normal run
 * and how the finish steps are labelled and coloured. Time and GameController.State are static, so
 * a test stores the moments it needs as it passes them and compares differences later.
 */
namespace Game.Tests.Runner;

public class FinishSequenceTests
{
    /// <summary>
    /// Length of one step in seconds, for tolerances and for progress after a single frame.
    /// </summary>
    private const float Frame = 1f / 60;

    /// <summary>A play that runs fast to the finish line; returns the frame count at the finish contact.</summary>
    private static int RunToFinish(RunnerScene s)
    {
        s.Play();
        // The finish contact turns isMove off, which makes it the signal to wait for. Play has to
        // come first, and the step limit turns a missed finish line into a failed assertion
        // instead of an endless loop.
        Assert.True(s.Host.RunUntil(() => !s.Movement.isMove, 300));
        return Time.FrameCount;
    }

    [Fact]
    public void The_runner_drops_glides_and_hands_over_then_the_level_completes_two_seconds_later()
    {
        var s = new RunnerScene(money: 120, speed: 400);
        RunToFinish(s);
        float finishedAt = Time.GameTime;

        // IsHand1 turning false marks the hand-over, and the two seconds to completion are counted
        // from this moment.
        Assert.True(s.Host.RunUntil(() => !s.Player.IsHand1, 200));
        float handOffAt = Time.GameTime;
        // Dropped 10, the track and the finish line gone, the finish figure in place of the running look.
        Assert.Equal(-10f, s.Runner.Transform.Position.y);
        Assert.False(s.Ls.fLine!.ActiveSelf);
        Assert.True(s.FinishFigure.SceneObject.ActiveSelf);
        Assert.False(s.Figure.SceneObject.ActiveSelf);
        Assert.Equal("Stop", s.FinishFigure.LastTrigger);
        Assert.Equal("Take", s.Ls.pL!.GetComponent<Animator>()!.LastTrigger);
        Assert.InRange(handOffAt - finishedAt, 1.5f, 1.8f);

        // The models follow the runner's hand, then after 0.85 s the hand-off character's.
        // (placed every physics step, so up to a frame of the glide behind)
        s.Host.StepFrames(3);
        Assert.InRange((s.Hand.Transform.Position - s.Models.Transform.GetChild(0).Position).magnitude, 0, 0.25f);
        // With the 3 frames above this makes 57 frames, about 0.95 s after the hand-over and so
        // just past the 0.85 s switch, while the models are still in the air.
        s.Host.StepFrames(54);
        // The glide has ended on its end point, 2 left of and 11 before the character.
        Assert.Equal(new V3(0, -10, 391), s.Runner.Transform.Position);
        Assert.False(s.Player.IsHand2);
        // It flies to the hand-off character's hand in an arc over the straight way there, then stays in that hand.
        var hand2 = s.Ls.pL.GetComponent<Player2>()!.player2Hand!;
        Assert.True(s.Models.Transform.GetChild(0).Position.y > hand2.Transform.Position.y + 0.5f, "no arc");
        // Now 117 frames or 1.95 s after the hand-over: the flight has landed, but the level is
        // not yet complete.
        s.Host.StepFrames(60);
        Assert.InRange((hand2.Transform.Position - s.Models.Transform.GetChild(0).Position).magnitude, 0, 1e-4f);

        Assert.True(s.Host.RunUntil(() => GameController.State == GameState.LevelCompleted, 200));
        // Completion can only fall on a step, so the tolerance is a little over one frame.
        Assert.Equal(2f, Time.GameTime - handOffAt, Frame * 1.01f);
        Assert.Equal(0f, Time.TimeScale);
        // The stored level has already moved on to 2, while the event still names the level just
        // finished.
        Assert.Equal(2, Data.Level.I());
        Assert.Single(TestWorld.Events, e => e.Status == ProgressionStatus.Complete && e.Progression == "level_001");
    }

    [Theory]
    [InlineData(GameState.Pause)]
    [InlineData(GameState.Settings)]
    public void Completion_waits_through_a_pause_or_the_settings(GameState held)
    {
        var s = new RunnerScene(money: 120, speed: 400);
        RunToFinish(s);
        Assert.True(s.Host.RunUntil(() => !s.Player.IsHand1, 200));
        // One second into the two-second wait, so the state is changed while completion is still
        // pending.
        s.Host.StepFrames(60);

        GameController.State = held;
        // Another 1.5 s brings the total to 2.5 s, past the point where the level would have
        // completed. The held state and a time scale still at 1 show that completion did not come
        // through.
        s.Host.StepFrames(90);
        Assert.Equal(held, GameController.State);
        Assert.Equal(1f, Time.TimeScale);

        GameController.State = GameState.Playing;
        // Two steps are enough because the wait ran on during the hold; a wait restarted on
        // resuming would need many more.
        s.Host.StepFrames(2);
        Assert.Equal(GameState.LevelCompleted, GameController.State);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Without_a_hand_off_character_the_runner_stops_and_nothing_breaks()
    {
        var s = new RunnerScene(money: 120, speed: 400);
        s.Ls.player2 = null;
        s.Ls.CreatePath();
        // Clearing the reference after CreatePath makes sure that no character from the scene's
        // setup is left for the hand-over.
        s.Ls.pL = null;
        RunToFinish(s);
        // 200 frames are about 3.3 s, well past the 1.5 to 1.8 s after which a hand-over would
        // come.
        s.Host.StepFrames(200);
        Assert.Equal(GameState.Playing, GameController.State);
        Assert.DoesNotContain(Log.Recent(), e => e.Kind == LogKind.Exception);
    }

    [Fact]
    public void The_camera_follows_the_runners_x_exactly_and_keeps_its_offset()
    {
        var s = new RunnerScene(speed: 10);
        var cam = TestWorld.Add<MainCamera>("Camera");
        // The camera starts 1 to the side of the runner: the offsets of 6 up and 9 back must be
        // kept, while the sideways one must vanish.
        cam.tf.Position = new V3(1, 6, -9);
        cam.player = s.Runner;
        s.Movement.sideScrollSpeed = 1;
        s.Host.Step();
        s.Play();

        // Steer to the right for a while.
        s.Host.PointerDown(new V2(500, 500));
        for (int i = 1; i <= 20; i++)
        {
            s.Host.PointerMove(new V2(500 + 5 * i, 500));
            s.Host.Step();
        }

        var r = s.Runner.Transform.Position;
        // Guards the next check, which would prove nothing about x if the steering had not moved
        // the runner.
        Assert.NotEqual(0f, r.x);
        Assert.Equal(new V3(r.x, r.y + 6, r.z - 9), cam.tf.Position);
    }

    [Fact]
    public void The_camera_flight_starts_the_frame_after_the_finish_line_and_ends_at_the_last_viewpoint()
    {
        var s = new RunnerScene(money: 120, speed: 400);
        var cam = TestWorld.Add<MainCamera>("Camera");
        cam.tf.Position = new V3(0, 6, -9);
        cam.player = s.Runner;
        var first = new SceneObject("First");
        first.Transform.Position = new V3(5, 3, 380);
        first.Transform.Rotation = Q.Euler(20, -30, 0);
        var last = new SceneObject("Last");
        last.Transform.Position = new V3(-4, -2, 388);
        last.Transform.Rotation = Q.Euler(10, 40, 0);
        // One object serves as both position and rotation of a viewpoint.
        cam.firstPos = cam.firstRot = first;
        cam.lastPos = cam.lastRot = last;
        s.Host.Step();

        RunToFinish(s);
        var atFinish = cam.tf.Position;
        Assert.True(cam.FlightStarted);

        s.Host.Step();
        // The first leg lasts 0.5 s, so one frame covers (1/60) / 0.5 = 1/30 of the way, measured
        // from where the camera stood at the finish contact.
        Assert.Equal(V3.Lerp(atFinish, first.Transform.Position, Frame / 0.5f), cam.tf.Position);

        s.Host.StepFrames(95);
        float gap = (last.Transform.Position - first.Transform.Position).magnitude;
        // The viewpoints lie about 13 apart, so the camera may be up to about 0.43 short of the
        // last one.
        Assert.InRange((cam.tf.Position - last.Transform.Position).magnitude, 0, gap / 30);
        Assert.InRange(Q.Ang(cam.tf.Rotation, last.Transform.Rotation), 0, 2);
        var settled = cam.tf.Position;
        s.Host.StepFrames(30);
        // Exact equality: after the flight the camera neither creeps closer nor goes back to
        // following the runner.
        Assert.Equal(settled, cam.tf.Position);
    }

    [Fact]
    public void The_finish_steps_are_labelled_from_1973_and_coloured_along_the_gradient()
    {
        TestWorld.Host();
        var shared = new Material();
        var finish = TestWorld.Add<Finish>("Finish");
        finish.gradient = new Gradient(new Gradient.Key(0, new Col(1, 0, 0, 1)), new Gradient.Key(1, new Col(0, 0, 1, 1)));
        var bodies = new List<MeshRenderer>();
        var labels = new List<WorldText>();
        for (int i = 0; i < 10; i++)
        {
            var step = RunnerScene.Child(finish.go, "Step");
            var body = RunnerScene.Child(step, "Body").AddComponent<MeshRenderer>();
            body.SharedMaterial = shared;
            bodies.Add(body);
            labels.Add(RunnerScene.Child(step, "Label").AddComponent<WorldText>());
        }

        // The step objects were added after Finish itself, so the labelling has to happen in the
        // engine step, once they are all there.
        EngineHost.Current!.Step(1f / 60);

        for (int i = 0; i < 10; i++)
        {
            Assert.Equal((1973 + i).ToString(System.Globalization.CultureInfo.InvariantCulture), labels[i].Text);
            Assert.Equal(labels[i].Text, bodies[i].SceneObject.Name);
            // The gradient is sampled at i / 10, not i / 9: step 3 is 0.7 red and 0.3 blue, and
            // the last one stops at 0.9 blue.
            Assert.Equal(1 - i / 10f, bodies[i].SharedMaterial!.Color.r, 5);
            Assert.Equal(i / 10f, bodies[i].SharedMaterial!.Color.b, 5);
        }
        // All ten bodies began with this material; it stays white only if each gets a material of
        // its own to colour.
        Assert.Equal(new Col(1, 1, 1, 1), shared.Color);
    }
}
