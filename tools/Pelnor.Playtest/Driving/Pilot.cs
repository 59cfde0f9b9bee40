using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>
/// Drives round the circuit as a player does: it looks ahead, steers for that point and brakes for bends.
/// </summary>
public sealed class Pilot(GameDriver game, Hands hands, PN_CarController? car = null)
{
    private const float LapTimeout = 240;

    /// <summary>Metres a second squared of cornering that it dares.</summary>
    private const float Grip = 5;

    private const float WheelBase = 2.6f;

    private static readonly IReadOnlyList<Vector3> Line = Circuit.CentreLine;

    public PN_CarController Car { get; } = car ?? Scenes.Find<PN_CarController>()!;

    /// <summary>In km/h.</summary>
    public float SpeedLimit { get; init; } = float.PositiveInfinity;

    /// <summary>Metres by which the car has strayed furthest from the middle of the road.</summary>
    public float WidestLine { get; private set; }

    private Vector3 Position => Car.Transform.Position with { Y = 0 };

    /// <summary>Drives one lap, or a share of one, from wherever the car is.</summary>
    public void Lap(float share = 1)
    {
        int at = Enumerable.Range(0, Line.Count).MinBy(index => Vector3.Distance(Line[index], Position));
        int end = at + (int)(Line.Count * share);
        game.Until(
            () =>
            {
                while (Vector3.Distance(PointAt(at + 1), Position) < Vector3.Distance(PointAt(at), Position))
                    at++;

                WidestLine = MathF.Max(WidestLine, Vector3.Distance(PointAt(at), Position));
                HeadFor(PointAt(at + 2 + (int)(Car.speed / 40)), SafeSpeed(at));
                return at >= end;
            },
            LapTimeout,
            "the end of the lap");
    }

    /// <summary>Follows the road until a point on it is so near.</summary>
    public void Approach(Vector3 point, float distance)
    {
        while (Vector3.Distance(Position, point) > distance)
            Lap(2f / Line.Count);
    }

    /// <summary>One frame's worth of steering for a point, at up to a speed in km/h.</summary>
    public void HeadFor(Vector3 point, float speed)
    {
        const float SteerSlack = 0.06f;
        const float SpeedSlack = 8;

        var local = Car.Transform.InverseTransformPoint(point) with { Y = 0 };
        float wantedDegrees = MathF.Atan(2 * WheelBase * local.X / local.LengthSquared()) * Maths.RadToDeg;
        float wanted = wantedDegrees / Car.steerAngle;
        int steer = MathF.Abs(wanted) > SteerSlack && Car.steerInput / wanted < 1 && Car.speed > SpeedSlack
            ? MathF.Sign(wanted)
            : 0;
        hands.Work(Car.speed < speed ? 1 : Car.speed > speed + SpeedSlack ? -1 : 0, steer);
    }

    private static Vector3 PointAt(int index) => Line[index % Line.Count] with { Y = 0 };

    /// <summary>The speed for the tightest bend within braking distance.</summary>
    private float SafeSpeed(int at)
    {
        float speed = SpeedLimit;
        for (int ahead = at; ahead < at + 3 + Car.speed / 12; ahead++)
        {
            var (first, second) = (PointAt(ahead + 1) - PointAt(ahead), PointAt(ahead + 2) - PointAt(ahead + 1));
            float radius = first.Length() / (Vector3.Angle(first, second) * Maths.DegToRad);
            speed = MathF.Min(speed, MathF.Sqrt(Grip * radius) * 3.6f);
        }

        return speed;
    }
}
