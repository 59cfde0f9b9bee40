using Pelnor.Kits;

namespace Pelnor.Playtest;

/// <summary>
/// A gang at its corner a few steps from the player in the city. They notice the player, run up, show each blow as
/// it winds up and land it; the player takes the blows, rolls away from one, and then runs for it.
/// </summary>
public sealed class EnemiesScenario()
    : CityScenario("enemies", "A gang near the player chases, telegraphs its blows and lands them; a roll makes one miss")
{
    /// <summary>Metres from the player to the middle of the gang's corner.</summary>
    private const float GangDistance = 11;

    private readonly List<(EnemyFighter Fighter, EnemyBlow Blow)> windUps = [];
    private readonly List<(EnemyFighter Fighter, bool Landed)> strikes = [];

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheCity();
        game.Wait(1);
        var gang = PlaceAGangNearThePlayer(game);
        game.Wait(0.3f);
        game.Shot("gang-at-its-corner");

        TheyNoticeAndChase(game, gang);
        TheyTelegraphAndLandBlows(game);
        ExpectOnTheGround(game, gang);
        ARollMakesABlowMiss(game);
        ExpectOnTheGround(game, gang);
        EachBlowWindsUpAndLands(game);
        RunForIt(game, gang);
    }

    private List<EnemyFighter> PlaceAGangNearThePlayer(GameDriver game)
    {
        var gang = GangCorner.Place(game, Player, GangDistance);
        foreach (var fighter in gang)
        {
            fighter.WindingUp.Add(blow => windUps.Add((fighter, blow)));
            fighter.Struck.Add(landed => strikes.Add((fighter, landed)));
        }

        return gang;
    }

    private static void TheyNoticeAndChase(GameDriver game, List<EnemyFighter> gang)
    {
        var minds = gang.Select(fighter => fighter.Require<BehaviourMachine>()).ToList();
        game.Until(() => minds.Any(mind => mind.State == BehaviourState.Chase), timeout: 8, "a chase");
        game.Wait(0.5f);
        game.Shot("chase");
        game.Until(() => minds.Count(mind => mind.State is BehaviourState.Attack) >= 2, timeout: 10,
            "two of them squaring up to the player");
        foreach (var fighter in gang)
        {
            game.Expect(fighter.Require<DirectionalEnemyCombat>().CurrentTarget == Player,
                "each fighter's target the player");
        }
    }

    /// <summary>Each blow winds up, with its limb aglow, before it lands; the player is hurt.</summary>
    private void TheyTelegraphAndLandBlows(GameDriver game)
    {
        int seen = windUps.Count;
        game.Until(() => windUps.Count > seen, timeout: 6, "a blow winding up");
        var (fighter, blow) = windUps[^1];
        float windUp = Clock.GameTime;
        game.Wait(0.25f);
        game.Shot($"telegraph-{blow.State}");
        game.Expect(fighter.Require<DirectionalEnemyCombat>().IsAttacking, "the fighter in its attack state");

        float before = PlayerHealth.CurrentHealth;
        game.Until(() => strikes.Any(strike => strike.Landed), timeout: 10, "a blow that lands");
        game.Shot("struck");
        game.Expect(PlayerHealth.CurrentHealth < before, "the player hurt");
        game.Expect(Clock.GameTime - windUp > 0.3f, "the blow shown for a while before it lands");
        game.Until(() => windUps.Select(w => w.Blow.State).Distinct().Count() >= 2, timeout: 10, "two kinds of blow");
        game.Wait(0.4f);
        game.Shot("brawl");
    }

    /// <summary>A roll as a blow comes: the one thrown at the player as it rolls misses.</summary>
    private void ARollMakesABlowMiss(GameDriver game)
    {
        var motor = Player.Require<CharacterMotor>();
        for (int attempt = 0; attempt < 6; attempt++)
        {
            int seen = windUps.Count;
            game.Until(() => windUps.Count > seen, timeout: 6, "a blow winding up");
            var fighter = windUps[^1].Fighter;
            int struck = strikes.Count;
            game.Wait(0.2f);

            // A roll goes somewhere: it needs the stick pushed.
            game.Press(Key.S);
            game.Frame();
            game.Tap(Key.Z);
            game.Wait(0.1f);
            game.Release(Key.S);
            game.Shot("roll");
            game.Until(() => strikes.Skip(struck).Any(strike => strike.Fighter == fighter), timeout: 3,
                "the blow thrown during the roll");
            var strike = strikes.Skip(struck).First(strike => strike.Fighter == fighter);
            if (!strike.Landed && motor.IsRolling)
                return;

            game.Until(() => !motor.IsRolling, timeout: 2, "the roll over");
        }

        game.Expect(false, "a blow that missed the rolling player");
    }

    /// <summary>Photographs each kind of blow as it is shown and as it lands, while the player lasts.</summary>
    private void EachBlowWindsUpAndLands(GameDriver game)
    {
        var shown = new HashSet<string>();
        for (int blows = 0; blows < 12 && shown.Count < EnemyGraph.Blows.Count && !PlayerHealth.IsDead; blows++)
        {
            int seen = windUps.Count;
            game.Until(() => windUps.Count > seen || PlayerHealth.IsDead, timeout: 6, "another blow");
            if (PlayerHealth.IsDead || !shown.Add(windUps[^1].Blow.State))
                continue;

            var (fighter, blow) = windUps[^1];
            int struck = strikes.Count;
            game.Wait(0.22f);
            game.Shot($"wind-up-{blow.State}");
            game.Until(() => strikes.Skip(struck).Any(strike => strike.Fighter == fighter), timeout: 2, "its strike");
            game.Wait(0.05f);
            game.Shot($"strike-{blow.State}");
        }

        game.Expect(shown.Count >= 2, $"two kinds of blow or more, not {string.Join(", ", shown)}");
    }

    /// <summary>Whatever their blows have done, those who are not in the air stand on the ground.</summary>
    private static void ExpectOnTheGround(GameDriver game, List<EnemyFighter> gang)
    {
        var ground = new QueryFilter { Layers = LayerMask.Of(Layers.Road) };
        foreach (var fighter in gang.Where(fighter => !fighter.Require<DirectionalEnemyCombat>().IsJumping))
        {
            var feet = fighter.Transform.Position;
            bool found = Physics.Raycast(feet + Vector3.Up, -Vector3.Up, out var hit, 3, ground);
            game.Expect(found && MathF.Abs(hit.Point.Y - feet.Y) < 0.2f,
                $"{fighter.Object.Name} on the ground, not at {feet.Y:0.00} m over {(found ? hit.Point.Y : float.NaN):0.00} m");
        }
    }

    /// <summary>Runs off; those who are not beaten give chase, and the player is left hurt.</summary>
    private void RunForIt(GameDriver game, List<EnemyFighter> gang)
    {
        var walker = new Walker(game);
        var away = (Player.Position - gang[0].Transform.Position) with { Y = 0 };
        walker.Walk(away.Normalized, seconds: 3);
        game.Shot("running");
        game.Expect(PlayerHealth.CurrentHealth < PlayerHealth.MaxHealth, "the player still hurt");
        game.Expect(strikes.Count(strike => strike.Landed) >= 1, "blows landed");
    }
}
