using Pelnor.Kits;
using Worandel;

namespace Pelnor.Playtest;

/// <summary>
/// A street fight from first blow to last, by input alone: a gang of three at its corner; the player steps out of one
/// blow with a dodge, counters another in its window, and beats all three with punches ahead, hooks to the left and
/// kicks to the right. Then every gun is taken up on the weapon wheel and fired; the pistol is emptied and reloads by
/// itself; the submachine gun runs dry, the offer of rounds comes once, and they are bought. Every gun's saved rounds
/// are its clip and its reserve at its last reload.
/// </summary>
public sealed class BrawlScenario()
    : CityScenario("brawl", "Beats a gang with blows each way, a dodge and a counter; fires, reloads and refills each gun")
{
    private const int Gold = 1500;

    /// <summary>Metres from the player to the gang's corner, and from a fighter at which a blow is thrown.</summary>
    private const float GangDistance = 9, Striking = 1.6f;

    /// <summary>The blows of the stick's three ways, and the key that points it.</summary>
    private static readonly (Key Key, string State)[] Ways =
        [(Key.W, PlayerGraph.FrontPunch), (Key.A, PlayerGraph.LeftHook), (Key.D, PlayerGraph.RightKick)];

    private readonly List<(EnemyFighter Fighter, EnemyBlow Blow)> windUps = [];
    private readonly List<(EnemyFighter Fighter, bool Landed)> strikes = [];

    /// <summary>Clip plus reserve of each gun as its last reload ended.</summary>
    private readonly Dictionary<WeaponCustomType, int> reloaded = [];

    private readonly HashSet<ShooterWeapon> watched = [];

    private static ItemManager Items => Player.Require<ItemManager>();

    private static ShooterWeapon? Gun => Items.HeldFirearm;

    private static string? Playing => Player.Require<Animator>().State?.Name;

    protected override void Prepare(PlayerModel player) => player.currentGold = Gold;

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheCity();
        game.Wait(1);
        var gang = GangCorner.Place(game, Player, GangDistance);
        foreach (var fighter in gang)
        {
            fighter.WindingUp.Add(blow => windUps.Add((fighter, blow)));
            fighter.Struck.Add(landed => strikes.Add((fighter, landed)));
        }

        game.Until(() => gang.Any(fighter => fighter.Require<BehaviourMachine>().State == BehaviourState.Attack),
            timeout: 12, "the gang squaring up");
        DodgeABlow(game);
        CounterABlow(game);
        BeatThemAll(game, gang);

        foreach (var gun in Armoury.Guns)
            FireOnTheWheel(game, gun.Type);

        EmptyThePistol(game);
        RunDryAndRefill(game);
        foreach (var (type, rounds) in reloaded)
        {
            game.Expect(DataManager.Instance.GetWeapon(type)!.currentAmmo == rounds,
                $"the {type}'s clip and reserve at its last reload saved ({rounds})");
        }
    }

    /// <summary>As a blow aimed at the player comes, a step aside on Q: the blow passes.</summary>
    private void DodgeABlow(GameDriver game)
    {
        for (int attempt = 0; attempt < 8; attempt++)
        {
            var fighter = NextWindUp(game);
            int struck = strikes.Count;
            game.Wait(0.12f);
            game.Press(Key.S);
            game.Frame();
            game.Tap(Key.Q);
            game.Release(Key.S);
            game.Until(() => strikes.Skip(struck).Any(strike => strike.Fighter == fighter), timeout: 3, "the blow");
            if (!strikes.Skip(struck).First(strike => strike.Fighter == fighter).Landed
                && EnemyGraph.PlayerEvasions.Contains(Playing ?? ""))
            {
                game.Shot("dodged");
                game.Wait(0.5f);
                return;
            }

            game.Wait(0.6f);
        }

        game.Expect(false, "a blow dodged");
    }

    /// <summary>F while the targeted fighter's blow is in its window: the player's counter, in slow motion.</summary>
    private void CounterABlow(GameDriver game)
    {
        var detection = Player.Require<DirectionalDetection>();
        for (int attempt = 0; attempt < 10; attempt++)
        {
            var fighter = NextWindUp(game);
            var combat = fighter.Require<DirectionalEnemyCombat>();
            game.Until(() => combat.OnCounterTime || !combat.IsAttacking, timeout: 1, "the counter window");
            // A blow from one who is not the target cannot be countered: step out of it instead.
            if (!combat.IsAttacking || detection.currentTarget != fighter.Object)
            {
                game.Press(Key.S);
                game.Frame();
                game.Tap(Key.Q);
                game.Release(Key.S);
                game.Wait(0.6f);
                continue;
            }

            game.Tap(Key.F);
            game.Until(() => FightNames.Counters.Contains(Playing ?? ""), timeout: 0.5f, "the counter");
            game.Wait(0.1f);
            game.Shot("counter");
            game.Expect(combat.IsCountered, "the fighter reeling from the counter");
            PauseInSlowMotion(game);
            game.Until(() => Clock.TimeScale == 1 && !FightNames.Counters.Contains(Playing ?? ""), timeout: 6,
                "the counter over, at full speed");
            return;
        }

        game.Expect(false, "a blow countered");
    }

    /// <summary>The settings opened while the counter slows time, and shut: play goes on at full speed.</summary>
    private static void PauseInSlowMotion(GameDriver game)
    {
        game.Until(() => Clock.TimeScale < 1, timeout: 1, "the counter's slow motion");
        game.Tap(Key.Escape);
        game.Until(() => game.Shows("Settings"), timeout: 2, "the settings over the fight");
        game.Wait(0.5f);
        game.Shot("settings-in-slow-motion");
        game.Tap(Key.Escape);
        game.Until(() => !game.Shows("Settings"), timeout: 2, "the settings shut");
        game.Wait(0.2f);
        game.Expect(Clock.TimeScale == 1 && MathF.Abs(Clock.PhysicsStep - 0.02f) < 1e-6f,
            $"full speed after the popup, not {Clock.TimeScale} with a {Clock.PhysicsStep} s step");
    }

    /// <summary>Walks up to the nearest fighter standing and throws the next of the three ways, until none stands.</summary>
    private void BeatThemAll(GameDriver game, List<EnemyFighter> gang)
    {
        var walker = new Walker(game);
        var landed = new HashSet<string>();
        var detection = Player.Require<DirectionalDetection>();
        EnemyFighter? Threat() => gang.FirstOrDefault(fighter => Standing(fighter)
            && fighter.Require<DirectionalEnemyCombat>().IsAttacking
            && Vector3.Distance(fighter.Transform.Position, Player.Position) < 2.6f);

        int defences = 0;
        for (int blow = 0; gang.Any(Standing) && blow < 200; blow++)
        {
            game.Expect(!PlayerHealth.IsDead, "the player on their feet");
            game.Expect(defences < 300, "a fight that gets somewhere");

            // A blow on its way is countered when it can be, else stepped out of, as a player who watches does.
            if (Threat() is { } threat)
            {
                if (threat.Require<DirectionalEnemyCombat>().OnCounterTime && detection.currentTarget == threat.Object)
                {
                    game.Tap(Key.F);
                    game.Wait(0.3f);
                }
                else
                {
                    game.Press(Key.S);
                    game.Frame();
                    game.Tap(Key.Q);
                    game.Release(Key.S);
                    game.Wait(0.4f);
                }

                (blow, defences) = (blow - 1, defences + 1);
                continue;
            }

            var fighter = gang.Where(Standing).MinBy(fighter => Vector3.Distance(fighter.Transform.Position, Player.Position))!;
            walker.To(() => fighter.Transform.Position, within: Striking, done: () => Threat() != null, timeout: 10);
            walker.LetGo();
            if (Threat() != null)
            {
                (blow, defences) = (blow - 1, defences + 1);
                continue;
            }

            var (key, state) = Ways[blow % Ways.Length];
            float before = gang.Sum(Health);
            game.Press(key);
            game.Frame();
            game.Tap(Key.J);
            bool started = Within(game, 0.6f, () => Playing == state);
            game.Release(key);

            // A blow cannot start while the player reels from one; try again once it is over.
            if (!started)
                continue;

            game.Until(() => gang.Sum(Health) < before || Playing != state, timeout: 1.2f, $"the {state} to land");
            if (gang.Sum(Health) < before)
                landed.Add(state);
            if (blow < Ways.Length)
                game.Shot($"blow-{state}");

            game.Until(() => Playing != state, timeout: 2, $"the {state} to end");
        }

        game.Expect(!gang.Any(Standing), "the whole gang beaten");
        game.Expect(Ways.All(way => landed.Contains(way.State)), $"blows landed each way, not only {string.Join(", ", landed)}");
        game.Wait(1);
        game.Shot("beaten");
    }

    /// <summary>Takes up a gun on the wheel and fires it.</summary>
    private void FireOnTheWheel(GameDriver game, WeaponCustomType type)
    {
        var wheel = Scenes.Find<InventoryWheel>()!;
        WheelHand.Take(game, wheel, item => item.weaponType == type, type.ToString());
        game.Expect(Gun?.weaponType == type, $"the {type} in hand");
        Watch();
        game.Until(() => Gun!.ammoCount > 0 && !Gun.isReloading, timeout: 5, $"the {type} loaded");
        int before = Gun!.ammoCount;
        game.Press(Key.J);
        game.Wait(Gun.isAutomatic ? 0.6f : 0.3f);
        game.Shot($"fire-{type}");

        // The gun comes up before its first shot; a player keeps the trigger down until it fires.
        game.Until(() => Gun.ammoCount < before || Gun.isReloading, timeout: 2, $"the {type} fired");
        game.Release(Key.J);
        game.Wait(0.3f);
        game.Until(() => !Gun.isReloading, timeout: 5, $"the {type} ready");
    }

    private void EmptyThePistol(GameDriver game)
    {
        var wheel = Scenes.Find<InventoryWheel>()!;
        WheelHand.Take(game, wheel, item => item.weaponType == WeaponCustomType.Pistol, "pistol");
        Watch();
        GunsScenario.EmptyTheClip(game, () => Gun, WeaponCustomType.Pistol);
    }

    private void RunDryAndRefill(GameDriver game)
    {
        var wheel = Scenes.Find<InventoryWheel>()!;
        WheelHand.Take(game, wheel, item => item.weaponType == WeaponCustomType.SMG, "submachine gun");
        Watch();
        GunsScenario.RunDryAndBuy(game, () => Gun, WeaponCustomType.SMG);
    }

    private EnemyFighter NextWindUp(GameDriver game)
    {
        int seen = windUps.Count;
        game.Until(() => windUps.Count > seen || PlayerHealth.IsDead, timeout: 8, "a blow winding up");
        game.Expect(!PlayerHealth.IsDead, "the player on their feet");
        return windUps[^1].Fighter;
    }

    /// <summary>
    /// Notes the clip and the reserve each time that a reload of the gun in hand ends; a gun is made afresh each time
    /// that it is taken up.
    /// </summary>
    private void Watch()
    {
        if (Gun is not { } gun || !watched.Add(gun))
            return;

        reloaded.TryAdd(gun.weaponType, DataManager.Instance.GetWeapon(gun.weaponType)!.currentAmmo);
        gun.finishReload.Add(() => reloaded[gun.weaponType] = gun.ammoCount + gun.Reserve);
    }

    /// <summary>Plays on until the condition holds or the seconds are over, and says which.</summary>
    private static bool Within(GameDriver game, float seconds, Func<bool> condition)
    {
        for (float end = Clock.GameTime + seconds; !condition(); game.Frame())
        {
            if (Clock.GameTime > end)
                return false;
        }

        return true;
    }

    /// <summary>Alive, whether still fighting or running away.</summary>
    private static bool Standing(EnemyFighter fighter) => !fighter.Require<CharacterHealth>().IsDead;

    private static float Health(EnemyFighter fighter) => fighter.Require<CharacterHealth>().CurrentHealth;
}
