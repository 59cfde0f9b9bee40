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


    private const float ReverseSeconds = 1.6f;

    /// <summary>Seconds of braking in which a car comes to rest, unless something keeps it rocking.</summary>
    private const float StopSeconds = 8;

    /// <summary>In km/h, a creep that a player takes for standing, once braking has gone on for so many seconds.</summary>
    private const float Unnoticed = 0.5f, SettleSeconds = 2;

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

    /// <summary>Metres further from the start of a line than it began at which a car on its way onto it has strayed.</summary>
    private const float StrayDistance = 20;

    /// <summary>
    /// Metres by which the straight way to the point steered for may leave the line: more, and a bend's inside kerb
    /// and what stands on it are driven into, so the point is drawn in to at least the shortest look ahead.
    /// </summary>
    private const float MostCut = 1.2f, ShortestLook = 2.5f;

    /// <summary>
    /// Metres within which a second stop against something counts as the same place, and seconds, and km/h, of
    /// keeping to the line closely after it.
    /// </summary>
    private const float SamePlace = 8, CarefulSeconds = 8, CarefulSpeed = 14;

    /// <summary>
    /// Metres from the main quest's point within which the way steered for does not run: its trigger's half width
    /// and corner, and half a car's length.
    /// </summary>
    private const float QuestClearance = 7;

    private readonly Pilot steering = new(game, hands, car);
    private readonly List<Vector3> route = [];

    public PN_CarController Car => car;

    /// <summary>In km/h.</summary>
    public float SpeedLimit { get; set; } = 50;

    /// <summary>Seconds of waiting behind something before it backs off and tries round it.</summary>
    public float BlockedSeconds { get; set; } = 9;

    /// <summary>Goes round a car that holds it to under half its pace for <see cref="BlockedSeconds"/>, as a player
    /// against the clock does, by the freer side.</summary>
    public bool Overtakes { get; set; }

    private Vector3 Position => car.Transform.Position with { Y = 0 };

    /// <summary>Drives by the roads to near a point, or until something is done.</summary>
    public void DriveTo(Vector3 point, float within = 8, float timeout = 150, Func<bool>? done = null)
    {
        var roads = CityPlan.Load().Roads;
        float end = Clock.RealTime + timeout;

        // Sent round what stands between it and the road, it may end up further from the way it was to take than it
        // started: it finds the way again from where it is.
        do
        {
            game.Expect(roads.FindRoute(car.Transform.Position, point, route), $"a way by road to {point}");
            route.Add(point);
        }
        while (!Follow(route, within, MathF.Max(end - Clock.RealTime, game.FrameSeconds), done, strays: true));
    }

    /// <summary>
    /// Drives along a line of points until the last is so near, or something is done. When it <paramref name="strays"/>
    /// it gives up, false, once it is so far further from the start of the line than it began, before it got there.
    /// </summary>
    public bool Follow(IReadOnlyList<Vector3> line, float within, float timeout, Func<bool>? done = null,
        bool strays = false)
    {
        int at = 0;
        float stuck = 0, passing = 0, careful = 0, held = 0;
        int side = 0, tries = 0;
        var stuckAt = new Vector3(float.NaN, 0, 0);
        var end = line[^1] with { Y = 0 };

        // Off the road, as on a square, it first drives the short way onto the line, then along it.
        bool joined = Distance(line[0]) < JoinDistance, lost = false;
        float strayed = Distance(line[0]) + StrayDistance;
        game.Until(
            () =>
            {
                MendIfWrecked();
                PassUpAGift();
                joined |= Distance(line[0]) < JoinDistance;
                if (strays && !joined && Distance(line[0]) > strayed)
                    return lost = true;

                while (joined && at < line.Count - 2 && Along(line, at) >= 1)
                    at++;

                if (Vector3.Distance(Position, end) < within || done?.Invoke() == true)
                    return true;

                TurnDownAnOffer();

                float look = careful > 0 ? ShortestLook : LookAhead + car.speed / 3.6f * LookAheadSeconds;
                var ahead = joined ? PointAhead(line, at, look) : line[0];
                careful -= game.FrameSeconds;
                if (passing > 0)
                {
                    // Round a queue that does not move, by the next lane.
                    ahead += car.Transform.Right * side * PassOffset;
                    passing -= game.FrameSeconds;
                }

                ahead = ClearOfTheQuest(ahead);

                float speed = MathF.Min(SafeSpeed(line, at), ClearSpeed(ahead, out bool byACar));
                if (!joined)
                    speed = MathF.Min(speed, JoiningSpeed + Distance(line[0]));
                if (careful > 0)
                    speed = MathF.Min(speed, CarefulSpeed);

                held = Overtakes && byACar && car.speed < SpeedLimit / 2 ? held + game.FrameSeconds : 0;
                if (held > BlockedSeconds && passing <= 0)
                    (held, passing, side) = (0, PassSeconds, FreerSide());

                stuck = car.speed < 2 ? stuck + game.FrameSeconds : 0;
                if (stuck > (speed > 5 || !byACar ? StuckSeconds : BlockedSeconds))
                {
                    // Stopped again where it stopped before: the same way in fails the same way, so it backs
                    // further, straight back every other time, and then keeps to the line slowly.
                    tries = Vector3.Distance(Position, stuckAt) < SamePlace ? tries + 1 : 0;
                    stuckAt = Position;
                    BackOff(ahead, ReverseSeconds * (1 + 0.5f * Math.Min(tries, 4)), straight: tries % 2 == 1);
                    (stuck, passing, side) = byACar ? (0, PassSeconds, FreerSide()) : (0, 0, 0);
                    careful = byACar ? 0 : CarefulSeconds;
                }

                if (speed < 1)
                    hands.Work(car.speed > 1.5f ? -1 : 0, 0);
                else
                    HeadFor(ahead, speed);

                return false;
            },
            timeout,
            $"the car within {within} m of {end}");
        return !lost;
    }

    /// <summary>How far along the segment from point <paramref name="at"/> the car has come: 0 to 1.</summary>
    private float Along(IReadOnlyList<Vector3> line, int at)
    {
        var (from, to) = (line[at] with { Y = 0 }, line[at + 1] with { Y = 0 });
        var segment = to - from;
        float squared = segment.LengthSquared();
        return squared < 1e-4f ? 1 : Vector3.Dot(Position - from, segment) / squared;
    }

    /// <summary>
    /// The point of the line so many metres on from where the car stands beside it, or nearer where the line bends
    /// so far that the straight way to it would cut the bend.
    /// </summary>
    private Vector3 PointAhead(IReadOnlyList<Vector3> line, int at, float metres)
    {
        var foot = Vector3.Lerp(line[at], line[at + 1], Maths.Clamp(Along(line, at), 0, 1));
        for (; ; metres *= 0.75f)
        {
            var (point, next) = Walk(line, at, foot, metres);
            if (metres <= ShortestLook || Cut(line, at + 1, next, foot, point) <= MostCut)
                return point;
        }
    }

    /// <summary>The point so many metres on along the line from a point on segment <paramref name="at"/>, and the
    /// index of the first corner beyond it.</summary>
    private static (Vector3 Point, int Next) Walk(IReadOnlyList<Vector3> line, int at, Vector3 start, float metres)
    {
        var point = start;
        for (int next = at + 1; next < line.Count; next++)
        {
            float left = Vector3.Distance(point, line[next]);
            if (left >= metres)
                return (point + (line[next] - point) * (metres / left), next);

            (metres, point) = (metres - left, line[next]);
        }

        return (line[^1], line.Count);
    }

    /// <summary>Metres that the line's corners from <paramref name="first"/> up to <paramref name="end"/> lie off
    /// the straight way between two points, on the ground.</summary>
    private static float Cut(IReadOnlyList<Vector3> line, int first, int end, Vector3 start, Vector3 to)
    {
        var (a, b) = (start with { Y = 0 }, to with { Y = 0 });
        var chord = b - a;
        float squared = chord.LengthSquared();
        float most = 0;
        for (int i = first; i < end && i < line.Count; i++)
        {
            var corner = line[i] with { Y = 0 };
            float t = squared < 1e-4f ? 0 : Maths.Clamp(Vector3.Dot(corner - a, chord) / squared, 0, 1);
            most = MathF.Max(most, Vector3.Distance(corner, a + chord * t));
        }

        return most;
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
                TurnDownAnOffer();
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
        for (int attempt = 0; !Halted(StopSeconds); attempt++)
        {
            // Rocking on a kerb or on something under a wheel: a little way on, or back, and stop again.
            game.Expect(attempt < 3, "the car to stop");
            hands.Work(attempt % 2 == 0 ? 1 : -1, 0);
            game.Wait(0.6f);
        }

        hands.LetGo();
    }

    /// <summary>
    /// Brakes for at most so many seconds; true once the car is at rest, or, after a while, creeps no faster than a
    /// player would notice: a car nudged by people round it, or rocking on a body under a wheel, never stands still.
    /// </summary>
    private bool Halted(float seconds)
    {
        float start = Clock.RealTime, end = start + seconds;
        bool AtRest() => car.speed < PN_CarController.Standstill
            || (car.speed < Unnoticed && Clock.RealTime > start + SettleSeconds);
        for (; !AtRest(); game.Frame())
        {
            if (Clock.RealTime > end)
                return false;

            float rolling = Vector3.Dot(car.rigid.Velocity, car.Transform.Forward);
            if (MathF.Abs(rolling) < CreepSpeed)
                hands.LetGo();
            else
                hands.Work(rolling > 0 ? -1 : 1, 0);
        }

        return true;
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

    /// <summary>Closes a gift popup that the car has run into.</summary>
    public void PassUpAGift() => Asides.PassUpAGift(game, hands.LetGo);

    /// <summary>Turns down a challenge's offer; where the offer is what is wanted, the caller's <c>done</c> sees it
    /// first.</summary>
    public void TurnDownAnOffer() => Asides.TurnDownAnOffer(game, hands.LetGo);

    private float Distance(Vector3 point) => Vector3.Distance(Position, point with { Y = 0 });

    /// <summary>Backs away, steering the other way or straight, to come at the way ahead again.</summary>
    private void BackOff(Vector3 ahead, float seconds = ReverseSeconds, bool straight = false)
    {
        var local = car.Transform.InverseTransformPoint(ahead);
        int steer = straight ? 0 : local.X > 0 ? -1 : 1;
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

    /// <summary>
    /// The point steered for, moved aside when the straight way to it runs so near the main quest's point that the
    /// car would meet it, while <see cref="GameDriver.ShunsTheQuest"/> is set.
    /// </summary>
    private Vector3 ClearOfTheQuest(Vector3 ahead)
    {
        if (!game.ShunsTheQuest || QuestManager.Ins.OrNull()?.questInteractObject is not { ActiveInHierarchy: true } quest)
            return ahead;

        var spot = quest.Transform.Position with { Y = 0 };
        var way = (ahead with { Y = 0 }) - Position;
        float squared = way.LengthSquared();
        float along = squared < 1e-4f ? 0 : Maths.Clamp(Vector3.Dot(spot - Position, way) / squared, 0, 1);
        var nearest = Position + way * along;
        float off = Vector3.Distance(nearest, spot);
        if (off >= QuestClearance)
            return ahead;

        var aside = off > 0.1f ? (nearest - spot) / off : car.Transform.Right;
        return ahead + aside * (QuestClearance - off);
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
