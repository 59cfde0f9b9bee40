namespace Pelnor.Playtest;

/// <summary>A story of play in the city, for a player who has been here before: the city's player and its health.</summary>
public abstract class CityScenario(string name, string summary) : ReturningPlayerScenario(name, summary)
{
    protected static CharacterIngameController City => CharacterIngameController.Instance!;

    protected static Transform Player => City.player!;

    protected static CharacterHealth PlayerHealth => Player.Require<CharacterHealth>();
}
