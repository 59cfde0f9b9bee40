namespace Pelnor.Content;

/// <param name="Station">The middle of the forecourt, facing the way cars stand at the pumps.</param>
/// <param name="FuelBay">Where a car stands to be filled.</param>
public sealed record CityGasStation(string Name, CitySite Station, CitySite FuelBay);
