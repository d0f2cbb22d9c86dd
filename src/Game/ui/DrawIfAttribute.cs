namespace Game;

/// <summary>How a <see cref="DrawIfAttribute"/> compares the other field's value.</summary>
public enum ComparisonType
{
    Equals = 0,
    NotEqual = 1,
    GreaterThan = 2,
    SmallerThan = 3,
    SmallerOrEqual = 4,
    GreaterOrEqual = 5,
    Or = 6,
}

/// <summary>What an inspector does with a field whose <see cref="DrawIfAttribute"/> condition fails.</summary>
public enum DisablingType
{
    ReadOnly = 0,
    DontDraw = 1,
}

/// <summary>
/// An inspector hint: show the field only when another field compares as given. The game has no inspector,
/// so the running game only carries it; tooling may read it.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class DrawIfAttribute : Attribute
{
    public string name { get; }
    public Type type { get; }
    public object? value { get; }
    public ComparisonType comparisonType { get; }
    public DisablingType disablingType { get; }
    public object[]? values { get; }

    public DrawIfAttribute(string name, Type type, object value, ComparisonType comparisonType = ComparisonType.Equals, DisablingType disablingType = DisablingType.DontDraw)
    {
        this.name = name;
        this.type = type;
        this.value = value;
        this.comparisonType = comparisonType;
        this.disablingType = disablingType;
    }

    /// <summary>Shown when the field equals any of <paramref name="values"/>.</summary>
    public DrawIfAttribute(string name, Type type, object[] values)
    {
        this.name = name;
        this.type = type;
        this.values = values;
        comparisonType = ComparisonType.Or;
        disablingType = DisablingType.DontDraw;
    }
}
