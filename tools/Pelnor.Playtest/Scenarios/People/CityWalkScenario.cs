using Pelnor.Kits;
using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>
/// Walks the city on foot with the keys: among the passers-by on the pavement, at one of whom it then drives the car,
/// running, jumping and rolling until out of breath, into the front of a building, and out to each edge of the town
/// and into the sea. The passers-by
/// are watched all the while: they keep to the pavements, on the ground, outside the buildings.
/// </summary>
public sealed class CityWalkScenario()
    : CityScenario("city-walk", "Walks, runs, jumps and rolls through the city among passers-by, and out to its edges")
{
    private static CharacterMotor Motor => Player.Require<CharacterMotor>();

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheCity();
        var plan = CityPlan.Load();
        var watch = new PasserByWatch { Walk = plan.Walk, Lots = [.. plan.Lots.SelectMany(lots => lots)] };
        new SceneObject("Passer-by watch", watch).Spawn();
        var walker = new Walker(game);

        MeetThePassersBy(game, walker, plan);
        DriveAtAPasserBy(game, walker);
        Moves(game, walker, plan);
        AgainstAWall(game, walker, plan);
        ToTheEdges(game, walker, plan);

        watch.ExpectNoFault(game);
        game.Expect(watch.Looked > 1000, $"the passers-by watched ({watch.Looked} looks)");
    }

    /// <summary>The passers-by appear on the ring round the player; walk up to the nearest and look at them.</summary>
    private static void MeetThePassersBy(GameDriver game, Walker walker, CityPlan plan)
    {
        var citizens = CitizenController.Instance!;
        game.Until(() => citizens.isInit, timeout: 5, "the passers-by");
        game.Expect(citizens._aiCitizens.Count == PedestrianTemplates.Count);
        foreach (var person in citizens._aiCitizens)
        {
            float away = Vector3.Distance(person.Transform.Position, Player.Position);
            game.Expect(away is >= 19 and <= 46, $"a passer-by 20 to 45 m away, not {away:0.0} m");
        }

        game.Wait(1);
        game.Shot("arrival");
        var start = citizens._aiCitizens.Select(person => person.Transform.Position).ToList();
        game.Wait(4);
        int walking = citizens._aiCitizens.Where((person, i) => Vector3.Distance(person.Transform.Position, start[i]) > 2)
            .Count();
        game.Expect(walking >= 3, $"the passers-by walking ({walking} of them)");

        var nearest = citizens._aiCitizens.MinBy(person => Vector3.Distance(person.Transform.Position, Player.Position))!;
        walker.ByPath(plan, () => nearest.Transform.Position, within: 3.5f);
        game.Wait(0.4f);
        game.Shot("passer-by");
    }

    /// <summary>Gets into the own car and drives at the nearest passer-by, who runs out of its way.</summary>
    private static void DriveAtAPasserBy(GameDriver game, Walker walker)
    {
        walker.IntoTheOwnCar();
        var car = City.playerCar!;

        // Someone within reach whom no building hides from the car.
        var citizens = CitizenController.Instance!._aiCitizens;
        var walls = new QueryFilter { Layers = LayerMask.Of(Layers.Default) };
        bool InSight(AIController ai) => !ai.IsDead && Vector3.Distance(ai.Transform.Position, car.Position) < 40
            && !Physics.Linecast(car.Position + Vector3.Up, ai.Transform.Position + Vector3.Up, out _, walls);
        AIController? person = null;
        game.Until(() => (person = citizens.Where(InSight).MinBy(ai => Vector3.Distance(ai.Transform.Position,
            car.Position))) != null, timeout: 40, "a passer-by in sight of the car");
        var mind = person!.Require<BehaviourMachine>();
        var keys = new KeyHands(game);
        var pilot = new RoadPilot(game, keys, City.carDrive!.Require<PN_CarController>());
        pilot.Ram(() => person.Transform.Position, () => mind.State == BehaviourState.Flee, speed: 25, timeout: 30);
        game.Wait(0.5f);
        game.Shot("out-of-the-way");
        pilot.Stop();
        game.Expect(!person.IsDead, "the passer-by alive");

        walker.OutOfTheCar();
        game.Wait(1);
    }

    /// <summary>Runs, walks, jumps and rolls, and rolls on until the stamina is spent.</summary>
    private static void Moves(GameDriver game, Walker walker, CityPlan plan)
    {
        var motor = Motor;
        var input = Player.Require<PlayerInput>();
        var (from, to) = OpenStretch(plan);
        walker.ByPath(plan, () => from, within: 1);

        game.Expect(SpeedAfter(game, walker, to, 1.5f) > motor.RunSpeed - 0.5f, $"a run, not {motor.GroundSpeed:0.0} m/s");
        game.Shot("running");
        game.Press(Key.Shift);
        float walking = SpeedAfter(game, walker, to, 1);
        game.Release(Key.Shift);
        game.Expect(MathF.Abs(walking - motor.WalkSpeed) < 0.3f, $"a walk, not {walking:0.0} m/s");
        game.Wait(0.5f);
        game.Expect(motor.GroundSpeed < 0.3f && motor.IsGrounded, "the player to stop at once");

        float ground = Player.Position.Y;
        game.Tap(Key.Space);
        game.Wait(0.3f);
        game.Expect(motor.IsJumping && Player.Position.Y > ground + 0.5f, "a jump");
        game.Shot("jumping");
        game.Until(() => motor.IsGrounded, timeout: 2, "a landing");
        game.Expect(MathF.Abs(Player.Position.Y - ground) < 0.1f, $"a landing where it left, at {Player.Position.Y:0.00}");

        game.Wait(2);
        int rolls = 0;
        motor.Rolled.Add(() => rolls++);
        game.Press(Key.W);
        for (int tap = 0; tap < 6; tap++)
        {
            game.Tap(Key.Z);
            game.Wait(0.1f);
            if (tap == 0)
            {
                game.Expect(motor.IsRolling && motor.Stamina < motor.MaxStamina, "a roll that costs breath");
                game.Shot("rolling");
            }

            game.Until(() => motor.CanRollAgain, timeout: 2, "the roll to end");
        }

        game.Expect(rolls is >= 3 and < 6, $"a few rolls in a row until the breath runs out, not {rolls}");
        game.Release(Key.W);
        game.Wait(1);
        game.Expect(motor.IsGrounded && input.Exists());
    }

    /// <summary>Heads for a point with the keys for a while, and lets go; the speed over the ground at the end.</summary>
    private static float SpeedAfter(GameDriver game, Walker walker, Vector3 towards, float seconds)
    {
        float end = Clock.RealTime + seconds, speed = 0;
        walker.To(() => towards, within: 0.5f, done: () =>
        {
            speed = Motor.GroundSpeed;
            return Clock.RealTime >= end;
        });
        return speed;
    }

    /// <summary>Two waypoints near the player with a clear straight run of pavement between them.</summary>
    private static (Vector3 From, Vector3 To) OpenStretch(CityPlan plan)
    {
        var here = Player.Position;
        var things = new QueryFilter { Layers = LayerMask.Of(Layers.Default, Layers.Tree, Layers.Car) };
        var near = plan.Waypoints.OrderBy(point => Vector3.Distance(point, here)).Take(40).ToList();
        foreach (var from in near)
        {
            foreach (var to in near)
            {
                var run = to - from;
                if (run.Length() is >= 15 and <= 35 && plan.Walk.IsOpenLine(from, to)
                    && !Physics.SphereCast(from + Vector3.Up, 0.5f, run.Normalized, out _, run.Length(), things))
                {
                    return (from, to);
                }
            }
        }

        throw new PlaytestFailure($"no clear stretch of pavement near {here}");
    }

    /// <summary>Walks into the front of the nearest building and on into it; the camera stays on this side.</summary>
    private static void AgainstAWall(GameDriver game, Walker walker, CityPlan plan)
    {
        var here = Player.Position;
        var lot = plan.Lots.SelectMany(lots => lots).Where(lot => lot.Kind != CityLotKind.Containers)
            .MinBy(lot => Vector2.Distance(lot.Centre, new Vector2(here.X, here.Z)))!;
        var centre = new Vector3(lot.Centre.X, 0, lot.Centre.Y);
        plan.Walk.TrySampleNearest(centre, out var front);
        walker.ByPath(plan, () => front, within: 1.5f);

        var into = (centre - Player.Position) with { Y = 0 };
        walker.Walk(into.Normalized, seconds: 3);
        game.Expect(!lot.Contains(new Vector2(Player.Position.X, Player.Position.Z), -0.2f),
            $"the player kept out of the building, at {Player.Position}");
        walker.Walk(Vector3.Cross(Vector3.Up, into).Normalized, seconds: 2);
        game.Wait(0.5f);
        var eye = Graphics.MainCamera!.Transform.Position;
        game.Expect(!lot.Contains(new Vector2(eye.X, eye.Z), 0.1f), $"the camera kept out of the building, at {eye}");
        var head = Player.Position + Vector3.Up * 1.5f;
        var walls = new QueryFilter { Layers = LayerMask.Of(Layers.Default) };
        game.Expect(!Physics.Linecast(head, eye, out _, walls), "the camera seeing the player past no wall");
        game.Shot("along-a-wall");
    }

    /// <summary>Out to the middle of each side of the town, then on against its edge; last into the sea.</summary>
    private static void ToTheEdges(GameDriver game, Walker walker, CityPlan plan)
    {
        var b = plan.Bounds;
        (string Name, Vector3 Towards, Vector3 Out)[] edges =
        [
            ("east", new(b.Max.X, 0, b.Center.Y), Vector3.Right),
            ("north", new(b.Center.X, 0, b.Max.Y), Vector3.Forward),
            ("south", new(b.Center.X, 0, b.Min.Y), -Vector3.Forward),
            ("sea", new(plan.Shore + 4, 0, b.Center.Y), -Vector3.Right),
        ];
        foreach (var (name, towards, outward) in edges)
        {
            plan.Walk.TrySampleNearest(towards, out var last);
            walker.ByPath(plan, () => last, within: 2);
            walker.Walk(outward, seconds: name == "sea" ? 12 : 8);
            game.Wait(1);
            var at = Player.Position;
            game.Expect(Player.Exists() && b.Contains(new Vector2(at.X, at.Z)), $"the player within the town, at {at}");
            bool died = Player.Get<CharacterHealth>() is { IsDead: true };
            game.Expect(at.Y > -3 && Motor.IsGrounded || died, $"the player on the ground, at {at}");
            game.Shot("edge-" + name);
            if (died)
                game.Until(() => City.player.Exists() && Player.Get<CharacterHealth>() is { IsDead: false }, timeout: 15,
                    "a new player");
        }
    }

    /// <summary>Looks at every passer-by after every frame, and remembers the first of each kind of fault.</summary>
    private sealed class PasserByWatch : Component
    {
        private readonly Dictionary<string, string> faults = [];

        /// <summary>Metres from a tree's axis within which a body would be seen to pass through the trunk.</summary>
        private const float TrunkReach = 0.3f;

        private readonly List<Collider> touching = [];

        public WalkArea Walk { get; init; } = null!;

        public List<CityLot> Lots { get; init; } = [];

        public int Looked { get; private set; }

        public void ExpectNoFault(GameDriver game) =>
            game.Expect(faults.Count == 0, string.Join("; ", faults.Values));

        protected override void OnLateFrame()
        {
            if (CitizenController.Instance.OrNull() is not { isInit: true } citizens)
                return;

            foreach (var person in citizens._aiCitizens)
            {
                if (person.Exists() && person.Object.ActiveInHierarchy && !person.IsDead)
                    Look(person);
            }
        }

        private void Look(AIController person)
        {
            Looked++;
            var at = person.Transform.Position;
            string name = person.Object.Name;
            if (!Walk.IsWalkable(at))
                Note("off the walkway", $"{name} off the walkway at {at}, going to {person.Destination}");

            // The ground that is drawn and driven on, not the walkway's idea of it.
            var under = new QueryFilter { Layers = LayerMask.Of(Layers.Road) };
            if (Physics.Raycast(at + Vector3.Up * 2, -Vector3.Up, out var ground, 4, under)
                && MathF.Abs(at.Y - ground.Point.Y) > 0.06f)
            {
                string way = at.Y > ground.Point.Y ? "above" : "below";
                Note("off the ground", $"{name} {MathF.Abs(at.Y - ground.Point.Y):0.00} m {way} the ground at {at}");
            }

            var flat = new Vector2(at.X, at.Z);
            if (Lots.FirstOrDefault(lot => lot.Contains(flat, 0.15f)) is { } lot)
                Note("in a building", $"{name} in the {lot.Kind} at {lot.Centre}, at {at}");

            // A car passes through people, by design; nothing else that stands should. A tree's collider stands
            // wider than its trunk, so for a tree it is the trunk that counts.
            var solids = new QueryFilter { Layers = LayerMask.Of(Layers.Default, Layers.Tree) };
            if (Physics.OverlapSphere(at + Vector3.Up * 1.1f, 0.05f, touching, solids)
                && touching.Find(thing => thing.Object.Layer != Layers.Tree
                    || Vector3.Distance(thing.Transform.Position with { Y = 0 }, at with { Y = 0 }) < TrunkReach)
                    is { } inside)
            {
                string thing = inside.Object.Name;
                Note("in " + thing, $"{name} in {thing} at {at}, going to {person.Destination}");
            }
        }

        private void Note(string kind, string fault) => faults.TryAdd(kind, $"at {Clock.RealTime:0.0} s, {fault}");
    }
}
