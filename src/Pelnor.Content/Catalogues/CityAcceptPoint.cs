namespace Pelnor.Content;

/// <summary>Where the town offers a challenge: the mode's number (1 to 4 off the road, 5 and 6 on it).</summary>
public sealed record CityAcceptPoint(int Mode, CitySite Site);
