namespace Game;

/// <summary>
/// What a gate of one kind is: the values it draws from, how it labels a value and what it does to the
/// money. The runner, the gate and the autopilot all ask this one place, so a kind behaves the same for each.
/// </summary>
public sealed class GateKind
{
    /// <summary>Adds its value to the money; a negative value takes money away.</summary>
    public static readonly GateKind Add = new(
        GateType.Add, [90, 30, 50, 80, 100, 150, -30, -50],
        MoneyText.Change,
        (money, value) => money + value);

    /// <summary>Multiplies the money by its value, or divides it by the value's size when negative; 0 leaves it.</summary>
    public static readonly GateKind Multi = new(
        GateType.Multi, [2, -1.2f, -2, 1.2f],
        value => (value > 0 ? "X" : "÷") + NumText.General(MathF.Abs(value)),
        (money, value) => value > 0 ? money * value : value < 0 ? money / -value : money);

    private readonly float[] _candidates;
    private readonly Func<float, string> _label;
    private readonly Func<float, float, float> _apply;

    private GateKind(GateType type, float[] candidates, Func<float, string> label, Func<float, float, float> apply)
    {
        Type = type;
        _candidates = candidates;
        _label = label;
        _apply = apply;
    }

    /// <summary>The kind this definition belongs to.</summary>
    public GateType Type { get; }

    /// <summary>The definition of <paramref name="type"/>; a kind without one is a content error and throws.</summary>
    public static GateKind Of(GateType type) => type switch
    {
        GateType.Add => Add,
        GateType.Multi => Multi,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No definition for gate kind " + (int)type + "."),
    };

    /// <summary>A fresh copy of the values a gate of this kind draws from, in order.</summary>
    public float[] Candidates() => [.. _candidates];

    /// <summary>The label of a non-zero <paramref name="value"/>: +90$, -30$, X2, ÷1.2.</summary>
    public string Label(float value) => _label(value);

    /// <summary>The money after passing a gate of this kind with <paramref name="value"/>.</summary>
    public float Apply(float money, float value) => _apply(money, value);
}
