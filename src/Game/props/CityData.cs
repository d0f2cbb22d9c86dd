namespace Game;

/// <summary>A city's plots with their rent, as saved data.</summary>
public sealed class CityData : EngineObject
{
    /// <summary>The plots, in order.</summary>
    public List<House> houses = [];

    /// <summary>One plot: its house, paint, price and rent timer in seconds.</summary>
    public sealed class House
    {
        /// <summary>A house stands on the plot.</summary>
        public bool isSet;
        /// <summary>Index of the house standing there.</summary>
        public int whichHouse;
        /// <summary>The house is rented out.</summary>
        public bool isRent;
        /// <summary>Seconds left on the rent timer.</summary>
        public float timer;
        /// <summary>The plot's price.</summary>
        public long price;
        /// <summary>Index of the house's paint.</summary>
        public int paintIdx;
    }
}
