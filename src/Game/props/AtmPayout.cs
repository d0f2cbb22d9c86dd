namespace Game;

/// <summary>
/// The ATM's show: sends the customer from its house to the machine once, then keeps a loop of money stacks
/// sliding from the machine's slot to the customer; a stack that arrives goes back to the slot.
/// </summary>
public sealed class AtmPayout : MB
{
    public Customer? customer;
    public V3 atmFront;
    public List<MoneyStack> stacks = [];

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (customer.IsAlive())
        {
            customer.isDestinationDone = false;
            customer.GoToAndRent(atmFront);
        }
        for (int i = 0; i < stacks.Count; i++)
            if (stacks[i].toPos.IsAlive())
                stacks[i].tf.Position = V3.Lerp(tf.Position, stacks[i].toPos!.Transform.Position + new V3(0, 1.2f, 0), (float)i / stacks.Count);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        foreach (var s in stacks)
        {
            if (!s.IsAlive() || !s.toPos.IsAlive()) continue;
            if (V3.Dis(s.tf.Position, s.toPos.Transform.Position) < 0.01f) s.tf.Position = tf.Position;
        }
    }
}
