using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>
/// Photographs the heads-up display in the city, on foot and in the car, standing and at speed, with the minimap and
/// the quest banner, each brought up as a player brings it up; run it with each <c>--size</c> to see that nothing overlaps
/// or is cut off.
/// </summary>
public sealed class HudScenario()
    : CityScenario("hud", "Shows the walker's and the car's heads-up display in the city, at speed, and the car call")
{
    /// <summary>Metres of straight road on which to get up speed, and km/h at which the display is photographed.</summary>
    private const float StraightLength = 70, ShotSpeed = 45;

    /// <summary>Metres of the straight left for braking.</summary>
    private const float RunOut = 30;

    protected override void Prepare(PlayerModel player) => (player.name, player.currentGold) = ("Ria Calloway", 12450);

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheCity();
        game.Wait(1);
        game.Shot("foot");

        var preset = CameraPresets.Data.listCamLength[0];
        var freeLook = City.camFreeLook!.Lens;
        game.Expect((freeLook.FarClip, freeLook.FieldOfView) == (preset.farClipPlane, preset.FOV), "the free look set");

        var walker = new Walker(game);
        game.Press(Key.W);
        game.Press(Key.A);
        game.Wait(0.8f);
        game.Expect(Input.VirtualAxis(Axes.Vertical).Value is > 0.5f and < 1, "the keys to push the stick");
        game.Expect(City.player!.Require<CharacterMotor>().GroundSpeed > 1, "the walker to walk");
        game.Shot("foot-walking");
        game.Release(Key.W);
        game.Release(Key.A);
        game.Wait(0.2f);
        game.Expect(Input.VirtualAxis(Axes.Vertical).Value == 0);

        GetIn(walker);
        // The quests that drop the banner in are not played in the city yet: it is asked for here as the quest
        // manager does when it takes up the player's quest.
        var hud = UIManager.Instance.Ingame.hudUI!;
        game.Expect(QuestManager.Ins.currentQuest != null, "the player's quest taken up");
        hud.SetQuestNotice();
        game.Until(() => hud.mainQuest!.ActiveInHierarchy, timeout: 1, "the quest banner");
        game.Wait(1);
        game.Shot("car");

        var keys = new KeyHands(game);
        var pilot = new RoadPilot(game, keys, City.carDrive!.Require<PN_CarController>());
        AtSpeed(game, keys, pilot, hud);

        walker.OutOfTheCar();
        CallTheCar(game, walker);
    }

    private static void GetIn(Walker walker) => walker.IntoTheCar(City.playerCar!);

    /// <summary>
    /// Gets up speed on a long straight and swings the car into a full-lock turn: the tyres let go, but a slide earns
    /// nothing, so the stunt notice stays shut. The road's coins may still pay on the way.
    /// </summary>
    private static void AtSpeed(GameDriver game, KeyHands keys, RoadPilot pilot, UIHUD hud)
    {
        pilot.SpeedLimit = 80;
        pilot.DriveTo(StraightAhead(pilot.Car.Transform.Position), within: RunOut);
        keys.Work(1, 0);
        game.Until(() => pilot.Car.speed > ShotSpeed, timeout: 4, "speed on the straight");
        game.Shot("car-speed");

        keys.Work(1, 1);
        game.Until(() => CarController.Instance!.isDrifting, timeout: 2, "the tyres to let go");
        game.Wait(0.6f);
        keys.Work(-1, 0);
        game.Wait(1.5f);
        pilot.Stop();
        // The notice's count is kept after it closes, so nothing was ever counted on it.
        game.Expect(!hud.isOpenCurrency && hud.currentValue == 0, "no stunt notice for the slide");
    }

    /// <summary>
    /// The far end of the long straight road nearest a point, so that the car gets up speed along the whole of it.
    /// </summary>
    private static Vector3 StraightAhead(Vector3 near)
    {
        var roads = CityPlan.Load().Roads;
        var (first, second) = CityPlan.Load().Streets
            .SelectMany(street => street.Carriageway.Zip(street.Carriageway.Skip(1)))
            .Where(run => Vector3.Distance(run.First, run.Second) >= StraightLength)
            .MinBy(run => Distance(run.First, run.Second, near));
        var way = new List<Vector3>();
        return new[] { first, second }.MaxBy(end => roads.FindRoute(near, end, way) ? Length(way) : float.MinValue);
    }

    private static float Length(List<Vector3> line) => line.Zip(line.Skip(1), Vector3.Distance).Sum();

    private static float Distance(Vector3 a, Vector3 b, Vector3 point)
    {
        var along = b - a;
        float share = Maths.Clamp01(Vector3.Dot(point - a, along) / along.LengthSquared());
        return Vector3.Distance(point with { Y = 0 }, a + along * share);
    }

    /// <summary>Walks away from the car until it is taken away and the call is offered, then calls it.</summary>
    private static void CallTheCar(GameDriver game, Walker walker)
    {
        var car = City.playerCar!.Position;
        walker.To(
            () => car + (City.player!.Position - car).Normalized * (CharacterIngameController.CarLeftBehind + 5),
            within: 1,
            done: () => game.CanClick("Call car"));
        game.Until(() => game.CanClick("Call car"), timeout: 5, "the call for the car");
        game.Wait(0.5f);
        game.Shot("foot-call");

        game.Click("Call car");
        game.Until(() => City.playerCar != null, timeout: 3, "the own car called");
        game.Wait(1.5f);
        game.Shot("foot-called");
    }
}
