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
    /// <summary>The other gate of this gate's row, if it stands in one: a runner takes exactly one of the two.</summary>
    public Gate? partner;

    /// <summary>True once a runner took this gate or its partner: the row has acted.</summary>
    internal bool Used { get; private set; }

    /// <summary>True when this gate is the one of its row whose effect was applied.</summary>
    internal bool Taken { get; private set; }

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
    public void GateText()
    {
        if (!gateText.IsAlive() || value == 0)
            return;
        gateText.Text = GateKind.Of(gateType).Label(value);
    }

    /// <summary>Gain material for a positive value, loss material for a negative one; 0 keeps it.</summary>
    public void GateMaterial()
    {
        if (!rend.IsAlive() || value == 0)
            return;
        int i = value > 0 ? 0 : 1;
        if (i < material.Length && material[i].IsAlive())
            rend.SharedMaterial = material[i];
    }

    /// <summary>
    /// Of this gate and its partner, the one a runner spanning <paramref name="left"/> … <paramref name="right"/>
    /// in x overlaps more; this one on a tie or without a partner. Marks the row used; null when it already was.
    /// </summary>
    internal Gate? Take(float left, float right)
    {
        if (Used)
            return null;
        var other = partner.IsAlive() && !partner.Used ? partner : null;
        Used = true;
        var taken = this;
        if (other is not null)
        {
            other.Used = true;
            if (other.Overlap(left, right) > Overlap(left, right))
                taken = other;
        }
        taken.Taken = true;
        return taken;
    }

    private float Overlap(float left, float right)
    {
        if (!gateCollider.IsAlive())
            return 0;
        var (min, max) = gateCollider.Bounds;
        return MathF.Max(0, MathF.Min(max.x, right) - MathF.Max(min.x, left));
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != Tags.Player)
            return;
        // A gate acts once, and so does its row: the runner's own handler applies the effect for this contact.
        Close();
        if (partner.IsAlive())
            partner.Close();
    }

    private void Close()
    {
        if (gateCollider.IsAlive())
            gateCollider.Enabled = false;
        go.SetActive(false);
    }
}
