/*
 * Checks what contacts do to the runner: money, shown model tier, fill bar, gain text, colour
 * flash and the figure's trigger. Most tests build a RunnerScene with a starting amount, bring a
 * gate, obstacle or coin to the runner with Touch, and read the results from the scene; one lets
 * the runner pass a whole row by itself. Several tests make a second contact while the effects of
 * the first are still running, because texts and flashes share one object each and must not cut
 * each other short.
 */
namespace Game.Tests.Runner;

public class PlayerTests
{
    /// <summary>
    /// A tier spans 100 and the bar shows the share of it: 250 is tier 2 at 0.5. A full hundred
    /// still belongs to the tier below, so 100 is tier 0 with a full bar and 100.5 is tier 1 at
    /// 0.005. 700 stays at tier 5, also full. The text shows the change in money, not the gate's
    /// value: 200 × 1.25 gives +50.
    /// </summary>
    [Theory]
    [InlineData(10f, GateType.Add, 90f, 100f, 0, 1f, "+90$")]
    [InlineData(10f, GateType.Add, 90.5f, 100.5f, 1, 0.005f, "+91$")]
    [InlineData(200f, GateType.Multi, 1.25f, 250f, 2, 0.5f, "+50$")]
    [InlineData(350f, GateType.Multi, 2f, 700f, 5, 1f, "+350$")]
    [InlineData(100f, GateType.Multi, -2f, 50f, 0, 0.5f, "-50$")]
    [InlineData(100f, GateType.Add, -30f, 70f, 0, 0.7f, "-30$")]
    [InlineData(100f, GateType.Multi, 0f, 100f, 0, 1f, "+0$")]
    public void A_gate_sets_money_model_bar_and_gain_text(float money, GateType type, float value, float after, int tier, float fill, string text)
    {
        var s = new RunnerScene(money);
        var gate = s.Gate(type, value, RunnerScene.GainCol);

        s.Touch(gate.go);

        Assert.Equal(after, s.Money, 3);
        Assert.Equal(tier, s.ShownTier);
        Assert.Equal(fill, s.Bar.FillAmount, 4);
        Assert.Equal(text, s.GainText.Text);
        Assert.True(s.GainText.SceneObject.ActiveSelf);
        Assert.Equal(RunnerScene.GainCol, s.GainText.Color);
        Assert.False(gate.go.ActiveSelf);
        // A gate of value 0 counts as a loss for the figure, although its text reads +0$.
        Assert.Equal(value > 0 ? "Gain" : "Lose", s.Figure.LastTrigger);
    }

    [Fact]
    public void A_run_through_gates_of_each_kind_and_an_obstacle()
    {
        var s = new RunnerScene(money: 100, speed: 10);
        (GateType type, float value, float z)[] row = [(GateType.Add, 90, 3), (GateType.Multi, 2, 6), (GateType.Multi, -2, 9)];
        foreach (var (type, value, z) in row)
            s.Gate(type, value, RunnerScene.GainCol).tf.Position = new V3(0, 0, z);
        s.Obstacle().Transform.Position = new V3(0, 0, 12);
        s.Play();

        // The last object stands at 12, so beyond 14 all four contacts are over; at speed 10 that
        // takes about 84 of the 200 frames.
        Assert.True(s.Host.RunUntil(() => s.Runner.Transform.Position.z > 14, 200));

        // 100 + 90 = 190, × 2 = 380, ÷ 2 = 190, − 20 = 170.
        Assert.Equal(170f, s.Money, 3);
        Assert.Equal(1, s.ShownTier);
        Assert.Equal(0.7f, s.Bar.FillAmount, 4);
        Assert.Equal(GameState.Playing, GameController.State);
    }

    [Fact]
    public void An_obstacle_that_empties_the_money_hides_every_model_and_ends_the_game_once()
    {
        var s = new RunnerScene(money: 15);
        s.Play();
        // A gate of 0 keeps the money at 15 but brings up a model, so that its hiding can be seen
        // afterwards.
        s.Touch(s.Gate(GateType.Add, 0, RunnerScene.GainCol).go);
        Assert.Equal(0, s.ShownTier);

        s.Touch(s.Obstacle());

        // The obstacle takes its full 20, and the money goes below zero rather than stopping
        // there.
        Assert.Equal(-5f, s.Money, 4);
        Assert.Equal("-20$", s.GainText.Text);
        Assert.Equal(new Col(1, 1, 1, 1), s.GainText.Color);
        Assert.Equal(-1, s.ShownTier);
        Assert.Equal(GameState.GameOver, GameController.State);
        // Half a second more gives a repeated game over the chance to show up as a second event.
        s.Host.StepFrames(30);
        Assert.Single(TestWorld.Events, e => e.Status == ProgressionStatus.Fail);
        // The obstacle squash settles the model container at its rest scale.
        Assert.Equal(new V3(0.05f, 0.05f, 0.05f), s.Models.Transform.LocalScale);
    }

    [Fact]
    public void Only_a_tier_change_plays_the_effect_and_turns_the_models()
    {
        // The contacts lead to 160, 170 and 270: the first shows tier 1, the second stays in it,
        // the third moves to tier 2.
        var s = new RunnerScene(money: 150);
        s.Touch(s.Gate(GateType.Add, 10, RunnerScene.GainCol).go);
        Assert.True(s.Change.IsPlaying);

        // Stopped by hand, so that IsPlaying can only be true again if the next contact starts the
        // effect.
        s.Change.Stop(clear: true);
        s.Touch(s.Gate(GateType.Add, 10, RunnerScene.GainCol).go);
        Assert.False(s.Change.IsPlaying);

        s.Touch(s.Gate(GateType.Add, 100, RunnerScene.GainCol).go);
        Assert.True(s.Change.IsPlaying);
        Assert.Equal(2, s.ShownTier);
    }

    [Fact]
    public void The_gain_text_stays_half_a_second_after_the_latest_contact()
    {
        var s = new RunnerScene(money: 100);
        s.Touch(s.Gate(GateType.Add, 90, RunnerScene.GainCol).go);
        s.Host.StepFrames(16);
        s.Touch(s.Gate(GateType.Add, -30, RunnerScene.LossCol).go);
        Assert.Equal("-30$", s.GainText.Text);

        // Past the first text's half second: the second one is still up, in its own colour.
        s.Host.StepFrames(20);
        Assert.True(s.GainText.SceneObject.ActiveSelf);
        Assert.Equal(RunnerScene.LossCol, s.GainText.Color);

        // 32 frames after the second contact, just over its own half second.
        s.Host.StepFrames(12);
        Assert.False(s.GainText.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Overlapping_flashes_restore_the_colour_from_before_the_first()
    {
        var s = new RunnerScene(money: 100);
        s.Touch(s.Gate(GateType.Add, 90, RunnerScene.GainCol).go);
        Assert.Equal(RunnerScene.GainCol, s.Flash.Color);
        // Only a few frames pass, so the second flash begins while the first colour is still
        // showing.
        s.Host.StepFrames(4);
        s.Touch(s.Gate(GateType.Add, -30, RunnerScene.LossCol).go);
        Assert.Equal(RunnerScene.LossCol, s.Flash.Color);

        s.Host.StepFrames(15);
        // A second flash that remembered the colour it found would end on the gain colour instead
        // of the rest colour.
        Assert.Equal(s.Rest, s.Flash.Color);
        // Other triggers are filtered out; both contacts must have reached the figure, in order.
        Assert.Equal(["Gain", "Lose"], s.Figure.History.Where(h => h is "Gain" or "Lose"));
    }

    [Fact]
    public void The_gain_text_colour_falls_back_to_the_gates_renderer_then_keeps_its_own()
    {
        var s = new RunnerScene(money: 100);
        s.Touch(s.Gate(GateType.Add, 30, RunnerScene.LossCol, rendererOnChild: true).go);
        Assert.Equal(RunnerScene.LossCol, s.GainText.Color);

        // This gate offers no colour at all: the text still appears, in the colour left from the
        // gate before.
        s.Touch(s.Gate(GateType.Add, 50).go);
        Assert.Equal("+50$", s.GainText.Text);
        Assert.True(s.GainText.SceneObject.ActiveSelf);
        Assert.Equal(RunnerScene.LossCol, s.GainText.Color);
        s.Host.StepFrames(15);
        Assert.Equal(s.Rest, s.Flash.Color);
    }

    [Fact]
    public void A_coin_is_collected_with_its_effect()
    {
        var s = new RunnerScene();
        var effect = SceneObject.CreateTemplate("CoinCollect");
        // The template is inactive and its animator disabled, so the copy must have both switched
        // on to pass the checks below.
        effect.SetActive(false);
        var anim = RunnerScene.Child(effect, "Anim").AddComponent<Animator>();
        anim.Enabled = false;
        s.Cc.coinAnimCollect = effect;
        var coin = RunnerScene.Trigger(new SceneObject("Coin"), "Coin", V3.I);

        s.Touch(coin);

        Assert.False(coin.ActiveSelf);
        Assert.Equal(1f, s.Cc.coin);
        // The copy is looked up by name under the canvas object, where the effect is expected to
        // be placed.
        var copy = s.Cc.tf.Find("CoinCollect")!.SceneObject;
        Assert.True(copy.ActiveSelf);
        Assert.True(copy.Transform.GetChild(0).SceneObject.GetComponent<Animator>()!.Enabled);
    }
}
