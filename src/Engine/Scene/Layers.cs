namespace Engine;

/// <summary>The 32 object layers by number and by name. Layer 0 is "Default"; content names the others it uses.</summary>
public static class Layers
{
    /// <summary>How many layers there are; a layer mask has one bit per layer.</summary>
    public const int Count = 32;

    /// <summary>One world's layer names.</summary>
    internal sealed class State
    {
        public readonly string[] Names = new string[Count];

        public State()
        {
            Array.Fill(Names, "");
            Names[0] = "Default";
        }
    }

    private static string[] Names => World.Current.Layers.Names;

    /// <summary>The name of <paramref name="layer"/>, or empty for an unnamed or unknown one.</summary>
    public static string NameOf(int layer) => (uint)layer < Count ? Names[layer] : "";

    /// <summary>The layer with that name, or -1.</summary>
    public static int ToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        var names = Names;
        for (int i = 0; i < Count; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>Names a layer (game content sets its own layer names at start-up).</summary>
    public static void SetName(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        Names[layer] = name ?? "";
    }

    /// <summary>Bit mask of the named layers (unknown names are ignored).</summary>
    public static int Mask(params string[] names)
    {
        int m = 0;
        foreach (var n in names)
        {
            int l = ToLayer(n);
            if (l >= 0) m |= 1 << l;
        }
        return m;
    }
}
