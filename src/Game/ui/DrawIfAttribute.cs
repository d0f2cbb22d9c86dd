namespace Game;

/// <summary>How a <see cref="DrawIfAttribute"/> compares the other field's value.</summary>
public enum ComparisonType
{
    /// <summary>Shown when the field equals the value.</summary>
    Equals = 0,
    /// <summary>Shown when the field differs from the value.</summary>
    NotEqual = 1,
    /// <summary>Shown when the field is greater than the value.</summary>
    GreaterThan = 2,
    /// <summary>Shown when the field is smaller than the value.</summary>
    SmallerThan = 3,
    /// <summary>Shown when the field is smaller than or equal to the value.</summary>
    SmallerOrEqual = 4,
    /// <summary>Shown when the field is greater than or equal to the value.</summary>
    GreaterOrEqual = 5,
    /// <summary>Shown when the field equals any of the values.</summary>
    Or = 6,
}

/// <summary>What an inspector does with a field whose <see cref="DrawIfAttribute"/> condition fails.</summary>
public enum DisablingType
{
    /// <summary>The field is drawn but cannot be edited.</summary>
    ReadOnly = 0,
    /// <summary>The field is not drawn.</summary>
    DontDraw = 1,
}

/// <summary>
/// An inspector hint: show the field only when another field compares as given. The game has no inspector,
/// so the running game only carries it; tooling may read it.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class DrawIfAttribute : Attribute
{
    /// <summary>Name of the field compared.</summary>
    public string name { get; }
    /// <summary>Type of the field compared.</summary>
    public Type type { get; }
    /// <summary>The value compared with (none for <see cref="ComparisonType.Or"/>).</summary>
    public object? value { get; }
    /// <summary>How the field and the value are compared.</summary>
    public ComparisonType comparisonType { get; }
    /// <summary>What happens to the field when the comparison fails.</summary>
    public DisablingType disablingType { get; }
    /// <summary>The values any of which shows the field (<see cref="ComparisonType.Or"/> only).</summary>
    public object[]? values { get; }

    /// <summary>Shown (or editable) when the field <paramref name="name"/> compares to <paramref name="value"/> as <paramref name="comparisonType"/> says.</summary>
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
