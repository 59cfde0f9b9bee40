using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>
/// Follows the objective's mark to the first quest's goal as a player does, on foot and in the car: ahead, with the
/// goal behind the view, and on the way to it, each time holding the mark to the distance and to the room that the
/// controls leave it. Then it photographs a trail of race coins laid on a road, from the car, as a gallery does. Run it with each
/// <c>--size</c> to see the mark at each screen.
/// </summary>
public sealed class MarkerScenario() : CityScenario(
    "marker",
    "Follows the objective's mark on foot and in the car, ahead and behind, and photographs a race's coins from the road")
{
    /// <summary>Metres from the car to the first coin when the trail is first photographed, and between coins.</summary>
    private const float TrailAhead = 60, CoinSpacing = 14;

    /// <summary>
    /// Metres of road along which the coins are laid, metres driven before they are first photographed, and metres
    /// left after them to the end of the road.
    /// </summary>
    private const float TrailLength = 180, TrailLead = 25, TrailEnd = 20;

    /// <summary>Metres from the goal at which the walk stops, and which the drive keeps from it.</summary>
    private const float ShortOfTheGoal = 9, ClearOfTheGoal = 8;

    /// <summary>Degrees off the view within which the goal counts as ahead, and beyond which as behind it.</summary>
    private const float Ahead = 10, Behind = 120;

    private static UIArrow Arrow => UIManager.Instance.Ingame.arrowUI!;

    private static MissionMarker Marker => MissionMarker.Instance!;

    private static Transform Followed => City.characterCamera!.MainTarget!;

    private static Widget Pointer => (Widget)Arrow.arrow!;

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheCity();
        game.Expect(MissionMarker.Instance.Exists(), "a mission marker on the city's camera");
        game.Until(() => Pointer.ActiveInHierarchy && Arrow.meter!.Text.Length > 0, timeout: 3, "the objective's mark");
        Turn(game, until: () => AngleToGoal() < Ahead, "the goal ahead");
        Check(game, "ahead on foot");
        game.Expect(!PinnedToASide(), "a goal ahead marked where it is");
        game.Shot("foot");

        Turn(game, until: () => AngleToGoal() > Behind, "the goal behind the view");
        Check(game, "behind on foot");
        game.Expect(PinnedToASide(), "a goal behind the view pinned to a side");
        game.Shot("foot-behind");

        WalkTowardTheGoal(game);
        GetIn(game, new Walker(game));
        game.Wait(1.5f);
        Check(game, "in the car");
        game.Shot("car");

        var keys = new KeyHands(game);
        var pilot = new RoadPilot(game, keys, City.carDrive!.Require<PN_CarController>());
        PhotographCoins(game, pilot);
    }

    /// <summary>
    /// The number is twice the distance from whom the camera follows, and the pin and its number lie on the screen
    /// clear of every control and panel of the display.
    /// </summary>
    private static void Check(GameDriver game, string where)
    {
        int expected = (int)(2 * Vector3.Distance(Marker.target, Followed.Position));
        game.Expect(Math.Abs(Marker.meter - expected) <= 1 && Arrow.meter!.Text == $"{Marker.meter}M",
            $"{where}: the mark to read {expected}M, not {Arrow.meter!.Text}");

        var mark = Pointer.Rect.WorldArea;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        game.Expect(screen.Contains(mark.Min) && screen.Contains(mark.Max), $"{where}: the mark {mark} on the screen");
        foreach (var part in HudParts())
        {
            var area = part.Rect.WorldArea;
            game.Expect(area.Intersect(mark).IsEmpty, $"{where}: the mark {mark} clear of {part.Name} {area}");
        }
    }

    /// <summary>
    /// What the display shows, which the mark must leave clear: its controls and its panels, but not the free look's
    /// area, which is the whole screen.
    /// </summary>
    private static IEnumerable<Widget> HudParts()
    {
        string[] panels = ["Minimap", "Money", "Quest", "Dashboard"];
        return Pointing.ReachableControls()
            .Where(control => control.Rect.WorldArea.Width < Screen.Width / 2)
            .Concat(Scenes.ActiveObjects().OfType<Widget>().Where(widget => panels.Contains(widget.Name)))
            .Where(widget => widget.Rect.Scale != Vector3.Zero && !widget.Transform.IsWithin(Arrow.Transform));
    }

    private static bool PinnedToASide()
    {
        float x = Pointer.Rect.WorldArea.Center.X, side = 1.3f * Arrow.img!.Rect.WorldArea.Width;
        return MathF.Abs(x - side) < 2 || MathF.Abs(x - (Screen.Width - side)) < 2;
    }

    /// <summary>Drags the screen to the right, a little at a time, to turn the camera until something holds.</summary>
    private static void Turn(GameDriver game, Func<bool> until, string what)
    {
        var from = new Vector2(Screen.Width * 0.6f, Screen.Height * 0.5f);
        for (int drag = 0; drag < 80 && !until(); drag++)
        {
            game.PressMouse(from);
            for (int step = 1; step <= 4; step++)
            {
                game.MoveMouse(from + new Vector2(step * 6, 0));
                game.Frame();
            }

            game.ReleaseMouse(from + new Vector2(24, 0));
            game.Frame();
        }

        game.Expect(until(), $"{what}, {AngleToGoal():0}° off the view");
        game.Wait(0.3f);
    }

    private static float AngleToGoal()
    {
        var view = Graphics.MainCamera!.Transform;
        return Vector3.Angle(view.Forward with { Y = 0 }, (Marker.target - view.Position) with { Y = 0 });
    }

    /// <summary>
    /// Walks toward the goal a while, stopping short of it so that the quest waits; the number falls on the way.
    /// </summary>
    private static void WalkTowardTheGoal(GameDriver game)
    {
        int before = Marker.meter;
        new Walker(game).Toward(() => Marker.target, within: ShortOfTheGoal, done: () => false, seconds: 5);
        game.Wait(0.3f);
        game.Expect(Marker.meter < before, $"the number to fall on the way, from {before} to {Marker.meter}");
        Check(game, "walking to the goal");
        game.Shot("foot-walking");
    }

    /// <summary>Gets into the own car, calling it first if it was taken away while the player walked off.</summary>
    private static void GetIn(GameDriver game, Walker walker)
    {
        if (City.playerCar == null)
        {
            game.Click("Call car");
            game.Until(() => City.playerCar != null, timeout: 3, "the own car called");
            game.Wait(2.5f);
        }

        walker.IntoTheCar(City.playerCar!);
    }

    /// <summary>
    /// Lays a trail of coins along the way by road to the end of one of the town's long straights, a way that keeps
    /// clear of the quest's goal, and photographs it from the car 60 m before the first coin, just before it and
    /// among them.
    /// </summary>
    private static void PhotographCoins(GameDriver game, RoadPilot pilot)
    {
        var car = pilot.Car.Transform;
        var (end, road) = WayClearOfTheGoal(car.Position);
        game.Expect(road.Count > 1, "a way by road that keeps clear of the goal");
        var trail = Along(road, TrailAhead + TrailLead, TrailLength);
        var coins = QuestMarks.CoinTrail("Race coins", trail, CoinSpacing).Instantiate(Vector3.Zero, Quaternion.Identity);
        game.Expect(coins.Transform.ChildCount == QuestMarks.Lay(trail, CoinSpacing).Length, "a coin at each place laid");

        // They are only to be looked at: outside a race, every car through a coin would count for the quest under way.
        foreach (var coin in coins.Transform.Children)
            coin.Object.Require<CoinTrigger>().canTrigger = false;

        pilot.SpeedLimit = 40;
        DriveTill(pilot, end, () => Vector3.Distance(car.Position, trail[0]) < TrailAhead && InSight(car, trail[0]));
        game.Shot("coins-60m");
        Check(game, "driving");
        DriveTill(pilot, end, () => Vector3.Distance(car.Position, trail[0]) < 12);
        game.Shot("coins-near");
        DriveTill(pilot, end, () => Vector3.Distance(car.Position, trail[^1]) < TrailLength / 2);
        game.Shot("coins-among");
        pilot.Stop();
    }

    /// <summary>
    /// The end of the first of the long straights whose way by road is long enough for the trail and passes nowhere
    /// near the goal, where a quest's point would stop the drive; and that way.
    /// </summary>
    private static (Vector3 End, List<Vector3> Way) WayClearOfTheGoal(Vector3 from)
    {
        var plan = CityPlan.Load();
        string[] straights = ["Market Street 1", "Garden Lane 1", "East Road 1", "Market Street 4", "Garden Lane 4"];
        foreach (string name in straights)
        {
            var line = plan.Streets.First(street => street.Name == name).Line;
            var end = name.EndsWith('1') ? line.MinBy(point => point.Z) : line.MaxBy(point => point.Z);
            var way = new List<Vector3>();
            if (plan.Roads.FindRoute(from, end, way) && Length(way) > TrailAhead + TrailLead + TrailLength + TrailEnd
                && way.Prepend(from).Zip(way).All(leg => Distance(leg.First, leg.Second, Marker.target) > ClearOfTheGoal))
                return (end, way);
        }

        return (from, []);
    }

    private static float Distance(Vector3 a, Vector3 b, Vector3 point)
    {
        var along = (b - a) with { Y = 0 };
        float share = along.LengthSquared() < 1e-6f ? 0 : Maths.Clamp01(Vector3.Dot((point - a) with { Y = 0 }, along) / along.LengthSquared());
        return Vector3.Distance(point with { Y = 0 }, (a + along * share) with { Y = 0 });
    }

    /// <summary>Within a few degrees of straight ahead of the car.</summary>
    private static bool InSight(Transform car, Vector3 point) =>
        Vector3.Angle(car.Forward with { Y = 0 }, (point - car.Position) with { Y = 0 }) < 12;

    private static void DriveTill(RoadPilot pilot, Vector3 end, Func<bool> done) =>
        pilot.DriveTo(end, within: TrailEnd / 2, timeout: 90, done: done);

    private static float Length(List<Vector3> line) => line.Zip(line.Skip(1), Vector3.Distance).Sum();

    /// <summary>The stretch of a line from so far along it, so long.</summary>
    private static List<Vector3> Along(List<Vector3> line, float start, float length)
    {
        var stretch = new List<Vector3>();
        float travelled = 0;
        for (int i = 1; i < line.Count && travelled < start + length; i++)
        {
            var (a, b) = (line[i - 1], line[i]);
            float segment = Vector3.Distance(a, b);
            float from = Maths.Clamp(start - travelled, 0, segment), to = Maths.Clamp(start + length - travelled, 0, segment);
            if (to > from)
            {
                if (stretch.Count == 0)
                    stretch.Add(Vector3.Lerp(a, b, from / segment));

                stretch.Add(Vector3.Lerp(a, b, to / segment));
            }

            travelled += segment;
        }

        return stretch;
    }
}
