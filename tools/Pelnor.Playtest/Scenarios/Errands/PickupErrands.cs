using Pelnor.Kits;
using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>
/// Collects each kind of pick-up in the city as a player would, with the keys: a road coin and a gem on foot, loot
/// from a prop knocked down with the own car, a first-aid kit while hurt, and a gift box, claimed by watching the ad.
/// Each errand starts and ends on foot.
/// </summary>
public sealed class PickupErrands(GameDriver game)
{
    /// <summary>Metres within which a knockable prop is looked for around the car.</summary>
    private const float PropReach = 45;

    /// <summary>How hurt the player is as the kit is sought: as after a lost scuffle.</summary>
    private const float HurtShare = 0.5f;

    private readonly Walker walker = new(game);

    private static CharacterIngameController City => CharacterIngameController.Instance!;

    private static Transform Player => City.player!;

    private static PlayerModel Save => DataManager.Instance._player;

    private static CityPlan Plan => CityPlan.Load();

    /// <summary>Takes one pick-up of each kind, on foot from where the player stands.</summary>
    public void TakeEachKind()
    {
        CollectRoadCoin();
        CollectGem();
        LootFromBrokenProp();

        // Health is not kept in the save, so a hurt player is staged here rather than fought for.
        var health = Player.Require<CharacterHealth>();
        health.CurrentHealth = health.MaxHealth * HurtShare;
        HealWhenHurt();
        OpenGift();
    }

    /// <summary>Walks into the nearest road coin; it pays its gold and goes away for a while.</summary>
    public OnRoadItemCollect CollectRoadCoin() => CollectFromRoad(PN_ItemType.Coin, () => Save.currentGold,
        LocalConfig.coinCollectOnRoad);

    /// <summary>Walks into the nearest road gem, at the end of a trail of coins.</summary>
    public OnRoadItemCollect CollectGem() => CollectFromRoad(PN_ItemType.Gem, () => Save.currentGem,
        LocalConfig.gemCollectOnRoad);

    /// <summary>
    /// Drives the own car into the nearest street prop in sight, which falls and drops a coin or a gem that the car
    /// takes; then stops and gets out.
    /// </summary>
    public void LootFromBrokenProp()
    {
        GetIntoTheOwnCar();
        var car = City.carDrive!.Require<PN_CarController>();
        var pilot = new RoadPilot(game, new KeyHands(game), car);
        var prop = PropInSight(car.Transform);
        int worth = Save.currentGold + Save.currentGem;
        pilot.Ram(() => prop.Transform.Position, () => prop.isDestroy, speed: 28, timeout: 30);
        game.Until(() => Save.currentGold + Save.currentGem > worth || Scenes.FindAll<LootItem>().Any(), timeout: 2,
            "the loot to drop");
        if (Scenes.FindAll<LootItem>().FirstOrDefault() is { } left)
            pilot.Ram(() => left.Transform.Position, () => !left.Exists(), speed: 15, timeout: 30);

        game.Expect(Save.currentGold + Save.currentGem > worth, "the loot to be paid");
        game.Shot("pickups-loot");
        pilot.Stop();
        GetOut();
    }

    /// <summary>Walks a hurt player to the nearest first-aid kit, which gives back a fifth of full health.</summary>
    public void HealWhenHurt()
    {
        var health = Player.Require<CharacterHealth>();
        game.Expect(health.CurrentHealth <= health.MaxHealth * 0.8f, "the player hurt beforehand");
        float before = health.CurrentHealth;
        var kit = Scenes.FindAll<HealthTrigger>().Where(kit => kit.health!.Active)
            .MinBy(kit => Vector3.Distance(kit.Transform.Position, Player.Position))!;
        WalkInto(kit.Transform, () => !kit.health!.Active, "pickups-health-kit");
        game.Expect(health.CurrentHealth == before + MathF.Truncate(health.MaxHealth * HealthTrigger.HealShare),
            $"a fifth of full health back, not {health.CurrentHealth - before}");
        game.Expect(game.Shows("+ Health Recover"));
        game.Shot("pickups-health");
    }

    /// <summary>
    /// Waits for the gift box that turns up near a player who plays on, walks into it, watches the ad and is given
    /// what it holds.
    /// </summary>
    public void OpenGift()
    {
        game.TakesGifts = true;
        game.Until(() => City.currentReward.Exists(), timeout: 75, "a gift box near the player");
        var box = City.currentReward!;
        WalkInto(box.Transform, () => Booting.IsOpen<UIReward>(), "pickups-gift-box");
        game.Until(() => !UIManager.Instance.Reward.isShowing && game.CanClick("CLAIM_REWARD"), timeout: 5,
            "the gift popup");
        game.Expect(StateController.Ins.IsState(GameState.Popup));
        game.Shot("pickups-gift");
        var reward = UIManager.Instance.Reward.currentReward;
        var (type, gold, wanted) = (reward.type, Save.currentGold, reward.rewardID);
        game.Click("CLAIM_REWARD");
        game.WatchAdToItsEnd();
        game.Until(() => !Booting.IsOpen<UIReward>(), timeout: 5, "the gift popup to close");
        game.TakesGifts = false;
        game.Expect(StateController.Ins.IsState(GameState.Ingame));
        game.Expect(type switch
        {
            TypeReward.COIN => Save.currentGold == gold + reward.rewardValue,
            TypeReward.HAT => Owns(Character.ListHat, wanted),
            TypeReward.SHIRT => Owns(Character.ListShirt, wanted),
            TypeReward.PANT => Owns(Character.ListPant, wanted),
            _ => false,
        }, $"the gift ({type}) given");
        game.Shot("pickups-gift-given");
    }

    private static CharacterModel Character => DataManager.Instance.CurrentCharacter!;

    private static bool Owns(List<CharacterCustomModel>? items, int id) =>
        items?.Find(item => item.ID == id) is { Unlock: true };

    private OnRoadItemCollect CollectFromRoad(PN_ItemType type, Func<int> purse, int worth)
    {
        var item = Scenes.FindAll<OnRoadItemCollect>().Where(item => item.ItemType == type && item.canTrigger)
            .MinBy(item => Vector3.Distance(item.Transform.Position, Player.Position))!;
        int before = purse();
        WalkInto(item.Transform, () => !item.canTrigger, $"pickups-{type.ToString().ToLowerInvariant()}-ahead");
        game.Expect(purse() == before + worth, $"{worth} more for the {type}, not {purse() - before}");
        game.Expect(!item.objective!.Active, $"the {type} gone for now");
        game.Shot($"pickups-{type.ToString().ToLowerInvariant()}");
        return item;
    }

    /// <summary>
    /// By the walkway to the pavement nearest the thing, then straight into it; photographed a few steps short of it
    /// when a name is given.
    /// </summary>
    private void WalkInto(Transform target, Func<bool> done, string? shot = null)
    {
        if (Plan.Walk.TrySampleNearest(target.Position, out var kerb, maxDistance: 12))
            walker.ByPath(Plan, () => kerb, within: 1.5f, done);

        if (shot != null)
        {
            walker.Reach(() => target.Position, within: 3.5f, done);
            game.Shot(shot);
        }

        walker.Reach(() => target.Position, within: 0.3f, done);
        game.Until(done, timeout: 3, "the pick-up taken");
    }

    /// <summary>Walks to the own car, calling it first if there is none, and gets in.</summary>
    public void GetIntoTheOwnCar() => walker.IntoTheOwnCar();

    /// <summary>Gets out of the car that the player drives.</summary>
    public void GetOut()
    {
        walker.OutOfTheCar();
        game.Wait(1);
    }

    /// <summary>A lamp, bench, hydrant or sign ahead of the car that no building or tree hides from it.</summary>
    private InfoItem PropInSight(Transform car)
    {
        var walls = new QueryFilter { Layers = LayerMask.Of(Layers.Default, Layers.Tree) };
        bool InSight(InfoItem prop)
        {
            var ahead = car.InverseTransformPoint(prop.Transform.Position);
            if (prop.isDestroy || prop.isTree || ahead.Z < 6 || MathF.Abs(ahead.X) > ahead.Z || ahead.Length() > PropReach)
                return false;

            var (from, to) = (car.Position + Vector3.Up * 0.7f, prop.Transform.Position + Vector3.Up * 0.7f);
            return !Physics.Linecast(from, to, out var hit, walls) || hit.Collider.Object == prop.Object;
        }

        InfoItem? found = null;
        game.Until(() => (found = Scenes.FindAll<InfoItem>().Where(InSight)
            .MinBy(prop => Vector3.Distance(prop.Transform.Position, car.Position))) != null,
            timeout: 5, "a street prop in sight of the car");
        return found!;
    }
}
