namespace Engine;

/// <summary>The kind of value a preference entry holds; <see cref="None"/> when the key is absent.</summary>
public enum PrefKind
{
    None,
    Int,
    Float,
    String,
}
