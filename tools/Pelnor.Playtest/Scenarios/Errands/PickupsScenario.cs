using Pelnor.Kits;

namespace Pelnor.Playtest;

/// <summary>
/// Collects a road coin, a gem, loot from a prop knocked down by car, a first-aid kit while hurt, and a gift box.
/// </summary>
public sealed class PickupsScenario()
    : CityScenario("pickups", "Collects a road coin, a gem, loot from a broken prop, a first-aid kit and a gift")
{
    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheCity();
        new PickupErrands(game).TakeEachKind();
    }
}
