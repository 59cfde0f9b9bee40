using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>
/// Drives a car by keys along the lanes of the town at a steady pace, as a careful player does: it steers for a
/// point a little way ahead on its lane, slows for bends and for what stands in front, and backs off when stuck.
/// </summary>
internal sealed class LaneDriver(GameDriver game, Hands hands, PN_CarController car)
{
    /// <summary>Metres a second squared of cornering that it dares.</summary>
    private const float Grip = 3.5f;

    /// <summary>The slowest that it takes a bend, in km/h.</summary>
    private const float BendSpeed = 12;

    /// <summary>Metres ahead on the lane that it steers for, at a standstill and for each metre a second.</summary>
    private const float LookAhead = 4.5f, LookAheadPerSpeed = 0.55f;

    private const float StuckSeconds = 3, ReverseSeconds = 1.4f;

    private readonly Pilot steering = new(game, hands, car);
    private readonly List<Vector3> route = [];
    private readonly RoadNetwork roads = CityPlan.Load().Roads;

    public PN_CarController Car => car;

    /// <summary>In km/h.</summary>
    public float SpeedLimit { get; set; } = 36;

    private Vector3 Position => car.Transform.Position with { Y = 0 };

    private float MetresPerSecond => car.speed / 3.6f;

    /// <summary>Drives by the lanes to near a point.</summary>
    public void DriveTo(Vector3 point, float within = 8, float timeout = 120)
    {
        game.Expect(roads.FindRoute(car.Transform.Position, point, route), $"a way by road to {point}");
        route.Add(point);
        Follow([Position, .. route], within, timeout);
    }

    /// <summary>Drives along a line of points until its end is so near.</summary>
    public void Follow(Vector3[] line, float within, float timeout)
    {
        for (int i = 0; i < line.Length; i++)
            line[i].Y = 0;

        float along = 0, stuck = 0;
        float length = line.Zip(line.Skip(1), Vector3.Distance).Sum();
        game.Until(
            () =>
            {
                along = Progress(line, along);
                if (Vector3.Distance(Position, line[^1]) < within)
                    return true;

                float lead = LookAhead + LookAheadPerSpeed * MetresPerSecond;
                var ahead = CityStreet.PointAlong(line, MathF.Min(along + lead, length));
                float speed = MathF.Min(BendsSpeed(line, along, length), ClearSpeed());
                stuck = car.speed < 2 && speed > 5 ? stuck + game.FrameSeconds : 0;
                if (stuck > StuckSeconds)
                {
                    BackOff(ahead);
                    stuck = 0;
                }
                else if (speed < 1)
                {
                    hands.Work(car.speed > 1.5f ? -1 : 0, 0);
                }
                else
                {
                    steering.HeadFor(ahead, speed);
                }

                return false;
            },
            timeout,
            $"the car within {within} m of {line[^1]}");
    }

    /// <summary>Brakes to a standstill.</summary>
    public void Stop()
    {
        hands.Work(-1, 0);
        game.Until(() => car.speed < PN_CarController.Standstill, timeout: 10, "the car to stop");
        hands.LetGo();
    }

    /// <summary>
    /// The distance along the line of the point nearest the car, searched a little way on from the last, so that a
    /// line that doubles back is not cut short.
    /// </summary>
    private float Progress(Vector3[] line, float previous)
    {
        float best = previous, bestGap = float.PositiveInfinity, start = 0;
        for (int i = 0; i < line.Length - 1; i++)
        {
            float span = Vector3.Distance(line[i], line[i + 1]);
            if (start + span >= previous - 1 && start <= previous + 25 && span > 0)
            {
                float t = Maths.Clamp(Vector3.Dot(Position - line[i], line[i + 1] - line[i]) / (span * span), 0, 1);
                float at = start + t * span;
                float gap = Vector3.Distance(Position, Vector3.Lerp(line[i], line[i + 1], t));
                if (at >= previous - 1 && gap < bestGap)
                    (best, bestGap) = (at, gap);
            }
            start += span;
        }

        return MathF.Max(best, previous);
    }

    /// <summary>The speed for the tightest bend within braking distance, from how fast the lane turns.</summary>
    private float BendsSpeed(Vector3[] line, float along, float length)
    {
        const float Step = 3;
        float speed = SpeedLimit;
        float reach = 8 + MetresPerSecond * MetresPerSecond / 8;
        for (float d = 0; d < reach && along + d + 2 * Step < length; d += Step)
        {
            var a = CityStreet.PointAlong(line, along + d);
            var b = CityStreet.PointAlong(line, along + d + Step);
            var c = CityStreet.PointAlong(line, along + d + 2 * Step);
            float angle = Vector3.Angle(b - a, c - b) * Maths.DegToRad;
            if (angle < 0.02f)
                continue;

            float radius = Step / angle;
            speed = MathF.Min(speed, MathF.Max(BendSpeed, MathF.Sqrt(Grip * radius) * 3.6f));
        }

        return speed;
    }

    /// <summary>Slows for a car or a wall in front, and stops short of it.</summary>
    private float ClearSpeed()
    {
        float reach = 5 + MetresPerSecond * 1.6f;
        var from = car.Transform.Position + Vector3.Up * 0.9f + car.Transform.Forward * 2.6f;
        var filter = new QueryFilter { Layers = LayerMask.Of(Layers.Car, Layers.Default), Ignore = car.Transform };
        if (!Physics.SphereCast(from, 0.9f, car.Transform.Forward, out var hit, reach, filter))
            return SpeedLimit;

        return Maths.Clamp((hit.Distance - 3) * 4, 0, SpeedLimit);
    }

    /// <summary>Backs away, steering the other way, to come at the way ahead again.</summary>
    private void BackOff(Vector3 ahead)
    {
        int steer = car.Transform.InverseTransformPoint(ahead).X > 0 ? -1 : 1;
        hands.Work(-1, steer);
        game.Wait(ReverseSeconds);
        hands.Work(-1, 0);
        game.Wait(0.4f);
        hands.LetGo();
    }
}
