namespace Game;

/// <summary>Small checks on any value.</summary>
public static class ExtensionOther
{
    /// <summary>True for an absent reference (a destroyed engine object is not: ask IsAlive for that).</summary>
    public static bool Null(this object? a) => a is null;

    /// <summary>True for a reference that is there (a destroyed engine object counts: ask IsAlive for that).</summary>
    public static bool NotNull(this object? a) => a is not null;

    /// <summary>True for an absent reference or a value equal to its type's default (all-zero vectors and colours).</summary>
    public static bool IsDefault<T>(this T a) => a is null || EqualityComparer<T>.Default.Equals(a, default!);
}
