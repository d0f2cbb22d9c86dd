/*
 * Checks a single gate without the full runner scene: its label and material, how its value is
 * drawn from candidates, and when it switches off. NewGate builds a gate with recognisable old
 * text and material, and the tests then call the gate's methods directly or step the host to
 * produce a contact.
 */
namespace Game.Tests.Runner;

public class GateTests
{
    private static readonly Material Gain = new() { Name = "Gain" }, Loss = new() { Name = "Loss" }, Old = new() { Name = "Old" };

    private static Gate NewGate(GateType type, float value)
    {
        var gate = TestWorld.Add<Gate>("Gate");
        gate.gateType = type;
        gate.value = value;
        gate.rend = gate.go.AddComponent<MeshRenderer>();
        // The old material and the text below are markers: in the row with value 0 they must
        // survive, which shows that neither was written.
        gate.rend.SharedMaterial = Old;
        gate.gateText = TestWorld.Add<WorldText>("Label", gate.go);
        gate.gateText.Text = "old";
        gate.material = [Gain, Loss];
        return gate;
    }

    [Theory]
    [InlineData(GateType.Add, 90f, "+90$", "Gain")]
    [InlineData(GateType.Add, -50f, "-50$", "Loss")]
    [InlineData(GateType.Multi, 2f, "X2", "Gain")]
    [InlineData(GateType.Multi, -1.2f, "÷1.2", "Loss")]
    [InlineData(GateType.Multi, 1.2f, "X1.2", "Gain")]
    [InlineData(GateType.Add, 0f, "old", "Old")]
    public void Label_and_material_follow_the_kind_and_sign(GateType type, float value, string label, string material)
    {
        TestWorld.Host();
        var gate = NewGate(type, value);
        gate.GateText();
        gate.GateMaterial();
        Assert.Equal(label, gate.gateText!.Text);
        Assert.Equal(material, gate.rend!.SharedMaterial!.Name);
    }

    [Fact]
    public void A_gate_that_never_takes_money_turns_a_loss_into_a_gain()
    {
        TestWorld.Host();
        var gate = NewGate(GateType.Add, 0);
        // Both candidates are equal, so the draw is certain to give -50, and isPos then has to
        // turn it into 50.
        gate.addValue = [-50, -50];
        gate.isPos = true;
        gate.OnValidate();
        Assert.Equal(50f, gate.value);
        Assert.Equal("+50$", gate.gateText!.Text);
        Assert.Same(Gain, gate.rend!.SharedMaterial);
    }

    [Fact]
    public void Drawn_values_come_from_the_kind_candidates()
    {
        TestWorld.Host(seed: 7);
        var gate = NewGate(GateType.Multi, 0);
        var seen = new HashSet<float>();
        // 200 draws from four candidates make missing one practically impossible, and the fixed
        // seed keeps the result repeatable.
        for (int i = 0; i < 200; i++)
        {
            gate.RndNum();
            seen.Add(gate.value);
        }
        // Comparing sets checks both directions: every candidate turns up and no other value does.
        Assert.Equal(new HashSet<float> { 2, -1.2f, -2, 1.2f }, seen);
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Untagged", false)]
    public void Only_the_runner_passing_switches_the_gate_off(string tag, bool passed)
    {
        var host = TestWorld.Host();
        var gate = NewGate(GateType.Add, 90);
        var box = gate.go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        gate.gateCollider = box;
        var runner = new SceneObject("Runner") { Tag = tag };
        runner.AddComponent<BoxCollider>().IsTrigger = true;
        runner.AddComponent<RigidBody>().UseGravity = false;
        // Starts 5 away so that the contact begins only with the move below, after the objects
        // have settled in the host.
        runner.Transform.Position = new V3(0, 0, -5);
        host.StepFrames(3);

        runner.Transform.Position = V3.O;
        host.StepFrames(3);

        // The object and its collider are checked separately, because disabling one does not
        // change the other's own flag.
        Assert.Equal(!passed, gate.go.ActiveSelf);
        Assert.Equal(!passed, box.Enabled);
    }
}
