using Pelnor.Kits;

namespace Pelnor.Playtest;

/// <summary>
/// Collects a road coin, a gem, loot from a prop knocked down by car, a first-aid kit while hurt, and a gift box.
/// </summary>
public sealed class PickupsScenario()
    : CityScenario("pickups", "Collects a road coin, a gem, loot from a broken prop, a first-aid kit and a gift")
{
    /// <summary>How hurt the player is as the kit is sought: as after a lost scuffle.</summary>
    private const float HurtShare = 0.5f;

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheCity();
        var errands = new PickupErrands(game);
        errands.CollectRoadCoin();
        errands.CollectGem();
        errands.LootFromBrokenProp();

        // Health is not kept in the save, so a hurt player is staged here rather than fought for.
        PlayerHealth.CurrentHealth = PlayerHealth.MaxHealth * HurtShare;
        errands.HealWhenHurt();
        errands.OpenGift();
    }
}
