namespace Game;

/// <summary>A gate panel: adds its value to the money or multiplies by it (divides when negative).</summary>
public sealed class Gate : MB
{
    public float value;
    public GateType gateType = GateType.Add;
    public MeshRenderer? rend;
    public Collider? gateCollider;
    public WorldText? gateText;
    /// <summary>Element 0: gain material, element 1: loss material.</summary>
    public Material?[] material = [];
    /// <summary>The gate never takes money: a drawn value is made positive.</summary>
    public bool isPos;
    public float[] addValue = GateKind.Add.Candidates();
    public float[] multiValue = GateKind.Multi.Candidates();

    /// <summary>Draws a new value from the candidates of the gate's kind.</summary>
    public void RndNum()
    {
        var values = GateKind.Of(gateType) == GateKind.Multi ? multiValue : addValue;
        value = values[Rnd.Idx(values.Length)];
        if (isPos)
            value = MathF.Abs(value);
    }

    /// <summary>
    /// What editing a gate's values does to it: a fresh value, then its label and material. Content calls
    /// this when it lays out gates; at run time a gate keeps what its template holds.
    /// </summary>
    public void OnValidate()
    {
        RndNum();
        GateText();
        GateMaterial();
    }

    /// <summary>Rewrites the label from the kind and value: +90$, -30$, X2, ÷1.2; a value of 0 keeps it.</summary>
    internal void GateText()
    {
        if (!gateText.IsAlive() || value == 0)
            return;
        gateText.Text = GateKind.Of(gateType).Label(value);
    }

    /// <summary>Gain material for a positive value, loss material for a negative one; 0 keeps it.</summary>
    internal void GateMaterial()
    {
        if (!rend.IsAlive() || value == 0)
            return;
        int i = value > 0 ? 0 : 1;
        if (i < material.Length && material[i].IsAlive())
            rend.SharedMaterial = material[i];
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "Player")
            return;
        // A gate acts once: the runner's own handler applies the effect for this same contact.
        if (gateCollider.IsAlive())
            gateCollider.Enabled = false;
        go.SetActive(false);
    }
}
