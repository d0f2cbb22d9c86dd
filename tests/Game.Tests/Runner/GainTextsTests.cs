namespace Game.Tests.Runner;

/// <summary>
/// The texts of the changes a contact can show are made when the level is built: a multiplier's change is a
/// share of the money it meets, so the range is bounded by the most the level's rows can make of it.
/// </summary>
public class GainTextsTests
{
    // Start 1,500; a row of X2 beside +150 and a ÷2 alone: at most (1,500 + 150) × 2 = 3,300 money. The
    // changes checked lie past those a shipped level makes (its gain texts and gate labels).
    [Theory]
    [InlineData(GateType.Multi, 2f, 3100f)]
    [InlineData(GateType.Multi, -2f, 3300f)]
    [InlineData(GateType.Multi, 2f, 3299.5f)]
    [InlineData(GateType.Add, 150f, 3000f)]
    public void Every_change_a_levels_gates_can_show_is_made_with_the_level(GateType type, float value, float money)
    {
        TestWorld.Host();
        var set = new SceneObject("Gates");
        var times = Gate(set, GateType.Multi, 2);
        var plus = Gate(set, GateType.Add, 150);
        (times.partner, plus.partner) = (plus, times);
        Gate(set, GateType.Multi, -2);

        GainTexts.Prepare(set, 1500);

        float change = MathF.Ceiling(GateKind.Of(type).Apply(money, value) - money);
        long before = GC.GetAllocatedBytesForCurrentThread();
        string text = MoneyText.Change(change);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((change < 0 ? "" : "+") + change + "$", text);
    }

    [Fact]
    public void A_level_of_many_factors_prepares_a_bounded_range()
    {
        TestWorld.Host();
        var set = new SceneObject("Gates");
        for (int i = 0; i < 200; i++) Gate(set, GateType.Multi, 2);

        GainTexts.Prepare(set, 100);

        Assert.Equal("+4096$", MoneyText.Change(4096));
    }

    private static Gate Gate(SceneObject set, GateType type, float value)
    {
        var gate = TestWorld.Add<Gate>("Gate", set);
        (gate.gateType, gate.value) = (type, value);
        return gate;
    }
}
