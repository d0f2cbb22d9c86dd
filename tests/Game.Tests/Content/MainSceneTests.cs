/*
 * Drives the real game frame by frame, from the startup scene to the menu and through plays, and
 * checks money, gates, screens, stored data and reported events. A play test typically calls
 * RealGame.Start and InMenu, then either clicks and drags through the host or lets an autopilot
 * steer, and waits with RunUntil for a condition. Steer and Expect serve the scripted runs: the
 * first moves the runner sideways to an exact x, the second runs on to a z and compares money,
 * tier and bar. Much of the state sits in statics such as GameController and Data, which the tests
 * read directly.
 */
namespace Game.Tests.Content;

/// <summary>Whole plays of the real "Main", from the startup scene on, headless.</summary>
public class MainSceneTests
{
    [Fact]
    public void The_startup_scene_hands_over_to_the_menu_over_the_track()
    {
        var game = RealGame.Start().InMenu();

        Assert.Equal(GameState.Starting, GameController.State);
        Assert.True(RealGame.Canvas.menu!.ActiveSelf);
        Assert.False(RealGame.Canvas.hud!.ActiveSelf);
        Assert.True(SceneObject.Find("PlayerName")!.GetComponent<UIInputField>() is { Text: "Player" });
        Assert.True(Camera.Main!.WorldToViewportPoint(RealGame.Runner!.Transform.Position).z > 0);
        Assert.True(RealGame.Money.score > 0);
        // Eight rows of two gates and one patrolling gate, each with a label that reads like "+90$", "X2" or "÷1.2".
        var gates = SceneObject.FindAll<Gate>();
        Assert.Equal(17, gates.Count);
        Assert.All(gates, g => Assert.Matches(@"^(\+\d+\$|-\d+\$|X[\d.]+|÷[\d.]+)$", g.gateText!.Text));
        Assert.Contains(gates, g => g.GetComponent<GateMove>() is not null);
        Assert.NotNull(game.Host);
    }

    [Fact]
    public void The_scene_data_wires_the_money_widgets_to_the_plays_money_and_the_runner_to_its_named_parts()
    {
        RealGame.Start().InMenu();
        var money = RealGame.Money;
        // The HUD is hidden in the menu, so the lookup passes true to reach components on inactive
        // objects too.
        var counter = RealGame.Canvas.hud!.GetComponentInChildren<MoneyCounter>(true)!;
        Assert.Same(money, counter.money);
        Assert.Same(RealGame.Movement, counter.movement);
        Assert.Same(money, SceneObject.FindFirst<HitFeedback>()!.money);
        var card = RealGame.Canvas.levelCompleted!.SceneObject;
        Assert.Same(money, Assert.Single(card.GetComponentsInChildren<ShowMoney>(true)).money);
        Assert.Same(money, Assert.Single(card.GetComponentsInChildren<RecordBestMoney>(true)).money);

        // The runner's parts sit where its behaviour looks for them, and carry the tag contacts test.
        var runner = RealGame.Runner!.SceneObject;
        Assert.Equal(Tags.Player, runner.Tag);
        Assert.NotNull(runner.Child<Animator>(RunnerLayout.RunningFigure));
        Assert.NotNull(runner.Child<Animator>(RunnerLayout.FinishFigure));
        Assert.NotNull(runner.Child<MeshRenderer>(RunnerLayout.FlashRenderer));
        Assert.Equal(Models.TierCount, runner.ChildGo(RunnerLayout.Models)!.Transform.ChildCount);
        Assert.NotEmpty(SceneObject.FindAllWithTag(Tags.Gate));
        Assert.NotEmpty(SceneObject.FindAllWithTag(Tags.Coin));
        Assert.NotEmpty(SceneObject.FindAllWithTag(Tags.Obstacle));
    }

    /// <summary>
    /// The play starts with 100: +50 gives 150, the barrier leaves 130, X2 makes 260 and ÷1.2 about
    /// 216.67. The bar shows how far the money is into its tier of 100, so 260 is tier 2 with 0.6
    /// and 216.67 is tier 2 with 0.167.
    /// </summary>
    [Fact]
    public void A_scripted_run_through_known_gates_and_an_obstacle_changes_money_tier_and_bar()
    {
        var game = RealGame.Start().InMenu();
        game.Click(RealGame.Button("PlayButton"));
        Assert.Equal(GameState.Playing, GameController.State);

        // Press in the middle, then drag: each 0.54 px (1080 / 2000) moves the runner 0.004.
        var at = new V2(540, 800);
        game.Host.PointerDown(at);
        game.Host.Step();
        Steer(game, ref at, -GateTemplates.LaneX);

        // Left lane: +50$, then the barrier at 60 (-20), then X2; right lane after the spikes at 100: ÷1.2.
        (float z, float money, int tier, float bar)[] checks =
        [
            (45, 150, 1, 0.5f),
            (63, 130, 1, 0.3f),
            (85, 260, 2, 0.6f),
        ];
        // The stops are in rising z, because Expect only runs the game forward.
        foreach (var (z, money, tier, bar) in checks)
            Expect(game, z, money, tier, bar);

        // The runner stays in the left lane until it is past the spikes at 100, then crosses over.
        Assert.True(game.RunUntil(() => RealGame.RunnerZ > 102));
        Steer(game, ref at, GateTemplates.LaneX);
        Expect(game, 125, 260 / 1.2f, 2, (260 / 1.2f - 200) / 100);
        // The gain is the difference in money, 216.67 - 260 = -43.33, shown without its fraction.
        Assert.Equal("-43$", RealGame.Canvas.gainTxt!.GetComponent<UIText>()!.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_gain_text_wears_the_taken_gates_colour_from_the_first_hit_on_and_white_for_an_obstacle(int skin)
    {
        var game = RealGame.Start();
        // The skin is stored after Start and before GainColours goes to the menu, so it is in
        // place when the scene comes up.
        Data.PlayerSkinIdx.Set(skin);
        try
        {
            GainColours(game);
        }
        finally
        {
            // The skin index is static and would outlive the test, so it goes back to 0 even when
            // an assert throws.
            GameController.PlayerSkinIdx = 0;
        }
    }

    private static void GainColours(RealGame game)
    {
        game.InMenu();
        // A colour no skin has, on every gate, so only the gate can have given it.
        var odd = new Col(0.1f, 0.8f, 0.2f, 1);
        var own = new Material("Standard", "Odd") { Color = odd };
        foreach (var g in SceneObject.FindAll<Gate>())
            g.rend!.SharedMaterial = own;
        var gain = RealGame.Canvas.gainTxt!;
        var text = gain.GetComponent<UIText>()!;
        game.Click(RealGame.Button("PlayButton"));
        var at = new V2(540, 800);
        game.Host.PointerDown(at);
        game.Host.Step();
        Steer(game, ref at, -GateTemplates.LaneX);

        // The wait ends at the first showing of the text, which must already carry the colour of
        // the gate.
        Assert.True(game.RunUntil(() => gain.ActiveSelf));
        Assert.Equal("+50$", text.Text);
        Assert.Equal(odd, text.Color);
        // The pop-up rises from the taken gate's panel, over the runner's head.
        var head = Camera.Main!.WorldToScreenPoint(RealGame.Runner!.Transform.Position + V3.u * 2);
        Assert.True(gain.GetComponent<UIRect>()!.ScreenRect.center.y > head.y);

        // The barrier at 60 in the left lane: white.
        Assert.True(game.RunUntil(() => gain.ActiveSelf && text.Text == "-20$"));
        Assert.Equal(new Col(1, 1, 1, 1), text.Color);
        // X2 on 130 adds 130. The text is tested along with the visibility, because the pop-up of
        // an earlier hit may still be showing.
        Assert.True(game.RunUntil(() => RealGame.RunnerZ > 84 && gain.ActiveSelf && text.Text == "+130$"));
        Assert.Equal(odd, text.Color);
    }

    [Fact]
    public void Running_into_the_box_at_the_left_edge_closes_it_and_loses_the_play()
    {
        var game = RealGame.Start().InMenu();
        game.Click(RealGame.Button("PlayButton"));
        var at = new V2(540, 800);
        game.Host.PointerDown(at);
        game.Host.Step();
        // Holding x at -3.6 leads the runner along the left edge into the box. That is 900 steps
        // of 0.004, so the pointer goes from 540 px to about 54 px, still on the screen.
        Steer(game, ref at, -3.6f);
        var box = SceneObject.FindFirst<Box>()!;
        var runner = RealGame.Runner!.SceneObject;

        Assert.True(game.RunUntil(() => box.isAttached));
        Assert.True(box.GetComponent<Animator>()!.GetBool("Close"));
        // The box takes the runner in: the runner's object is switched off and hung under the box.
        Assert.False(runner.ActiveSelf);
        Assert.True(runner.Transform.IsChildOf(box.Transform));
        Assert.True(game.RunUntil(() => GameController.State == GameState.GameOver, 60));
        // By the game over the box has finished its move to toPos.
        Assert.Equal(box.toPos, box.Transform.LocalPosition);
        Assert.Single(TestWorld.Events, e => e.Status == ProgressionStatus.Fail);
    }

    /// <summary>
    /// A runner on or near the centre line could reach both gates of a row, yet just one may count;
    /// at exactly 0 it is the left one. The outer cases, 4 to either side, put the pointer 999.5 *
    /// 0.54 = 539.73 px from the middle, just inside the 1080 px width.
    /// </summary>
    [Theory]
    [InlineData(0f, "L")]
    [InlineData(-0.2f, "L")]
    [InlineData(0.2f, "R")]
    [InlineData(-1.3f, "L")]
    [InlineData(1.3f, "R")]
    [InlineData(-4f, "L")]
    [InlineData(4f, "R")]
    public void A_runner_holding_one_line_takes_exactly_one_gate_of_every_row(float x, string side)
    {
        var game = RealGame.Start().InMenu();
        // The patrolling gate belongs to no row, so it is left out. The two gates of a row share
        // exactly the same z, which makes z a usable group key.
        var rows = SceneObject.FindAll<Gate>().Where(g => g.GetComponent<GateMove>() is null)
            .GroupBy(g => g.Transform.Position.z).OrderBy(r => r.Key).ToList();
        Assert.Equal(8, rows.Count);
        game.Click(RealGame.Button("PlayButton"));
        if (x != 0)
        {
            var at = new V2(540, 800);
            game.Host.PointerDown(at);
            game.Host.Step();
            Steer(game, ref at, x);
        }

        var move = RealGame.Movement;
        float z = 0;
        Assert.True(game.RunUntil(() =>
        {
            // z is noted while the movement is alive, so the last position stays known however the
            // run ends.
            if (move.IsAlive()) z = move.Transform.Position.z;
            return GameController.State != GameState.Playing || !move.IsAlive() || !move.isMove;
        }));
        // A run that ends early (the box at the left edge takes the runner) is judged on the rows it passed.
        var passed = rows.Where(r => r.Key < z - 1).ToList();
        Assert.NotEmpty(passed);
        // Assert.Single returns the one taken gate, and its name gives the side: an x of 0.2 must
        // yield GateR in each passed row.
        Assert.All(passed, r => Assert.Equal("Gate" + side, Assert.Single(r, g => g.Taken).SceneObject.Name));
        // Both gates of a passed row are switched off, the untaken one as well, which keeps a row
        // from counting twice.
        Assert.All(passed, r => Assert.All(r, g => Assert.False(g.SceneObject.ActiveSelf)));
    }

    /// <summary>
    /// Moves the runner to x within one frame by dragging the held pointer, so the pointer must be
    /// down and a frame must have run since. The position is passed by ref because the next drag
    /// starts where this one ended. With steps of 0.004, going from 0 to 1.3 takes 325 steps, a
    /// drag of 324.5 * 0.54 = 175.23 px.
    /// </summary>
    private static void Steer(RealGame game, ref V2 at, float x)
    {
        float shift = x - RealGame.Movement.Transform.Position.x;
        int steps = (int)MathF.Round(MathF.Abs(shift) / (0.04f * RunnerTemplate.SideScrollSpeed));
        // Half a step less puts the pointer in the middle of the last step instead of on its edge,
        // so float rounding can't gain or lose a step.
        at = new V2(at.x + MathF.Sign(shift) * (steps - 0.5f) * 0.54f, at.y);
        game.Host.PointerMove(at);
        game.Host.Step();
        Assert.Equal(x, RealGame.Movement.Transform.Position.x, 3);
    }

    /// <summary>
    /// Runs the game until the runner is past z and compares what the hits so far have left. A z
    /// must therefore lie beyond the hit it tests and before the next one.
    /// </summary>
    private static void Expect(RealGame game, float z, float money, int tier, float bar)
    {
        Assert.True(game.RunUntil(() => RealGame.RunnerZ > z));
        Assert.Equal(money, RealGame.Money.score, 3);
        Assert.Equal(tier, RealGame.ShownTier);
        Assert.Equal(bar, RealGame.Bar, 3);
    }

    [Fact]
    public void The_autopilot_plays_to_the_completed_level_and_the_hand_off_keeps_its_timings()
    {
        var game = RealGame.Start(pilot: RealGame.Pilot()).InMenu();
        Assert.True(game.RunUntil(() => GameController.State == GameState.Playing));

        Assert.True(game.RunUntil(() => !RealGame.Movement.isMove));
        var cam = Camera.Main!.Transform;
        var followed = cam.Position;
        game.Host.Step();
        // The flight starts in the frame after the finish line: the camera leaves the follow line.
        Assert.NotEqual(followed.y, cam.Position.y);

        var handOff = A.LS.pL!.GetComponent<Animator>()!;
        Assert.True(game.RunUntil(() => handOff.CountOf("Take") > 0, 600));
        // The contact is noted in game time but the catch in frames: completion sets the time
        // scale to 0, so game time can't measure the wait for the screen.
        float contact = Time.GameTime;
        // The receiver catches the money, and its card follows within a second.
        Assert.True(game.RunUntil(() => handOff.CountOf("Catch") > 0, 600));
        int caught = Time.FrameCount;
        Assert.True(game.RunUntil(() => GameController.State == GameState.LevelCompleted, 600));
        Assert.InRange(Time.GameTime - contact, 2 - 0.05f, 2 + 0.05f);
        Assert.Equal(0, Time.TimeScale);

        // The stored level is already the next one, while the event names the level just played.
        Assert.Equal(2, Data.Level.I());
        Assert.True(Data.IsWin.B());
        Assert.Contains(TestWorld.Events, e => e.Status == ProgressionStatus.Complete && e.Progression == "level_001");
        Assert.True(RealGame.Money.score > MainSceneBuilder.StartMoney);
        Assert.True(RealGame.Canvas.coin > 0);
        // The screen follows after its real-time wait, although the game time stands still.
        Assert.True(game.RunUntil(() => RealGame.Canvas.levelCompleted!.SceneObject.ActiveSelf, 120));
        Assert.InRange(Time.FrameCount - caught, 1, 59);
        game.Host.StepFrames(90);
        var carried = RealGame.Canvas.levelCompleted!.GetComponentInChildren<ShowMoney>()!.GetComponent<UIText>()!;
        Assert.Equal(MoneyText.Amount(RealGame.Money.score), carried.Text);
    }

    [Fact]
    public void Steering_into_losses_ends_the_play_once_as_a_game_over()
    {
        var game = RealGame.Start(pilot: RealGame.Pilot(Autopilot.Choice.Worst)).InMenu();
        Assert.True(game.RunUntil(() => GameController.State == GameState.GameOver));
        Assert.True(RealGame.Money.score <= 0);
        Assert.Equal(-1, RealGame.ShownTier);

        // Running on for 120 frames would bring out a second ending or a late change of state.
        game.Host.StepFrames(120);
        Assert.Single(TestWorld.Events, e => e.Status == ProgressionStatus.Fail);
        Assert.Equal(GameState.GameOver, GameController.State);
        Assert.False(Data.IsWin.B());
        Assert.Equal(1, Data.Level.I());
        Assert.True(RealGame.Canvas.gameOverComplete!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_next_level_button_starts_level_two_in_a_fresh_scene()
    {
        var game = RealGame.Start(pilot: RealGame.Pilot()).InMenu();
        Assert.True(game.RunUntil(() => RealGame.Canvas.levelCompleted is { } s && s.SceneObject.ActiveSelf));
        // Counted before the click, so that the wait below sees this load and not an earlier one.
        int loads = Scenes.LoadCount;
        var oldRunner = RealGame.Runner;

        // The autopilot has been steering until now; the host's own input has to take over as the
        // source for the click to reach the game.
        game.Host.Engine.InputSource = game.Host.Input;
        game.Click(RealGame.Button("NextButton"));
        Assert.True(game.RunUntil(() => Scenes.LoadCount > loads && RealGame.Runner is not null, 10));
        game.Host.Step();

        Assert.False(oldRunner.IsAlive());
        // Completion stopped the clock, so the time scale must be back at 1 for the new scene.
        Assert.Equal(1, Time.TimeScale);
        Assert.Equal(GameState.Starting, GameController.State);
        Assert.Equal(2, GameController.Level);
        Assert.Equal("2", RealGame.Canvas.hudLevelBar!.curLvlTxt!.Text);
        Assert.Equal(0, RealGame.RunnerZ);
        Assert.Equal(MainSceneBuilder.StartMoney, RealGame.Money.score);
        Assert.All(SceneObject.FindAll<Gate>(), g => Assert.True(g.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_demo_autopilot_presses_on_from_the_completed_level_into_the_next_play()
    {
        // With keepPlaying the pilot itself leaves the completed screen, so no click and no change
        // of input source is needed here.
        var game = RealGame.Start(pilot: RealGame.Pilot(keepPlaying: true)).InMenu();
        Assert.True(game.RunUntil(() => GameController.State == GameState.LevelCompleted));
        Assert.True(game.RunUntil(() => GameController.State == GameState.Playing, 400));
        Assert.Equal(2, GameController.Level);
        Assert.Contains(TestWorld.Events, e => e.Status == ProgressionStatus.Start && e.Progression == "level_002");
    }

    [Fact]
    public void The_name_typed_in_the_menu_is_the_players_name_from_then_on()
    {
        var game = RealGame.Start().InMenu();
        var field = SceneObject.Find("PlayerName")!.GetComponent<UIInputField>()!;
        game.Click(field);
        Assert.True(field.IsFocused);
        // The click on the field must not count as the touch that starts play.
        Assert.Equal(GameState.Starting, GameController.State);
        game.Backspace("Player".Length);
        game.Host.Type("Ann");
        // This frame lets the field take the typed text before the play button is clicked.
        game.Host.Step();
        game.Click(RealGame.Button("PlayButton"));

        Assert.Equal(GameState.Playing, GameController.State);
        Assert.Equal("Ann", GameController.PlayerName);
        Assert.Equal("Ann", Data.PlayerName.Str());
    }

    [Fact]
    public void Escape_pauses_the_play_and_resumes_it()
    {
        var game = RealGame.Start().InMenu();
        game.Click(RealGame.Button("PlayButton"));
        game.Host.StepFrames(30);

        game.Host.Key(KeyCode.Escape);
        game.Host.StepFrames(2);
        Assert.Equal(GameState.Pause, GameController.State);
        Assert.True(RealGame.Canvas.pause!.ActiveSelf);
        // The position must stay exactly equal over 30 frames; comparing without a tolerance shows
        // even a slow creep.
        float z = RealGame.RunnerZ;
        game.Host.StepFrames(30);
        Assert.Equal(z, RealGame.RunnerZ);

        game.Host.Key(KeyCode.Escape);
        game.Host.StepFrames(2);
        Assert.Equal(GameState.Playing, GameController.State);
        Assert.False(RealGame.Canvas.pause!.ActiveSelf);
        game.Host.StepFrames(5);
        Assert.True(RealGame.RunnerZ > z);
    }

    /// <summary>
    /// Each call of the local Play starts a new game, so two runs with seed 5 share nothing but the
    /// seed and must still give the same summary text.
    /// </summary>
    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        string Play(int seed)
        {
            var host = RealGame.Start(seed, RealGame.Pilot()).Host;
            return AutoplayRun.Play(host.Engine, AutoplayRun.DefaultFrames).ToJson();
        }

        string first = Play(5);
        Assert.Equal(first, Play(5));
        Assert.Contains("\"outcome\":\"LevelCompleted\"", first);
        Assert.Contains("\"levelBefore\":1,\"levelAfter\":2", first);
    }

    /// <summary>
    /// The money is rounded, not cut: 99.99999 shows as 100, and -0.2 as a plain 0 without a minus
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(99.99999f, 100)]
    [InlineData(1662.4f, 1662)]
    [InlineData(-0.2f, 0)]
    public void The_summary_line_gives_the_money_as_the_hud_rounds_it(float money, int shown)
    {
        var line = new AutoplayResult("LevelCompleted", money, 1, 2, 10, 0).ToJson();
        Assert.StartsWith($"{{\"outcome\":\"LevelCompleted\",\"money\":{shown},", line);
        Assert.Equal(MoneyText.Amount(money), shown + "$");
    }
}
