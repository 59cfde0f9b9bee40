namespace Pelnor;

/// <summary>
/// The hosts of the services behind the country lookup and the player's flag. An empty one is never asked, and what
/// would have come from it is simply not found.
/// </summary>
/// <param name="IpEcho">Answers the caller's public address as plain text.</param>
/// <param name="GeoLocation">Answers "/json/ADDRESS" with what it knows of the address.</param>
/// <param name="FlagImages">Answers "/CODE/flat/64.png" with a country's flag.</param>
public sealed record LookupHosts(string IpEcho = "", string GeoLocation = "", string FlagImages = "");
