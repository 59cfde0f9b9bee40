using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>
/// Drives a car along the town's roads as a player does: it looks ahead along a route, slows for bends and for
/// what stands in front, and backs off and tries again when it is stuck.
/// </summary>
internal sealed class RoadPilot(GameDriver game, Hands hands, PN_CarController car)
{
    /// <summary>Metres a second squared of cornering that it dares.</summary>
    private const float Grip = 4.5f;

    /// <summary>Seconds of standing still against its will after which it backs off.</summary>
    private const float StuckSeconds = 2.5f;

    /// <summary>Seconds of waiting behind something before it backs off and tries round it.</summary>
    private const float BlockedSeconds = 9;

    private const float ReverseSeconds = 1.6f;

    private readonly Pilot steering = new(game, hands, car);
    private readonly List<Vector3> route = [];

    public PN_CarController Car => car;

    /// <summary>In km/h.</summary>
    public float SpeedLimit { get; set; } = 50;

    private Vector3 Position => car.Transform.Position with { Y = 0 };

    /// <summary>Drives by the roads to near a point.</summary>
    public void DriveTo(Vector3 point, float within = 8, float timeout = 150)
    {
        var roads = CityPlan.Load().Roads;
        game.Expect(roads.FindRoute(car.Transform.Position, point, route), $"a way by road to {point}");
        route.Add(point);
        Follow(route, within, timeout);
    }

    /// <summary>Drives along a line of points until the last is so near.</summary>
    public void Follow(IReadOnlyList<Vector3> line, float within, float timeout)
    {
        int at = 0;
        float stuck = 0;
        var end = line[^1] with { Y = 0 };
        game.Until(
            () =>
            {
                while (at < line.Count - 1 && Distance(line[at + 1]) < Distance(line[at]) + 0.5f)
                    at++;

                if (Vector3.Distance(Position, end) < within)
                    return true;

                var ahead = line[Math.Min(at + 1 + (int)(car.speed / 30), line.Count - 1)];
                float speed = MathF.Min(SafeSpeed(line, at), ClearSpeed());
                stuck = car.speed < 2 ? stuck + game.FrameSeconds : 0;
                if (stuck > (speed > 5 ? StuckSeconds : BlockedSeconds))
                {
                    BackOff(ahead);
                    stuck = 0;
                }

                if (speed < 1)
                    hands.Work(car.speed > 1.5f ? -1 : 0, 0);
                else
                    steering.HeadFor(ahead, speed);

                return false;
            },
            timeout,
            $"the car within {within} m of {end}");
    }

    /// <summary>Drives straight at a point, off the road if need be, until something is done.</summary>
    public void Ram(Func<Vector3> point, Func<bool> done, float speed = 32, float timeout = 20)
    {
        float stuck = 0;
        game.Until(
            () =>
            {
                stuck = car.speed < 2 ? stuck + game.FrameSeconds : 0;
                if (stuck > StuckSeconds)
                {
                    BackOff(point());
                    stuck = 0;
                }

                steering.HeadFor(point(), speed);
                return done();
            },
            timeout,
            "the blow to land");
    }

    /// <summary>Brakes to a standstill.</summary>
    public void Stop()
    {
        hands.Work(-1, 0);
        game.Until(() => car.speed < PN_CarController.Standstill, timeout: 10, "the car to stop");
        hands.LetGo();
    }

    private float Distance(Vector3 point) => Vector3.Distance(Position, point with { Y = 0 });

    /// <summary>Backs away, steering the other way, to come at the way ahead again.</summary>
    private void BackOff(Vector3 ahead)
    {
        var local = car.Transform.InverseTransformPoint(ahead);
        int steer = local.X > 0 ? -1 : 1;
        hands.Work(-1, steer);
        game.Wait(ReverseSeconds);
        hands.Work(-1, 0);
        game.Wait(0.4f);
        hands.LetGo();
    }

    /// <summary>The speed for the tightest bend ahead within braking distance.</summary>
    private float SafeSpeed(IReadOnlyList<Vector3> line, int at)
    {
        float speed = SpeedLimit;
        float looked = 0;
        for (int i = at; i + 2 < line.Count && looked < 15 + car.speed; i++)
        {
            var (first, second) = (line[i + 1] - line[i], line[i + 2] - line[i + 1]);
            looked += first.Length();
            float angle = Vector3.Angle(first with { Y = 0 }, second with { Y = 0 }) * Maths.DegToRad;
            if (angle < 0.05f)
                continue;

            float radius = MathF.Max(second.Length(), 3) / angle;
            speed = MathF.Min(speed, MathF.Max(14, MathF.Sqrt(Grip * radius) * 3.6f));
        }

        return speed;
    }

    /// <summary>Slows for a car or a wall in front, and stops short of it.</summary>
    private float ClearSpeed()
    {
        float reach = 5 + car.speed / 3.6f * 1.6f;
        var from = car.Transform.Position + Vector3.Up * 0.9f + car.Transform.Forward * 2.6f;
        var filter = new QueryFilter { Layers = LayerMask.Of(Layers.Car, Layers.Default), Ignore = car.Transform };
        if (!Physics.SphereCast(from, 0.9f, car.Transform.Forward, out var hit, reach, filter))
            return SpeedLimit;

        return Maths.Clamp((hit.Distance - 3) * 4, 0, SpeedLimit);
    }
}
