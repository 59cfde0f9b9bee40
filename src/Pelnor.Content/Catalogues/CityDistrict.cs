namespace Pelnor.Content;

/// <summary>The parts of the town, each with a look of its own.</summary>
public enum CityDistrict
{
    Downtown,
    Shops,
    Gardens,
    Park,
    Harbour,
    Beach,
    Hospital,
    Arena,
}
