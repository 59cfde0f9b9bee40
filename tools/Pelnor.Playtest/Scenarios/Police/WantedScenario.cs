using Pelnor.Kits;
using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>
/// Runs passers-by down with the own car until the police come: one star and its officers for the first, a second
/// star and more officers for the next kills. Then it drives away until the police give up. Last it runs one more
/// down, gets out and lets the officers beat the player, who watches an ad to stand up again where it fell, and the
/// new life ends the chase.
/// </summary>
public sealed class WantedScenario()
    : CityScenario("wanted", "Runs people down until the police come, gains a star, escapes, falls to the officers and revives")
{
    /// <summary>Metres from the police beyond which a chase is being escaped.</summary>
    private const float Away = 20;

    private static WantedController Wanted => WantedController.Instance!;

    private static bool IsWanted => Wanted.IsState(WantedController.WantedState.Wanted);

    private static bool StarsShown => Scenes.Find<UIWantedStars>()?.panel is { ActiveInHierarchy: true };

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheCity();
        game.Until(() => CitizenController.Instance is { isInit: true }, timeout: 5, "the passers-by");
        game.Expect(!IsWanted && !StarsShown, "no chase before an offence");

        var pilot = GetIn(game);
        FirstOffence(game, pilot);
        MoreKillsMorePolice(game, pilot);
        Escape(game, pilot);
        FallToThePolice(game, pilot, "beaten");
        ReviveWhereFallen(game);
    }

    /// <summary>The fail popup comes up over the fallen player, and the ad stands the player up on the same spot.</summary>
    private static void ReviveWhereFallen(GameDriver game)
    {
        var fallen = City.player!.Position;
        OpenFailPopup(game, "revive-offer");
        game.Click("REVIVE");
        game.WatchAdToItsEnd();
        game.Until(() => !FailShown && City.player is { } p && p.Get<CharacterHealth>() is { IsDead: false },
            timeout: 5, "the player up again");
        float off = Vector3.Distance(Flat(City.player!.Position), Flat(fallen));
        game.Expect(off < 1.5f, $"the revive where the player fell, not {off:0.0} m away");
        game.Expect(!IsWanted && Wanted._aiPolice.Count == 0, "the chase ended by the new life");
        // The minimap comes back a moment after a spawn.
        game.Wait(2);
        game.Shot("revived");
    }

    private static bool FailShown => Scenes.Find<UIFail>() is { IsRunning: true };

    private static void OpenFailPopup(GameDriver game, string shot)
    {
        game.Until(() => game.CanClick("REPLAY") && game.CanClick("REVIVE"), timeout: 20, "the fail popup");
        game.Expect(game.Shows("REPLAY") && game.Shows("REVIVE"), "the buttons of a lost quest");
        game.Wait(0.3f);
        game.Shot(shot);
    }

    private static Vector3 Flat(Vector3 point) => point with { Y = 0 };

    private static void FirstOffence(GameDriver game, RoadPilot pilot)
    {
        RunDown(game, pilot);
        game.Until(() => IsWanted, timeout: 1, "the police called");
        var first = Wanted.GetWanted(1)!;
        // Two people who walk side by side can go down under one car: the second is counted as a kill.
        game.Expect(
            Wanted.currentStarWanted == StarsFor(Wanted.currentKill) && Wanted.currentKill <= 1,
            $"one star and at most the second of a pair counted, not {Wanted.currentStarWanted} at {Wanted.currentKill}");
        game.Expect(Wanted._aiPolice.Count == first.totalPolice, $"{first.totalPolice} officers");
        game.Wait(0.2f);
        game.Expect(StarsShown, "the stars on the screen");
        game.Shot("one-star");
    }

    /// <summary>Officers run after the car and are run down too: every death counts, and the stars follow them.</summary>
    private static void MoreKillsMorePolice(GameDriver game, RoadPilot pilot)
    {
        int setBacks = 0;
        while (Wanted.currentStarWanted < 2)
        {
            int kills = Wanted.currentKill;
            RunDown(game, pilot);
            game.Wait(0.1f);

            // A hunt for the next victim can outlast a star's countdown, and a star lost sets the kills back to 0;
            // the chase then builds up again.
            if (Wanted.currentKill <= kills)
            {
                game.Expect(++setBacks < 10, "a chase that builds up, not one that keeps dying down");
                continue;
            }

            int stars = StarsFor(Wanted.currentKill);
            game.Expect(Wanted.currentStarWanted == stars, $"{stars} stars at {Wanted.currentKill} kills");
        }

        var record = Wanted.config!;
        game.Expect(Wanted._aiPolice.Count == record.totalPolice, $"{record.totalPolice} officers");
        pilot.Stop();
        game.Wait(1);
        game.Shot("more-stars");
    }

    /// <summary>The stars that so many kills since the start earn, one star for each threshold passed in turn.</summary>
    private static int StarsFor(int kills)
    {
        int star = 1;
        while (Wanted.GetWanted(star) is { canIncrease: true } record && kills >= record.killToIncrease)
            star++;

        return star;
    }

    /// <summary>Waits, stopped, for an officer to come close, and photographs the officers.</summary>
    private static void LookAtTheNearestOfficer(GameDriver game, string shot)
    {
        bool Close() => Wanted.nearestPolice != null && Wanted.distanceFromNearestPolice < 12;
        var walker = new Walker(game);
        for (float end = Clock.GameTime + 40; !Close();)
        {
            game.Expect(Clock.GameTime < end, "an officer coming for the player within 40 s");
            if (Clock.GameTime < end - 30 || Wanted.nearestPolice is not { } officer)
                game.Wait(0.5f);
            else
                walker.Around(() => officer.Transform.Position, within: 3, done: Close, seconds: 4);
        }

        walker.LetGo();
        game.Wait(0.5f);
        game.Shot(shot);
    }

    /// <summary>Drives off along the roads, from one far place to another, until the stars have gone.</summary>
    private static void Escape(GameDriver game, RoadPilot pilot)
    {
        var roads = CityPlan.Load().Roads;
        bool ranDown = false;
        float start = Clock.GameTime;
        while (IsWanted)
        {
            game.Expect(Clock.GameTime - start < 240, "the police shaken off within four minutes");
            var here = pilot.Car.Transform.Position;
            var goal = roads.Junctions.Select(junction => junction.Centre)
                .Where(point => Vector3.Distance(point, here) is > 150 and < 300)
                .MinBy(point => Vector3.Distance(point, here) + Rng.Range(0, 60));
            pilot.DriveTo(goal, within: 10, timeout: 120, done: () =>
            {
                ranDown |= Wanted.distanceFromNearestPolice >= Away && Wanted.timeToDecrease < Wanted.config?.timeToCounter;
                return !IsWanted;
            });
        }

        game.Expect(ranDown, "the countdown running while away from the police");
        game.Expect(Wanted._aiPolice.Count == 0 && Wanted.currentStarWanted == 0, "every officer gone");
        game.Wait(0.2f);
        game.Expect(!StarsShown, "the stars off the screen");
        game.Shot("escaped");
    }

    /// <summary>A new offence, out of the car, and the officers are left to do their work.</summary>
    private static void FallToThePolice(GameDriver game, RoadPilot pilot, string shot)
    {
        RunDown(game, pilot);
        game.Until(() => IsWanted, timeout: 1, "the police called again");
        game.Expect(Wanted.currentStarWanted == 1, "the new chase at one star");
        pilot.Stop();
        game.Until(() => game.CanClick("Get out"), timeout: 8, "the car stopped, to get out");
        game.Tap(Key.E);
        game.Until(() => !City.isOnCar, timeout: 3, "the player out of the car");

        var health = City.player!.Require<CharacterHealth>();
        string strip = shot == "beaten" ? "police" : "police-again";
        LookAtTheNearestOfficer(game, $"{strip}-close");
        // Officers who linger out of sight are walked up to, as a player who gives in would.
        var walker = new Walker(game);
        bool AtThePlayer() => Wanted._aiPolice.Any(officer => officer.Exists()
            && officer.Require<BehaviourMachine>().State == BehaviourState.Attack);
        for (float end = Clock.GameTime + 60; !AtThePlayer();)
        {
            game.Expect(Clock.GameTime < end, "an officer at the player within 60 s");
            var nearest = Wanted._aiPolice.Where(officer => officer.Exists() && !officer.IsDead)
                .MinBy(officer => Vector3.Distance(officer.Transform.Position, City.player!.Position));
            if (nearest == null || Vector3.Distance(nearest.Transform.Position, City.player!.Position) < 2)
                game.Wait(0.5f);
            else
                walker.Around(() => nearest.Transform.Position, within: 1.5f, done: AtThePlayer, seconds: 2);
        }

        walker.LetGo();
        for (int frame = 0; frame < 4; frame++)
        {
            game.Wait(0.15f);
            game.Shot($"{strip}-fight-{frame}");
        }

        game.Until(() => health.CurrentHealth < health.MaxHealth, timeout: 10, "a blow from an officer");
        // Officers who stop landing blows, held up behind the car or a post, are walked up to again.
        float hurt = health.CurrentHealth, since = Clock.GameTime;
        for (float end = Clock.GameTime + 90; !health.IsDead;)
        {
            game.Expect(Clock.GameTime < end, "the player beaten within 90 s");
            if (health.CurrentHealth < hurt)
                (hurt, since) = (health.CurrentHealth, Clock.GameTime);

            var nearest = Wanted._aiPolice.Where(officer => officer.Exists() && !officer.IsDead)
                .MinBy(officer => Vector3.Distance(officer.Transform.Position, City.player!.Position));
            if (Clock.GameTime - since < 5 || nearest == null)
                game.Frame();
            else
                walker.Around(() => nearest.Transform.Position, within: 1.2f,
                    done: () => health.IsDead || health.CurrentHealth < hurt, seconds: 2);
        }

        walker.LetGo();
        game.Wait(0.5f);
        game.Shot(shot);
    }

    private static RoadPilot GetIn(GameDriver game)
    {
        new Walker(game).IntoTheOwnCar();
        return new RoadPilot(game, new KeyHands(game), City.carDrive!.Require<PN_CarController>());
    }

    /// <summary>
    /// Drives at the nearest passer-by in sight until someone dies under the car, trying the next when one gets out
    /// of the way. An officer who runs into the car counts as well.
    /// </summary>
    private static void RunDown(GameDriver game, RoadPilot pilot)
    {
        var citizens = CitizenController.Instance!._aiCitizens;
        var walls = new QueryFilter { Layers = LayerMask.Of(Layers.Default) };
        var car = pilot.Car.Transform;
        bool InSight(AIController ai) => !ai.IsDead && ai.Object.ActiveInHierarchy
            && Vector3.Distance(ai.Transform.Position, car.Position) < 50
            && !Physics.Linecast(car.Position + Vector3.Up, ai.Transform.Position + Vector3.Up, out _, walls);

        var (wasWanted, kills) = (IsWanted, Wanted.currentKill + Wanted.currentStarWanted);
        bool Offence() => IsWanted != wasWanted || Wanted.currentKill + Wanted.currentStarWanted != kills;
        for (int attempt = 0; attempt < 30; attempt++)
        {
            AIController? person = null;
            game.Until(
                () => (person = citizens.Where(InSight).MinBy(ai => Vector3.Distance(ai.Transform.Position,
                    car.Position))) != null,
                timeout: 40,
                "a passer-by in sight of the car");
            float until = Clock.GameTime + 12;
            pilot.Ram(() => person!.Transform.Position, () => Offence() || person!.IsDead || Clock.GameTime > until,
                speed: 45, timeout: 20);
            game.Wait(0.1f);
            if (Offence())
                return;
        }

        throw new PlaytestFailure("nobody run down in thirty tries");
    }
}
