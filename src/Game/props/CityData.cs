namespace Game;

/// <summary>A city's plots with their rent, as saved data.</summary>
public sealed class CityData : EngineObject
{
    public List<House> houses = [];

    /// <summary>One plot: its house, paint, price and rent timer in seconds.</summary>
    public sealed class House
    {
        public bool isSet;
        public int whichHouse;
        public bool isRent;
        public float timer;
        public long price;
        public int paintIdx;
    }
}
