namespace Pelnor.Kits;

// How each driver keeps its lane and its distance, step by step.
public sealed partial class TrafficSystem
{
    /// <summary>Metres a second squared: how briskly drivers pull away, and how hard they like to brake.</summary>
    private const float Pull = 1.6f, Braking = 2.4f;

    /// <summary>Metres a second squared of the hardest braking, for what turns up close.</summary>
    private const float Emergency = 8;

    /// <summary>Metres kept to the car in front when standing, and seconds when moving.</summary>
    private const float StandingGap = 2.5f, Headway = 1.3f;

    /// <summary>Metres short of a stop line at which the nose stops.</summary>
    private const float StopShort = 0.8f;

    /// <summary>Metres ahead over which drivers look for bends.</summary>
    private const float BendHorizon = 45;

    /// <summary>Metres a second below which a car stands still.</summary>
    private const float Standstill = 0.01f;

    /// <summary>A blow harder than this, in metres a second, leaves the driver stranded.</summary>
    private const float StrandingBlow = 7;

    /// <summary>A softer touch than this is not felt.</summary>
    private const float FeltBlow = 1.2f;

    /// <summary>Seconds between two hoots of the same driver.</summary>
    private const float HootPause = 3;

    /// <summary>Metres from its lane, and degrees from its direction, within which a shaken driver goes on.</summary>
    private const float RecoverableOffset = 1.6f, RecoverableHeading = 30;

    /// <summary>A simulated car this far from its lane has left the road.</summary>
    private const float OffRoad = 4;

    /// <summary>Within these, a simulated car may be carried again without a visible jump.</summary>
    private const float SettledOffset = 0.7f, SettledHeading = 10;

    /// <summary>Metres beyond the simulation radius at which a car is carried again.</summary>
    private const float SimulationMargin = 15;

    /// <summary>Degrees a second at which a driver turns the front wheels.</summary>
    private const float SteeringRate = 70;

    /// <summary>How briskly the throttle is eased, per m/s² short of what is wanted, and let go.</summary>
    private const float ThrottleGain = 0.5f, ThrottleRelease = 1.5f;

    /// <summary>The pedal with which a car pulls away from a standstill, before the driver feels how it goes.</summary>
    private const float PullingAwayThrottle = 0.3f;

    /// <summary>
    /// Steps over which the wheels of a car that has just been given them are set rolling with the road, since the
    /// body takes in its new state only at the next step.
    /// </summary>
    private const int RollingSteps = 2;

    /// <summary>Where the pedal starts for a car that is given its wheels on the move.</summary>
    private const float CruisingThrottle = 0.15f;

    /// <summary>The share of a step's measured pull that the driver's feel for it takes in.</summary>
    private const float AccelerationSmoothing = 0.2f;

    /// <summary>M/s² of slowing that rolling and the engine give without the brake.</summary>
    private const float CoastingDrag = 0.3f;

    /// <summary>M/s² at which a car slows with the brake pedal down, about.</summary>
    private const float FullBraking = 10;

    /// <summary>M/s² that a driver must want before letting go of the brake at a standstill.</summary>
    private const float PullingAway = 0.4f;

    /// <summary>Below this many metres a second a car that is to stand holds on its brake.</summary>
    private const float HoldingSpeed = 0.6f, HoldingBrake = 0.6f;

    /// <summary>Metres either side of the front wheels over which a driver reads the lane's direction.</summary>
    private const float BendSample = 2;

    /// <summary>How briskly a driver steers back onto the lane: per metre strayed and metre a second of speed.</summary>
    private const float StrayGain = 1.2f;

    private readonly List<(TrafficVehicle Vehicle, float Distance)> nearest = [];

    protected override void OnPhysicsStep()
    {
        if (roads == null)
            return;

        float step = Clock.DeltaTime;
        LookAhead();
        foreach (var vehicle in vehicles)
        {
            if (vehicle.State != TrafficVehicleState.Driving || !vehicle.Object.Active)
                continue;

            if (vehicle.StepsToRoll > 0 && vehicle.Car.Simulated)
            {
                vehicle.StepsToRoll--;
                vehicle.Car.Roll(vehicle.Car.ForwardSpeed);
            }

            Advance(vehicle, step);
            float wanted = Plan(vehicle, step);
            if (vehicle.Car.Simulated)
                Steer(vehicle, wanted, step);
            else
                Carry(vehicle, wanted, step);

            CountIdle(vehicle, step);
        }
    }

    /// <summary>
    /// Reacts to a blow: stop, hoot, and go on or wait to be removed. A carried car is given its wheels, so that it
    /// answers the blow as a car would from then on.
    /// </summary>
    internal void OnStruck(TrafficVehicle vehicle, Contact contact)
    {
        if (vehicle.State != TrafficVehicleState.Driving || Harmless.Contains(contact.Other.Layer))
            return;

        float blow = contact.RelativeVelocity.Length();
        if (blow < FeltBlow)
            return;

        VehicleStruck?.Invoke(vehicle);
        var mood = blow > StrandingBlow ? TrafficMood.Stranded : TrafficMood.Shaken;
        if (vehicle.Mood != TrafficMood.Stranded)
            (vehicle.Mood, vehicle.MoodUntil) = (mood, Clock.GameTime + random.Range(2f, 4f));

        if (Clock.GameTime - vehicle.LastHoot > HootPause)
        {
            vehicle.LastHoot = Clock.GameTime;
            vehicle.Car.Hoot();
        }

        if (!vehicle.Car.Simulated)
            Simulate(vehicle, true);
    }

    private void ChooseSimulated(Vector3 eye)
    {
        nearest.Clear();
        foreach (var vehicle in vehicles)
        {
            if (vehicle.State == TrafficVehicleState.Driving && vehicle.Object.Active)
                nearest.Add((vehicle, Vector3.Distance(vehicle.Object.Transform.Position, eye)));
        }

        SortByDistance(nearest);
        for (int i = 0; i < nearest.Count; i++)
        {
            var (vehicle, distance) = nearest[i];
            bool shaken = vehicle.Mood != TrafficMood.Calm;
            if (!vehicle.Car.Simulated && i < MostSimulated && distance < SimulationRadius)
                Simulate(vehicle, true);
            else if (vehicle.Car.Simulated && !shaken && (i >= MostSimulated + 2 || distance > SimulationRadius + SimulationMargin)
                && IsSettled(vehicle))
                Simulate(vehicle, false);
        }
    }

    /// <summary>An insertion sort: the list is short and nearly in order from the last frame, and sorting it so
    /// allocates nothing.</summary>
    private static void SortByDistance(List<(TrafficVehicle Vehicle, float Distance)> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            for (; j >= 0 && list[j].Distance > item.Distance; j--)
                list[j + 1] = list[j];
            list[j + 1] = item;
        }
    }

    private bool IsSettled(TrafficVehicle vehicle)
    {
        var direction = roads!.Lanes[vehicle.Lane].DirectionAt(vehicle.Distance);
        return vehicle.Offset < SettledOffset
            && Vector3.Angle(vehicle.Object.Transform.Forward with { Y = 0 }, direction with { Y = 0 }) < SettledHeading;
    }

    private void Simulate(TrafficVehicle vehicle, bool simulated)
    {
        if (vehicle.Car.Simulated == simulated)
            return;

        var forward = vehicle.Object.Transform.Forward;
        vehicle.Car.Simulated = simulated;
        if (simulated)
        {
            vehicle.Body.Velocity = forward * vehicle.Speed;
            vehicle.StepsToRoll = RollingSteps;
            (vehicle.Steer, vehicle.LastSpeed, vehicle.Gathering) = (0, vehicle.Speed, 0);
            vehicle.Throttle = vehicle.Speed > HoldingSpeed ? CruisingThrottle : 0;
        }
        else
        {
            vehicle.Speed = MathF.Max(0, vehicle.Car.ForwardSpeed);
            vehicle.Offset = 0;
        }
    }

    /// <summary>Moves a car's place on the road on: by its pace when carried, to where it is when simulated.</summary>
    private void Advance(TrafficVehicle vehicle, float step)
    {
        var lanes = roads!.Lanes;
        if (vehicle.Car.Simulated)
        {
            var position = vehicle.Object.Transform.Position;
            vehicle.Speed = vehicle.Car.ForwardSpeed;
            vehicle.Distance = lanes[vehicle.Lane].DistanceOf(position, out var onLane);
            vehicle.Offset = Vector3.Distance(onLane with { Y = 0 }, position with { Y = 0 });
            if (vehicle.Next >= 0 && vehicle.Distance > lanes[vehicle.Lane].Length - 0.05f)
            {
                float along = lanes[vehicle.Next].DistanceOf(position, out var onNext);
                float offset = Vector3.Distance(onNext with { Y = 0 }, position with { Y = 0 });
                if (along > 0.05f || offset < vehicle.Offset)
                {
                    EnterNext(vehicle);
                    (vehicle.Distance, vehicle.Offset) = (along, offset);
                }
            }

            if (vehicle.Offset > OffRoad)
                vehicle.Mood = TrafficMood.Stranded;
            return;
        }

        vehicle.Distance += vehicle.Speed * step;
        while (vehicle.Distance > lanes[vehicle.Lane].Length && vehicle.Next >= 0)
        {
            float beyond = vehicle.Distance - lanes[vehicle.Lane].Length;
            EnterNext(vehicle);
            vehicle.Distance = beyond;
        }
    }

    private void EnterNext(TrafficVehicle vehicle)
    {
        (vehicle.Previous, vehicle.Lane) = (vehicle.Lane, vehicle.Next);
        vehicle.Next = ChooseNext(vehicle.Lane);
        if (vehicle.Granted == vehicle.Lane)
            vehicle.Granted = -1;
    }

    /// <summary>A lane to follow this one, preferring those that lead on; -1 at a dead end.</summary>
    private int ChooseNext(int lane)
    {
        var next = roads!.Lanes[lane].Next;
        if (next.Count == 0)
            return -1;

        int start = random.Range(0, next.Count);
        for (int i = 0; i < next.Count; i++)
        {
            int candidate = next[(start + i) % next.Count];
            if (roads.Lanes[candidate].Next.Count > 0)
                return candidate;
        }

        return next[start];
    }

    /// <summary>The acceleration that the driver wants, in metres a second squared.</summary>
    private float Plan(TrafficVehicle vehicle, float step)
    {
        var lane = roads!.Lanes[vehicle.Lane];
        float speed = MathF.Max(0, vehicle.Speed);
        if (vehicle.Mood != TrafficMood.Calm)
            return ReactToBlow(vehicle, speed);

        float cruise = CruiseSpeed(vehicle, lane);
        float free = 1 - MathF.Pow(speed / MathF.Max(cruise, 0.5f), 4);
        if (cruise < speed)
            free = MathF.Min(free, (cruise * cruise - speed * speed) / (2 * Braking * 2) / Pull);

        var (gap, leader, byTurn) = GapAhead(vehicle, lane);
        float wanted = Pull * free;
        if (!float.IsPositiveInfinity(gap))
        {
            float desired = StandingGap + MathF.Max(0, speed * Headway + speed * (speed - leader) / (2 * MathF.Sqrt(Pull * Braking)));
            float interaction = gap > 0.1f ? desired / gap : 100;
            wanted = Pull * (free - interaction * interaction);
        }

        bool standing = speed < 0.5f && wanted < 0;
        vehicle.WaitingItsTurn = standing && byTurn;
        vehicle.WaitedSeconds = vehicle.WaitingItsTurn ? vehicle.WaitedSeconds + step : 0;
        return MathF.Max(wanted, -Emergency);
    }

    private float ReactToBlow(TrafficVehicle vehicle, float speed)
    {
        if (vehicle.Mood == TrafficMood.Shaken && Clock.GameTime > vehicle.MoodUntil)
        {
            var direction = roads!.Lanes[vehicle.Lane].DirectionAt(vehicle.Distance);
            float heading = Vector3.Angle(vehicle.Object.Transform.Forward with { Y = 0 }, direction with { Y = 0 });
            vehicle.Mood = vehicle.Offset < RecoverableOffset && heading < RecoverableHeading
                ? TrafficMood.Calm
                : TrafficMood.Stranded;
        }

        vehicle.WaitingItsTurn = false;
        return speed > 0.1f ? -Emergency / 2 : 0;
    }

    /// <summary>The lane's limit to this driver's liking, lowered ahead of bends.</summary>
    private float CruiseSpeed(TrafficVehicle vehicle, Lane lane)
    {
        float cruise = lane.SpeedLimit * vehicle.Temper;
        cruise = MathF.Min(cruise, roads!.BendLimit(vehicle.Lane, vehicle.Distance, BendHorizon, Braking));
        float left = lane.Length - vehicle.Distance;
        if (vehicle.Next >= 0 && left < BendHorizon)
        {
            float nextLimit = MathF.Min(roads.Lanes[vehicle.Next].SpeedLimit * vehicle.Temper,
                roads.BendLimit(vehicle.Next, 0, BendHorizon - left, Braking));
            cruise = MathF.Min(cruise, MathF.Sqrt(nextLimit * nextLimit + 2 * Braking * MathF.Max(0, left - vehicle.Front)));
        }

        return cruise;
    }

    /// <summary>Counts the seconds that a driven car stands still, but not while it waits its turn.</summary>
    private static void CountIdle(TrafficVehicle vehicle, float step)
    {
        bool still = MathF.Abs(vehicle.Car.Simulated ? vehicle.Car.ForwardSpeed : vehicle.Speed) < Standstill;
        vehicle.IdleSeconds = still && !vehicle.WaitingItsTurn ? vehicle.IdleSeconds + step : 0;
    }

    /// <summary>Carries a car along its lane at the pace that its driver wants.</summary>
    private void Carry(TrafficVehicle vehicle, float wanted, float step)
    {
        vehicle.Speed = MathF.Max(0, vehicle.Speed + wanted * step);
        if (vehicle.Speed < 0.05f && wanted < 0)
            vehicle.Speed = 0;

        var (position, rotation) = PoseOnLane(vehicle);
        vehicle.Body.MoveTo(position, rotation);
        vehicle.Car.Drive(0, 0, wanted < -0.3f || vehicle.Speed == 0 ? 0.5f : 0);
    }

    /// <summary>
    /// Steers a simulated car: its front wheels are turned to the lane's direction where they are, and towards the
    /// lane by as much again as they have strayed from it. A wheel that runs along the lane's direction from a point
    /// on it stays on it, so the bend needs no steering of its own: adding it would turn the car in twice as far, and
    /// hold it on the inside of every bend. Works its pedals to the wanted pace.
    /// </summary>
    private void Steer(TrafficVehicle vehicle, float wanted, float step)
    {
        var transform = vehicle.Object.Transform;
        float speed = MathF.Max(0, vehicle.Car.ForwardSpeed);
        float half = vehicle.Car.Wheelbase / 2;
        var forward = Flat(transform.Forward);
        var front = transform.Position + forward * half;
        var (behind, here, ahead) =
            (PathPoint(vehicle, half - BendSample), PathPoint(vehicle, half), PathPoint(vehicle, half + BendSample));
        float stray = Vector3.Dot(Flat(here - front), Vector3.Cross(Vector3.Up, forward));
        float aim = SignedAngle(forward, Flat(ahead - behind))
            + MathF.Atan(StrayGain * stray / (speed + 1)) * Maths.RadToDeg;
        vehicle.Steer = Maths.MoveTowards(vehicle.Steer, aim, SteeringRate * step);

        vehicle.Car.Drive(vehicle.Steer, Throttle(vehicle, wanted, speed, step), Brake(wanted, speed));
    }

    /// <summary>
    /// Eases the throttle until the car gathers speed as briskly as its driver wants: a car knows nothing of the engine
    /// under its bonnet, and a full pedal from rest would spin the wheels.
    /// </summary>
    private static float Throttle(TrafficVehicle vehicle, float wanted, float speed, float step)
    {
        float gathered = (speed - vehicle.LastSpeed) / step;
        vehicle.LastSpeed = speed;
        vehicle.Gathering = float.Lerp(vehicle.Gathering, gathered, AccelerationSmoothing);
        vehicle.Throttle = wanted > 0
            ? Maths.Clamp01(vehicle.Throttle + (wanted - vehicle.Gathering) * ThrottleGain * step)
            : Maths.MoveTowards(vehicle.Throttle, 0, ThrottleRelease * step);
        if (speed < HoldingSpeed && wanted >= PullingAway)
            vehicle.Throttle = MathF.Max(vehicle.Throttle, PullingAwayThrottle);
        if (wanted < -CoastingDrag || Holds(wanted, speed))
            vehicle.Throttle = 0;

        return vehicle.Throttle;
    }

    /// <summary>A car at a standstill stays on its brake until its driver really means to go.</summary>
    private static bool Holds(float wanted, float speed) => speed < HoldingSpeed && wanted < PullingAway;

    private static float Brake(float wanted, float speed)
    {
        if (Holds(wanted, speed))
            return HoldingBrake;

        return wanted < -CoastingDrag ? Maths.Clamp01(-wanted / FullBraking) : 0;
    }


    private static Vector3 Flat(Vector3 vector) => (vector with { Y = 0 }).Normalized;

    /// <summary>Degrees from one direction to another about the vertical; positive to the right.</summary>
    private static float SignedAngle(Vector3 from, Vector3 to) =>
        MathF.Atan2(Vector3.Dot(Vector3.Cross(from, to), Vector3.Up), Vector3.Dot(from, to)) * Maths.RadToDeg;

    /// <summary>The pose of a carried car: level with the road, its axles on the lane.</summary>
    private (Vector3 Position, Quaternion Rotation) PoseOnLane(TrafficVehicle vehicle)
    {
        float half = vehicle.Car.Wheelbase / 2;
        var (rear, front) = (PathPoint(vehicle, -half), PathPoint(vehicle, half));
        var along = front - rear;
        if (along.LengthSquared() < 0.0001f)
            along = roads!.Lanes[vehicle.Lane].DirectionAt(vehicle.Distance);

        return ((rear + front) / 2, Quaternion.LookRotation(along));
    }

    /// <summary>The point on a car's path some metres ahead of its origin, or behind it.</summary>
    private Vector3 PathPoint(TrafficVehicle vehicle, float offset)
    {
        var lanes = roads!.Lanes;
        var lane = lanes[vehicle.Lane];
        float at = vehicle.Distance + offset;
        if (at < 0 && vehicle.Previous >= 0)
            return lanes[vehicle.Previous].PointAt(lanes[vehicle.Previous].Length + at);
        if (at > lane.Length && vehicle.Next >= 0)
        {
            var next = lanes[vehicle.Next];
            float beyond = at - lane.Length;
            return beyond <= next.Length ? next.PointAt(beyond) : next.End + next.DirectionAt(next.Length) * (beyond - next.Length);
        }

        return at >= 0 && at <= lane.Length ? lane.PointAt(at) : at < 0
            ? lane.Start + lane.DirectionAt(0) * at
            : lane.End + lane.DirectionAt(lane.Length) * (at - lane.Length);
    }
}
