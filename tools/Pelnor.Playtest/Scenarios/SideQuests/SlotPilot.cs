using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>
/// Parks as a player does: it drives out through a few points past the slot's mouth, so that the car points away from the slot, then backs
/// in along the slot's middle line, steering for a point a few metres behind the car on that line.
/// </summary>
internal sealed class SlotPilot(GameDriver game, Hands hands, PN_CarController car)
{
    private const float WheelBase = 2.6f;

    /// <summary>Metres behind the car, along the slot's middle line, of the point that it backs towards.</summary>
    private const float LookBehind = 5;

    /// <summary>In km/h: the pace of the drive out and of the reversing.</summary>
    private const float OutSpeed = 16, BackSpeed = 7;

    private Vector3 Position => car.Transform.Position with { Y = 0 };

    /// <summary>
    /// Through <paramref name="approach"/>, driving, so that the car ends up pointing away from the slot; then back
    /// into the slot whose middle and forward way are given, until <paramref name="done"/>.
    /// </summary>
    public void Park(Vector3 centre, Vector3 forward, IReadOnlyList<Vector3> approach, Func<bool> done,
        float timeout = 60)
    {
        centre = centre with { Y = 0 };
        foreach (var point in approach)
            DriveThrough(point, done, timeout);

        game.Until(
            () =>
            {
                if (done())
                    return true;

                float along = Vector3.Dot(Position - centre, forward);
                var aim = centre + forward * MathF.Min(along + LookBehind, 0.5f);
                BackFor(aim, along > -1.2f ? 3 : BackSpeed);
                return false;
            },
            timeout,
            "the car backed into the slot");
        hands.LetGo();
    }

    private void DriveThrough(Vector3 point, Func<bool> done, float timeout) => game.Until(
        () =>
        {
            if (done() || Vector3.Distance(Position, point) < 2.5f)
                return true;

            var local = car.Transform.InverseTransformPoint(point) with { Y = 0 };
            Steer(local, car.speed < OutSpeed ? 1 : car.speed > OutSpeed + 5 ? -1 : 0);
            return false;
        },
        timeout,
        $"the car out at {point}");

    /// <summary>Reversing, the back of the car leads: the same geometry, seen from the tail.</summary>
    private void BackFor(Vector3 point, float speed)
    {
        var local = car.Transform.InverseTransformPoint(point) with { Y = 0 };
        float rolling = Vector3.Dot(car.rigid.Velocity, car.Transform.Forward) * 3.6f;
        Steer(local, rolling > -speed ? -1 : rolling < -speed - 3 ? 1 : 0);
    }

    private void Steer(Vector3 local, int pedal)
    {
        const float SteerSlack = 0.06f;
        float wantedDegrees = MathF.Atan(2 * WheelBase * local.X / MathF.Max(local.LengthSquared(), 1)) * Maths.RadToDeg;
        float wanted = wantedDegrees / MathF.Max(car.steerAngle, 1);
        int steer = MathF.Abs(wanted) > SteerSlack && car.steerInput / wanted < 1 ? MathF.Sign(wanted) : 0;
        hands.Work(pedal, steer);
    }
}
