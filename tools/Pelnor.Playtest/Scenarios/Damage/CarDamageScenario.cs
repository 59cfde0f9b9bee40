/*
 * Drives a car by key presses into the end wall of a walled street, again and again, and checks
 * and photographs each stage from broken glass to burning wreck. Start returns once the car is
 * seated and the driving screen is open. Play then wears down the durability in the current car's
 * record, so its stages only work in this order. DriveUntil does all the driving and lifts its
 * keys on arrival, which Stop relies on to let the car roll to rest.
 */
using System.Runtime.CompilerServices;
using PN.Parking;

namespace Pelnor.Playtest;

public sealed class CarDamageScenario()
    : ReturningPlayerScenario("car-damage", "Crashes a car through every stage of damage")
{
    private const float Kmh = 3.6f;

    private static readonly Vector3 FrontQuarter = new(3.6f, 1.9f, 5);
    private static readonly Vector3 RearQuarter = new(3.6f, 1.9f, -5);
    /// <summary>
    /// With the car in lane 0, x = -5.4 lies beyond the side wall at -4.6 and looks over its 0.7 m
    /// blocks, so a car still against the end wall can be photographed.
    /// </summary>
    private static readonly Vector3 OverTheWall = new(-5.4f, 2.8f, 5.6f);

    private readonly CrashYard yard = new();
    private GameDriver game = null!;
    private PN_CarController car = null!;

    private static CarModel Record => DataManager.Instance.CurrentCar!;

    private PN_Damage Damage => car.Require<PN_Damage>();

    private Vector3 Position => car.Transform.Position;

    public override void Start(GameDriver game)
    {
        this.game = game;
        base.Start(game);
        game.Boot();

        Scenes.Register(yard.Definition);
        SceneHelper.LoadScene(nameof(CrashYard), _ => car = yard.SeatPlayer());
        game.Until(() => car != null && IsOpen<UIIngame>());
    }

    public override void Play(GameDriver game)
    {
        game.Wait(1);
        Photograph("0-sound", FrontQuarter);
        BurstTheGlass();
        ScrapeADoorOpen();

        CrashDownTo(50);
        Photograph("4-dirt", FrontQuarter);

        CrashDownTo(40);
        game.Expect(Damage.smoke!.IsEmitting && !Damage.fire!.IsEmitting);
        Photograph("5-smoke", FrontQuarter);

        // The blow that crosses 10 must leave some durability, because the car has to burn here
        // without yet being destroyed.
        CrashDownTo(10);
        game.Expect(Damage.smoke.IsEmitting && Damage.fire!.IsEmitting && !Damage.isDestroy);
        Photograph("6-fire", FrontQuarter);
        BlowUp();
    }

    private void ScrapeADoorOpen()
    {
        var door = car.Object.GetAllInChildren<ImpactDoorSystem>().Single(door => door.isDoorLeft);
        BackOff(140);
        while (!Record.ImpactDoorLeft)
        {
            int hits = door.numberImpact;
            // The wall stands at x = -4.6, so heading for -4.5 presses the car's left side against
            // it until the door counts another hit.
            DriveUntil(() => door.numberImpact > hits, lane: -4.5f);
            // Pulls clear of the wall so that the next try meets it afresh.
            DriveUntil(() => Position.X > -3, lane: -2);
        }

        DriveUntil(() => Position.X > -0.5f, lane: 0);
        Stop();
        game.Expect(door.m_hinge.Angle >= 10 && !Record.ImpactDoorRight);
        Photograph("3-door", RearQuarter with { X = -RearQuarter.X });
    }

    private void BurstTheGlass()
    {
        while (!Damage.isBrokenGlass)
            Ram(metresPerSecond: 17);

        game.Wait(0.2f);
        Photograph("1-glass", OverTheWall);
        BackOff(8);
        game.Expect(Damage.meshGlass.All(window => window.SharedMaterial == CarMaterials.BrokenGlass));
        game.Expect(car.Object.GetInChildren<ImpactBumperSystem>()!.m_hinge.Angle >= 10);
        Photograph("2-bumper", FrontQuarter);
    }

    private void CrashDownTo(float durability)
    {
        while (Record.Durability > durability)
            Ram(metresPerSecond: 13);

        // From 8 m back, a camera 5 m ahead of the car still stands short of the end wall.
        BackOff(8);
    }

    private void BlowUp()
    {
        BackOff(40);
        DriveUntil(() => car.speed > 35, lane: 0);
        game.Shot("damage-7-driving");
        while (Record.Durability > 0)
            Ram(metresPerSecond: 17);

        game.Wait(0.25f);
        game.Expect(Damage.isDestroy && Damage.destroyParticle!.IsPlaying && !car.canControl);
        Photograph("8-explosion", OverTheWall);

        game.Click("close");
        game.Wait(2);
        game.Expect(Damage.fireDestroy!.IsEmitting && !Damage.meshGlass.Any(window => window.Enabled));
        Photograph("9-wreck", OverTheWall);
        game.Shot("damage-9-wreck-behind");
    }

    private void Photograph(string stage, Vector3 from) => yard.Photograph(game, $"damage-{stage}", from);

    private void Ram(float metresPerSecond)
    {
        // Closer than 15 m there is little room to gain speed, so the car first reverses to 40 m.
        if (Position.Z > CrashYard.End - 15)
            BackOff(40);

        float before = Record.Durability;
        DriveUntil(() => Record.Durability < before, lane: 0, metresPerSecond * Kmh);
    }

    private void BackOff(float metres)
    {
        game.Wait(0.5f);
        DriveUntil(() => Position.Z < CrashYard.End - metres, lane: 0, kmh: 30, pedal: Key.S);
        Stop();
    }

    private void Stop() => game.Until(() => car.speed < PN_CarController.Standstill);

    /// <summary>Taps the keys to hold a speed and to head for a line along the street, at x = lane.</summary>
    private void DriveUntil(
        Func<bool> done, float lane, float kmh = 45, Key pedal = Key.W,
        [CallerArgumentExpression(nameof(done))] string awaited = "")
    {
        const float DegreesPerMetre = 4, Slack = 1.5f, DegreesAtFullLock = 25;

        game.Until(Drive, awaited: awaited);

        bool Drive()
        {
            float heading = Maths.DeltaAngle(0, car.Transform.Euler.Y) * car.direction;
            // Degrees still to steer, positive to the right. One metre left of the lane, pointing
            // straight with centred wheels, gives 4, so D goes down; once steerInput reaches 0.1
            // the sum is 4 - 2.5 = 1.5, within the slack, and D comes up.
            float turn = (lane - Position.X) * DegreesPerMetre - heading - car.steerInput * DegreesAtFullLock;
            // Read before the keys are set, so that arrival lifts all three in the step that ends
            // the wait.
            bool arrived = done();
            Set(pedal, !arrived && car.speed < kmh);
            Set(Key.D, !arrived && turn > Slack);
            Set(Key.A, !arrived && turn < -Slack);
            return arrived;
        }
    }

    private void Set(Key key, bool down)
    {
        if (down && !Input.IsHeld(key))
            game.Press(key);
        else if (!down)
            game.Release(key);
    }
}
