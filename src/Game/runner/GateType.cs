namespace Game;

/// <summary>What a <see cref="Gate"/> does with its value.</summary>
public enum GateType
{
    /// <summary>Adds the value to the money.</summary>
    Add = 0,
    /// <summary>Multiplies the money by the value (divides when negative).</summary>
    Multi = 1,
}
