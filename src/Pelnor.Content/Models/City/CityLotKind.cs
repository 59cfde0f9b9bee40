namespace Pelnor.Content;

/// <summary>What stands on a lot.</summary>
public enum CityLotKind
{
    Tower,
    Shop,
    House,
    Hotel,
    Warehouse,
    Containers,
    Hospital,
}
