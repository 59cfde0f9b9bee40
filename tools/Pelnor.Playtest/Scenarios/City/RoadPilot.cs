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

    /// <summary>Metres a second below which a braking car is left to come to rest by itself.</summary>
    private const float CreepSpeed = 0.4f;

    /// <summary>Metres to the side, seconds, and metres looked ahead, for going round a queue that stands.</summary>
    private const float PassOffset = 3.5f, PassSeconds = 6, PassLook = 15;

    /// <summary>In km/h: the pace at which it turns round for a point that lies behind.</summary>
    private const float TurningSpeed = 14;

    /// <summary>Metres, and seconds of the present speed, along the line to the point that it steers for.</summary>
    private const float LookAhead = 6, LookAheadSeconds = 0.7f;

    /// <summary>In km/h, with one more for each metre still to go: the pace at which it comes onto the road.</summary>
    private const float JoiningSpeed = 12;

    /// <summary>Metres from the start of a line within which the car counts as on it.</summary>
    private const float JoinDistance = 6;

    private readonly Pilot steering = new(game, hands, car);
    private readonly List<Vector3> route = [];

    public PN_CarController Car => car;

    /// <summary>In km/h.</summary>
    public float SpeedLimit { get; set; } = 50;

    private Vector3 Position => car.Transform.Position with { Y = 0 };

    /// <summary>Drives by the roads to near a point, or until something is done.</summary>
    public void DriveTo(Vector3 point, float within = 8, float timeout = 150, Func<bool>? done = null)
    {
        var roads = CityPlan.Load().Roads;
        game.Expect(roads.FindRoute(car.Transform.Position, point, route), $"a way by road to {point}");
        route.Add(point);
        Follow(route, within, timeout, done);
    }

    /// <summary>Drives along a line of points until the last is so near, or something is done.</summary>
    public void Follow(IReadOnlyList<Vector3> line, float within, float timeout, Func<bool>? done = null)
    {
        int at = 0;
        float stuck = 0, passing = 0;
        int side = 0;
        var end = line[^1] with { Y = 0 };

        // Off the road, as on a square, it first drives the short way onto the line, then along it.
        bool joined = Distance(line[0]) < JoinDistance;
        game.Until(
            () =>
            {
                MendIfWrecked();
                PassUpAGift();
                joined |= Distance(line[0]) < JoinDistance;
                while (joined && at < line.Count - 2 && Along(line, at) >= 1)
                    at++;

                if (Vector3.Distance(Position, end) < within || done?.Invoke() == true)
                    return true;

                var ahead = joined ? PointAhead(line, at, LookAhead + car.speed / 3.6f * LookAheadSeconds) : line[0];
                if (passing > 0)
                {
                    // Round a queue that does not move, by the next lane.
                    ahead += car.Transform.Right * side * PassOffset;
                    passing -= game.FrameSeconds;
                }

                float speed = MathF.Min(SafeSpeed(line, at), ClearSpeed(ahead, out bool byACar));
                if (!joined)
                    speed = MathF.Min(speed, JoiningSpeed + Distance(line[0]));

                stuck = car.speed < 2 ? stuck + game.FrameSeconds : 0;
                if (stuck > (speed > 5 || !byACar ? StuckSeconds : BlockedSeconds))
                {
                    BackOff(ahead);
                    (stuck, passing, side) = byACar ? (0, PassSeconds, FreerSide()) : (0, 0, 0);
                }

                if (speed < 1)
                    hands.Work(car.speed > 1.5f ? -1 : 0, 0);
                else
                    HeadFor(ahead, speed);

                return false;
            },
            timeout,
            $"the car within {within} m of {end}");
    }

    /// <summary>How far along the segment from point <paramref name="at"/> the car has come: 0 to 1.</summary>
    private float Along(IReadOnlyList<Vector3> line, int at)
    {
        var (from, to) = (line[at] with { Y = 0 }, line[at + 1] with { Y = 0 });
        var segment = to - from;
        float squared = segment.LengthSquared();
        return squared < 1e-4f ? 1 : Vector3.Dot(Position - from, segment) / squared;
    }

    /// <summary>The point of the line so many metres on from where the car stands beside it.</summary>
    private Vector3 PointAhead(IReadOnlyList<Vector3> line, int at, float metres)
    {
        var point = Vector3.Lerp(line[at], line[at + 1], Maths.Clamp(Along(line, at), 0, 1));
        for (int next = at + 1; next < line.Count; next++)
        {
            float left = Vector3.Distance(point, line[next]);
            if (left >= metres)
                return point + (line[next] - point) * (metres / left);

            (metres, point) = (metres - left, line[next]);
        }

        return line[^1];
    }

    /// <summary>
    /// Drives straight at a point, off the road if need be, until something is done; when it has gone past, it
    /// backs up and comes at it again.
    /// </summary>
    public void Ram(Func<Vector3> point, Func<bool> done, float speed = 30, float timeout = 40)
    {
        float stuck = 0;
        game.Until(
            () =>
            {
                if (done())
                    return true;

                MendIfWrecked();
                PassUpAGift();
                bool missed = car.Transform.InverseTransformPoint(point()).Z < 0;
                stuck = car.speed < 2 ? stuck + game.FrameSeconds : 0;
                if (stuck > StuckSeconds || missed)
                {
                    BackOff(point(), missed ? 2 * ReverseSeconds : ReverseSeconds);
                    stuck = 0;
                }

                HeadFor(point(), speed);
                return false;
            },
            timeout,
            "the blow to land");
    }

    /// <summary>
    /// Brakes to a standstill: against the way the car rolls, forwards or backwards, and off the pedals as it all but
    /// stops, since a brake held at rest engages reverse.
    /// </summary>
    public void Stop()
    {
        MendIfWrecked();
        PassUpAGift();
        game.Until(
            () =>
            {
                float rolling = Vector3.Dot(car.rigid.Velocity, car.Transform.Forward);
                if (MathF.Abs(rolling) < CreepSpeed)
                    hands.LetGo();
                else
                    hands.Work(rolling > 0 ? -1 : 1, 0);
                return car.speed < PN_CarController.Standstill;
            },
            timeout: 10,
            "the car to stop");
        hands.LetGo();
    }

    /// <summary>A wreck stops dead, and the game offers to mend it: the pilot takes the offer of an ad.</summary>
    public void MendIfWrecked()
    {
        if (!IsOpen<UIRepair>())
            return;

        hands.LetGo();
        game.Click($"{ADTYPE.REPAIR_POPUP}");
        game.WatchAdToItsEnd();
        game.Until(() => !IsOpen<UIRepair>(), timeout: 5, "the car mended");
    }

    /// <summary>
    /// A gift box turns up near the player now and then, and one driven into opens its popup, which stops the car:
    /// the pilot closes it and drives on.
    /// </summary>
    public void PassUpAGift()
    {
        if (!IsOpen<UIReward>())
            return;

        hands.LetGo();
        game.Until(() => game.CanClick("close"), timeout: 3, "the gift popup's close button");
        game.Click("close");
        game.Until(() => !IsOpen<UIReward>(), timeout: 5, "the gift popup closed");
    }

    private float Distance(Vector3 point) => Vector3.Distance(Position, point with { Y = 0 });

    /// <summary>Backs away, steering the other way, to come at the way ahead again.</summary>
    private void BackOff(Vector3 ahead, float seconds = ReverseSeconds)
    {
        var local = car.Transform.InverseTransformPoint(ahead);
        int steer = local.X > 0 ? -1 : 1;
        hands.Work(-1, steer);
        game.Wait(seconds);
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

    /// <summary>Steers for a point; one well off to the side or behind is turned to at full lock and slowly.</summary>
    private void HeadFor(Vector3 point, float speed)
    {
        var local = car.Transform.InverseTransformPoint(point);
        if (local.Z > MathF.Abs(local.X))
        {
            steering.HeadFor(point, speed);
            return;
        }

        float slow = MathF.Min(speed, TurningSpeed);
        hands.Work(car.speed < slow ? 1 : car.speed > slow + 8 ? -1 : 0, MathF.Sign(local.X));
    }

    /// <summary>The side, -1 left or 1 right, on which there is more room ahead.</summary>
    private int FreerSide()
    {
        float Room(int side)
        {
            var from = car.Transform.Position + Vector3.Up * 0.9f + car.Transform.Right * side * PassOffset;
            var filter = new QueryFilter { Layers = LayerMask.Of(Layers.Car, Layers.Default), Ignore = car.Transform };
            return Physics.SphereCast(from, 0.9f, car.Transform.Forward, out var hit, PassLook, filter)
                ? hit.Distance : PassLook;
        }

        return Room(-1) >= Room(1) ? -1 : 1;
    }

    /// <summary>Slows for a car or a wall on the way to the point steered for, and stops short of it.</summary>
    private float ClearSpeed(Vector3 toward, out bool byACar)
    {
        byACar = false;
        float reach = 5 + car.speed / 3.6f * 1.6f;
        var way = ((toward - car.Transform.Position) with { Y = 0 }).Normalized;
        var direction = Vector3.Dot(way, car.Transform.Forward) > 0.5f ? way : car.Transform.Forward;
        var from = car.Transform.Position + Vector3.Up * 0.9f + direction * 2.6f;
        var filter = new QueryFilter { Layers = LayerMask.Of(Layers.Car, Layers.Default), Ignore = car.Transform };
        if (!Physics.SphereCast(from, 0.9f, direction, out var hit, reach, filter))
            return SpeedLimit;

        byACar = hit.Collider.Object.Layer == Layers.Car;
        return Maths.Clamp((hit.Distance - 3) * 4, 0, SpeedLimit);
    }
}
