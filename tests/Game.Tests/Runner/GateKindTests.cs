/*
 * Checks the rule behind each gate type, its effect on the money and its label, and that a type
 * without a rule raises an error instead of being ignored. The error is provoked along both paths
 * that look a rule up: the runner touching a gate, and the autopilot judging the gates ahead.
 */
namespace Game.Tests.Runner;

public class GateKindTests
{
    /// <summary>
    /// C# lets an enum hold a number that has no named member, which is how a type without a rule
    /// can arise.
    /// </summary>
    private const GateType Unknown = (GateType)9;

    /// <summary>
    /// A negative multiplier divides by its size, so 100 with -2 gives 50, and a multiplier of 0
    /// leaves the money alone.
    /// </summary>
    [Theory]
    [InlineData(GateType.Add, 100f, 90f, 190f, "+90$")]
    [InlineData(GateType.Add, 100f, -30f, 70f, "-30$")]
    [InlineData(GateType.Multi, 100f, 2f, 200f, "X2")]
    [InlineData(GateType.Multi, 100f, -2f, 50f, "÷2")]
    [InlineData(GateType.Multi, 100f, 0f, 100f, "X0")]
    public void Each_kind_has_one_effect_and_label(GateType type, float money, float value, float after, string label)
    {
        var kind = GateKind.Of(type);
        Assert.Equal(type, kind.Type);
        Assert.Equal(after, kind.Apply(money, value), 4);
        if (value != 0)
            Assert.Equal(label, kind.Label(value));
    }

    [Fact]
    public void A_kind_without_a_definition_fails_loudly_in_the_runner()
    {
        var s = new RunnerScene(money: 100);
        s.Play();
        Log.ClearRecent();

        s.Touch(s.Gate(Unknown, 2, RunnerScene.GainCol).go);

        // The error arises before the money is changed, and it reaches the log rather than this
        // test.
        Assert.Equal(100f, s.Money);
        Assert.Contains(Log.Recent(LogKind.Exception), e => e.Text.StartsWith(nameof(ArgumentOutOfRangeException), StringComparison.Ordinal) && e.Text.Contains("gate kind 9", StringComparison.Ordinal));
    }

    [Fact]
    public void A_kind_without_a_definition_fails_loudly_in_the_autopilot()
    {
        var game = RealGame.Start(pilot: RealGame.Pilot());
        Assert.True(game.RunUntil(() => GameController.State == GameState.Playing));
        foreach (var gate in SceneObject.FindAll<Gate>())
            gate.gateType = Unknown;

        // The condition is never true, so only the exception can end the run early; here it passes
        // straight through RunUntil.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => game.RunUntil(() => false, 5));
        Assert.Contains("gate kind 9", e.Message);
    }
}
