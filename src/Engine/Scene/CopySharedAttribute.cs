namespace Engine;

/// <summary>
/// On a class: its instances are shared by a template and its copies instead of being copied (like assets).
/// On a field: the reference is copied as it is.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field, Inherited = true)]
public sealed class CopySharedAttribute : Attribute;
