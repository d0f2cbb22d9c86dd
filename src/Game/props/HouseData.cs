namespace Game;

/// <summary>A city's plots as saved data: which house stands on each and its paint.</summary>
public sealed class HouseData : EngineObject
{
    /// <summary>The plots, in order.</summary>
    public House[] houses = [];

    /// <summary>One plot.</summary>
    public sealed class House
    {
        /// <summary>A house stands on the plot.</summary>
        public bool isSet;
        /// <summary>Index of the house standing there.</summary>
        public int whichHouse;
        /// <summary>Index of the house's paint.</summary>
        public int paintIdx;
    }
}
