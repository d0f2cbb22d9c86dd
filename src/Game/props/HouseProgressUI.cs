namespace Game;

/// <summary>Marks the panel that shows a house's progress; the panel's widgets carry the behaviour.</summary>
public sealed class HouseProgressUI : MB
{
}
