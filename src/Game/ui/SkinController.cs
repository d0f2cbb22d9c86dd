namespace Game;

/// <summary>Marks the objects that UI skinning recolours; it has no behaviour of its own.</summary>
public sealed class SkinController : MB;
