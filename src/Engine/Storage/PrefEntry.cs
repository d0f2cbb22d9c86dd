/*
 * Keeps a value in the field its kind selects; Of leaves the others zero or null, so record
 * equality compares kind and value.
 */
namespace Engine;

/// <summary>One stored value with its kind.</summary>
internal readonly record struct PrefEntry(PrefKind Kind, int Int, float Float, string? Text)
{
    public static PrefEntry Of(int v) => new(PrefKind.Int, v, 0, null);
    public static PrefEntry Of(float v) => new(PrefKind.Float, 0, v, null);
    public static PrefEntry Of(string v) => new(PrefKind.String, 0, 0, v);
}
