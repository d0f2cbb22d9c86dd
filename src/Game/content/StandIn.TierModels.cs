/*
 * Builds the model of the carried money for one tier from simple meshes. TierModel creates a named
 * node under the parent, and the tier picks the private method that fills it with parts, so the
 * caller gets back a single object holding the whole model. The methods share no changing state.
 * Fronts face -z: signs, latches and the safe's door sit at negative z, and small z offsets keep
 * them clear of the surface behind.
 */
using static Game.PaletteStandIn;

namespace Game;

/// <summary>
/// The six carried models, from the least money to the most: a bill, a stack, a bag, a briefcase, a safe
/// and a pile of gold. Built in world units.
/// </summary>
public static partial class StandIn
{
    /// <summary>Tier model <paramref name="tier"/> (0 bill … 5 gold pile) in world units, base at the parent's origin.</summary>
    public static SceneObject TierModel(SceneObject parent, int tier)
    {
        // The name lookup comes first, so a tier outside 0 to 5 throws here and never reaches the
        // switch; its default case therefore serves only tier 5.
        var m = Build.Node(parent, TierNames[tier]);
        switch (tier)
        {
            case 0: Bill(m); break;
            case 1: Stack(m); break;
            case 2: Bag(m); break;
            case 3: Briefcase(m); break;
            case 4: Safe(m); break;
            default: GoldPile(m); break;
        }
        return m;
    }

    /// <summary>
    /// Indexed by tier, in the same order as the switch in TierModel. A seventh name without its
    /// own case would be drawn as a gold pile.
    /// </summary>
    static readonly string[] TierNames = ["Bill", "Stack", "Bag", "Briefcase", "Safe", "GoldPile"];

    static void Bill(SceneObject m)
    {
        Build.Part(m, "Note", MeshLib.Box, Solid(BillGreen), new V3(0, 0.25f, 0), new V3(0.9f, 0.45f, 0.04f));
        // Turned 90 degrees about x so the disc faces front; at 0.06 thick it stands 0.01 proud of
        // the 0.04 note on both sides.
        Build.Part(m, "Seal", MeshLib.Cylinder, Solid(BillDark), new V3(0, 0.25f, 0), new V3(0.22f, 0.06f, 0.22f), new V3(90, 0, 0));
        Build.Label(m, "Sign", "$", 0.3f, Paper, new V3(0, 0.25f, -0.05f));
    }

    static void Stack(SceneObject m)
    {
        // Notes are 0.09 thick at a pitch of 0.1, which leaves a 0.01 gap between them: the first
        // spans 0.005 to 0.095, the last 0.305 to 0.395.
        for (int i = 0; i < 4; i++)
            Build.Part(m, "Note" + i, MeshLib.Box, Solid(i % 2 == 0 ? BillGreen : BillDark),
                new V3(0, 0.05f + i * 0.1f, 0), new V3(1.0f, 0.09f, 0.5f));
        // Slightly taller and deeper than the stack, so it shows as a wrap around it.
        Build.Part(m, "Band", MeshLib.Box, Solid(Paper), new V3(0, 0.2f, 0), new V3(0.2f, 0.42f, 0.52f));
    }

    static void Bag(SceneObject m)
    {
        Build.Part(m, "Sack", MeshLib.Bag, Solid(Sack), V3.O, new V3(1.1f, 1.05f, 1.1f));
        Build.Part(m, "Tie", MeshLib.Ring, Solid(GoldDark), new V3(0, 0.98f, 0), new V3(0.42f, 0.5f, 0.42f));
        Build.Label(m, "Sign", "$", 0.55f, BillDark, new V3(0, 0.45f, -0.62f));
    }

    static void Briefcase(SceneObject m)
    {
        Build.Part(m, "Case", MeshLib.Box, Solid(Leather), new V3(0, 0.45f, 0), new V3(1.3f, 0.9f, 0.34f));
        Build.Part(m, "Handle", MeshLib.Ring, Solid(Ink), new V3(0, 0.95f, 0), new V3(0.45f, 0.6f, 0.45f), new V3(90, 0, 0));
        Build.Part(m, "LatchL", MeshLib.Box, Solid(Gold), new V3(-0.4f, 0.8f, -0.18f), new V3(0.16f, 0.1f, 0.04f));
        Build.Part(m, "LatchR", MeshLib.Box, Solid(Gold), new V3(0.4f, 0.8f, -0.18f), new V3(0.16f, 0.1f, 0.04f));
        // Larger than the case by 0.01 on each side, so the strap's faces don't coincide with the
        // case's.
        Build.Part(m, "Strap", MeshLib.Box, Solid(Ink), new V3(0, 0.45f, 0), new V3(1.32f, 0.08f, 0.36f));
    }

    static void Safe(SceneObject m)
    {
        Build.Part(m, "Body", MeshLib.Box, Solid(Steel), new V3(0, 0.6f, 0), new V3(1.2f, 1.2f, 1.05f));
        // The body's front is at z -0.525 and the door reaches -0.555, so it stands out by 0.03;
        // dial and handle are set further forward again.
        Build.Part(m, "Door", MeshLib.Box, Solid(SteelDark), new V3(0, 0.6f, -0.53f), new V3(0.95f, 0.95f, 0.05f));
        Build.Part(m, "Dial", MeshLib.Cylinder, Solid(Gold), new V3(-0.15f, 0.65f, -0.58f), new V3(0.32f, 0.08f, 0.32f), new V3(90, 0, 0));
        Build.Part(m, "Handle", MeshLib.Box, Solid(Gold), new V3(0.3f, 0.6f, -0.58f), new V3(0.08f, 0.36f, 0.06f));
        Build.Part(m, "Top", MeshLib.Box, Solid(SteelDark), new V3(0, 1.22f, 0), new V3(1.26f, 0.06f, 1.1f));
    }

    static void GoldPile(SceneObject m)
    {
        var gold = Solid(Gold);
        for (int i = 0; i < 3; i++)
            Build.Part(m, "Bar" + i, MeshLib.Bar, gold, new V3(-0.55f + i * 0.55f, 0, 0), V3.I);
        // The second row lies over the gaps of the first, at x -0.28 and 0.27 between bars at
        // -0.55, 0 and 0.55. Numbering goes on from the first row, giving Bar3 and Bar4.
        for (int i = 0; i < 2; i++)
            Build.Part(m, "Bar" + (3 + i), MeshLib.Bar, gold, new V3(-0.28f + i * 0.55f, 0.3f, 0), V3.I);
        Build.Part(m, "Bar5", MeshLib.Bar, gold, new V3(0, 0.6f, 0), V3.I);
        Build.Part(m, "CoinA", MeshLib.Coin, Solid(GoldDark), new V3(-0.75f, 0.25f, -0.3f), new V3(0.45f, 0.45f, 0.45f), new V3(0, 30, 0));
        Build.Part(m, "CoinB", MeshLib.Coin, Solid(GoldDark), new V3(0.78f, 0.22f, -0.28f), new V3(0.45f, 0.45f, 0.45f), new V3(0, -25, 0));
    }
}
