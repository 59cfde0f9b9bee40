namespace Pelnor.Playtest;

/// <summary>
/// A story of play for a player who has been here before: it starts from a save that has passed the first-run
/// questions, unless the data folder holds a save already.
/// </summary>
public abstract class ReturningPlayerScenario(string name, string summary) : Scenario(name, summary)
{
    public override void Start(GameDriver game)
    {
        game.PrepareReturningPlayer(Prepare);
        base.Start(game);
    }

    /// <summary>Changes the new save further before it is written.</summary>
    protected virtual void Prepare(PlayerModel player)
    {
    }
}
