namespace Game;

/// <summary>A city's plots as saved data: which house stands on each and its paint.</summary>
public sealed class HouseData : EngineObject
{
    public House[] houses = [];

    /// <summary>One plot.</summary>
    public sealed class House
    {
        public bool isSet;
        public int whichHouse;
        public int paintIdx;
    }
}
