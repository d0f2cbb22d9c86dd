namespace Game;

/// <summary>
/// The gain texts a level's runner can show, made when the level is built, so passing its gates makes none. A
/// text shows what one contact changed: an adding gate its value, an obstacle its cost, a multiplier a share of
/// the money it meets. So every whole change between what the level's gates can at most take and give is made,
/// bounded by the most money they can make: each row's best gain added first, then each row's best factor.
/// </summary>
internal static class GainTexts
{
    private const float MostCounted = 1 << 20;

    internal static void Prepare(SceneObject gateSet, float startMoney)
    {
        var gates = gateSet.GetComponentsInChildren<Gate>(true);
        float sum = MathF.Max(0, startMoney), product = 1;
        for (int i = 0; i < gates.Count; i++)
        {
            var g = gates[i];
            // A row counts once, at the first of its two gates: only one of them is taken.
            var p = g.partner;
            if (p is not null && gates.IndexOf(p) is var at && at >= 0 && at < i)
                continue;
            sum += MathF.Max(0, MathF.Max(Gain(g, 0), p is null ? 0 : Gain(p, 0)));
            product *= MathF.Max(1, MathF.Max(Factor(g), p is null ? 1 : Factor(p)));
        }
        // Past a few thousand a change's text is made when shown anyway; the cap keeps a long row of factors finite.
        float most = sum * product;
        if (!(most < MostCounted)) most = MostCounted;
        float low = -Player.ObstacleCost, high = 0;
        foreach (var g in gates)
        {
            float gain = Gain(g, most);
            low = MathF.Min(low, gain);
            high = MathF.Max(high, gain);
        }
        MoneyText.PrepareChanges((int)MathF.Floor(MathF.Max(low, -MostCounted)), (int)MathF.Ceiling(MathF.Min(high, MostCounted)));
    }

    // What passing the gate with the money changes it by; an adding gate's change is its value whatever the money.
    private static float Gain(Gate g, float money) =>
        g.gateType == GateType.Multi ? GateKind.Multi.Apply(money, g.value) - money : g.value;

    private static float Factor(Gate g) => g.gateType == GateType.Multi && g.value > 1 ? g.value : 1;
}
