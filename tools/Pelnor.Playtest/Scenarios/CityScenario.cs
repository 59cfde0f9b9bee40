namespace Pelnor.Playtest;

/// <summary>A story of play in the city, for a player who has been here before: the city's player and its health.</summary>
public abstract class CityScenario(string name, string summary) : Scenario(name, summary)
{
    protected static CharacterIngameController City => CharacterIngameController.Instance!;

    protected static Transform Player => City.player!;

    protected static CharacterHealth PlayerHealth => Player.Require<CharacterHealth>();

    /// <summary>Starts the game from a save that has passed the first screens.</summary>
    public override void Start(GameDriver game)
    {
        game.PrepareReturningPlayer();
        base.Start(game);
    }
}
