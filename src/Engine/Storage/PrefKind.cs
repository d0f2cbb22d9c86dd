namespace Engine;

/// <summary>The kind of value a preference entry holds; <see cref="None"/> when the key is absent.</summary>
public enum PrefKind
{
    /// <summary>Nothing stored.</summary>
    None,
    /// <summary>An integer.</summary>
    Int,
    /// <summary>A number.</summary>
    Float,
    /// <summary>A text.</summary>
    String,
}
