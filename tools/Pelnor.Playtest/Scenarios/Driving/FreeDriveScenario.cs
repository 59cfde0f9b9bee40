/*
 * Drives the circuit through a lap, a ramp jump, a stop with reversing and a stretch by mouse,
 * then pauses, goes home and comes back to the track. Each step starts from wherever the last one
 * left the car, so their order matters. A Pilot steers through the hands it is given, keys first
 * and mouse later, and its WidestLine shows how far the car strayed.
 */
using PN.Parking;

namespace Pelnor.Playtest;

public sealed class FreeDriveScenario()
    : ReturningPlayerScenario("free-drive", "Laps the circuit, jumps, stops and reverses by keys; drives by mouse; goes home")
{
    private const float HalfTheRoad = 7;

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheTrack();
        game.Wait(1);
        game.Shot("grid");

        var keys = new KeyHands(game);
        var pilot = new Pilot(game, keys);
        Lap(game, pilot);
        Jump(game, pilot);
        StopAndReverse(game, keys, pilot.Car);
        DriveByMouse(game);
        PauseAndGoHome(game);

        game.GoToTheTrack();
        game.Hold(Key.W, seconds: 2);
        // Looks the car up anew, since the pilot's car belongs to the visit before going home.
        game.Expect(Scenes.Find<PN_CarController>()!.speed > 20);
    }

    private static void Lap(GameDriver game, Pilot pilot)
    {
        const int Pictures = 6;
        int topGear = 0;
        for (int part = 1; part <= Pictures; part++)
        {
            // Each part is 1.02 / 6 = 0.17 of a lap, so the six together run 2% past a full one.
            pilot.Lap(1.02f / Pictures);
            topGear = Math.Max(topGear, pilot.Car.currentGear);
            game.Shot($"lap-{part}");
        }

        game.Expect(topGear >= 2);
        game.Expect(
            pilot.WidestLine < HalfTheRoad, $"to stay on the road, not {pilot.WidestLine:0.0} m from its middle");
    }

    private static void Jump(GameDriver game, Pilot pilot)
    {
        var car = pilot.Car;
        var (foot, direction) = Circuit.Ramps[0];
        pilot.Approach(foot - direction * 50, distance: 14);
        game.Until(() =>
        {
            float along = Vector3.Dot(car.Transform.Position - foot, direction);
            pilot.HeadFor(foot + direction * (along + 14), speed: 80);
            // Height counts too, so wheels that merely lose contact low down do not pass for a
            // jump.
            return car is { FLCollider.isGrounded: false, RRCollider.isGrounded: false, Transform.Position.Y: > 1 };
        }, timeout: 15, "the car in the air");
        game.Wait(0.15f);
        game.Shot("jump");

        game.Until(() => car.FLCollider.isGrounded && car.RRCollider.isGrounded);
        // Above 0.9 means landing tilted by less than about 26 degrees.
        game.Expect(car.Transform.Up.Y > 0.9f);
    }

    private static void StopAndReverse(GameDriver game, KeyHands keys, PN_CarController car)
    {
        keys.Work(pedal: -1, steer: 0);
        game.Wait(0.6f);
        game.Shot("braking");
        game.Until(() => car.speed < PN_CarController.Standstill, timeout: 6);

        // Taken at standstill while the pedal stays at -1, which now reverses the car; the dot
        // product falls below -4 once it is 4 m behind this spot.
        var (stop, forward) = (car.Transform.Position, car.Transform.Forward);
        game.Until(() => Vector3.Dot(car.Transform.Position - stop, forward) < -4, timeout: 6);
        keys.Work(pedal: 1, steer: 0);
        game.Until(() => car.direction == 1, timeout: 6);
        keys.LetGo();
    }

    private static void DriveByMouse(GameDriver game)
    {
        var mouse = new MouseHands(game);
        var pilot = new Pilot(game, mouse) { SpeedLimit = 45 };
        pilot.Lap(0.4f);
        mouse.LetGo();
        game.Expect(pilot.WidestLine < 2 * HalfTheRoad);
    }

    private static void PauseAndGoHome(GameDriver game)
    {
        game.Tap(Key.Escape);
        game.PointOf("Continue");
        game.Shot("settings");
        // The mouse lap ended on the move, so this shows that the pause holds the car.
        game.Expect(Scenes.Find<PN_CarController>()!.rigid.Velocity.Length() < 0.5f);
        game.Click("Continue");

        game.Click("gear");
        game.Click("Home");
        game.Until(() => IsOpen<UIGarage>() && !IsOpen<UILoading>());
        game.Expect(StateController.Ins.IsState(GameState.Home) && AudioListenerTarget.IsExist);
    }
}
