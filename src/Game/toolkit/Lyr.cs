using System.Numerics;

namespace Game;

/// <summary>Conversions between layer numbers (0 … 31), layer names and layer masks.</summary>
public static class Lyr
{
    /// <summary>The mask of the one layer <paramref name="layer"/>.</summary>
    public static int LayerLm(int layer) => 1 << (layer & 31);

    /// <summary>The name of layer <paramref name="layer"/>.</summary>
    public static string LayerName(int layer) => Layers.NameOf(layer);

    /// <summary>The layer of a name; −1 for a name that is not a layer.</summary>
    public static int NameLayer(string name) => Layers.ToLayer(name);

    /// <summary>The mask of a named layer; 0 for a name that is not a layer.</summary>
    public static int NameLm(string name)
    {
        int layer = NameLayer(name);
        return layer < 0 ? 0 : LayerLm(layer);
    }

    /// <summary>The inverse of <see cref="LayerLm"/>: the lowest layer set in the mask; −1 for an empty mask.</summary>
    public static int LmLayer(int layerMask) => layerMask == 0 ? -1 : BitOperations.TrailingZeroCount(layerMask);

    /// <summary>The name of <see cref="LmLayer"/>'s layer; empty for an empty mask.</summary>
    public static string LmName(int layerMask)
    {
        int layer = LmLayer(layerMask);
        return layer < 0 ? "" : LayerName(layer);
    }
}
