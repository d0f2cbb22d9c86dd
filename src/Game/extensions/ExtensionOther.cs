namespace Game;

public static class ExtensionOther
{
    public static bool Null(this object? a) => a is null;

    public static bool NotNull(this object? a) => a is not null;

    /// <summary>True for an absent reference or a value equal to its type's default (all-zero vectors and colours).</summary>
    public static bool IsDefault<T>(this T a) => a is null || EqualityComparer<T>.Default.Equals(a, default!);
}
