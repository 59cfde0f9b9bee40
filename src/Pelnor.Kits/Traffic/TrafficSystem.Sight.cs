namespace Pelnor.Kits;

// What each driver sees ahead: the car that it follows or that cuts in, a stop line, and what a sweep finds in its way.
public sealed partial class TrafficSystem
{
    /// <summary>
    /// Metres ahead within which a driver sees a car that is off its path, and metres between the two cars' sides
    /// within which it counts as in the way.
    /// </summary>
    private const float CloseSight = 12, SideRoom = 0.5f;

    /// <summary>Metres of the sweep that looks for what is in the way, and its radius.</summary>
    private const float LookRadius = 0.65f;

    /// <summary>Metres above the road of the sweep.</summary>
    private const float LookHeight = 0.7f;

    /// <summary>Metres from the centre within which drivers look for what is in their way.</summary>
    private const float LookingRange = 90;

    /// <summary>How many drivers look ahead in each step, in turn.</summary>
    private const int LooksPerStep = 3;

    private int nextLook;

    /// <summary>
    /// Metres from the nose to the nearest thing to stop behind, that thing's speed, and whether it is a light, a
    /// junction or a queue rather than something in the way.
    /// </summary>
    private (float Gap, float Speed, bool ByTurn) GapAhead(TrafficVehicle vehicle, Lane lane)
    {
        float gap = float.PositiveInfinity, speed = 0;
        bool byTurn = false;
        foreach (var other in vehicles)
        {
            if (other == vehicle || other.State != TrafficVehicleState.Driving || !other.Object.Active)
                continue;

            float ahead = AheadOnPath(vehicle, other, lane);
            float between = float.IsNaN(ahead) ? InSight(vehicle, other) : ahead - vehicle.Front - other.Rear;
            if (float.IsNaN(between))
                continue;

            if (between < gap)
                (gap, speed, byTurn) = (between, MathF.Max(0, other.Speed), other.Mood == TrafficMood.Calm);
        }

        float line = StopLine(vehicle, lane);
        if (line < gap)
            (gap, speed, byTurn) = (line, 0, true);

        if (vehicle.ObstacleGap < gap)
            (gap, speed, byTurn) = (vehicle.ObstacleGap, vehicle.ObstacleSpeed, false);

        return (gap, speed, byTurn);
    }

    /// <summary>
    /// Metres to a car that is not on this one's path but close in front of it, going the same way, as where two ways
    /// join; NaN when there is none. Of two that each see the other so, the one made later gives way.
    /// </summary>
    private static float InSight(TrafficVehicle vehicle, TrafficVehicle other)
    {
        float between = Sighted(vehicle, other);
        if (float.IsNaN(between) || (other.Index < vehicle.Index && !float.IsNaN(Sighted(other, vehicle))))
            return between;

        return float.IsNaN(Sighted(other, vehicle)) ? between : float.NaN;
    }

    /// <summary>
    /// Metres to another car ahead that overlaps this one's width, going the same way; NaN otherwise. One in the next
    /// lane, however near, is not in the way.
    /// </summary>
    private static float Sighted(TrafficVehicle vehicle, TrafficVehicle other)
    {
        var (mine, theirs) = (vehicle.Object.Transform, other.Object.Transform);
        var toOther = theirs.Position - mine.Position;
        var forward = mine.Forward;
        float ahead = Vector3.Dot(toOther, forward);
        if (ahead > CloseSight || ahead < 0.01f)
            return float.NaN;

        float aside = MathF.Abs(Vector3.Dot(toOther, mine.Right));
        bool inTheWay = aside < vehicle.HalfWidth + other.HalfWidth + SideRoom;
        bool sameWay = Vector3.Dot(theirs.Forward, forward) > 0;
        return inTheWay && sameWay ? ahead - vehicle.Front - other.Rear : float.NaN;
    }

    /// <summary>Metres along the path from one car's origin to another's, or NaN when it is not on the way.</summary>
    private float AheadOnPath(TrafficVehicle vehicle, TrafficVehicle other, Lane lane)
    {
        if (other.Lane == vehicle.Lane)
            return other.Distance > vehicle.Distance ? other.Distance - vehicle.Distance : float.NaN;

        float left = lane.Length - vehicle.Distance;
        if (other.Lane == vehicle.Next)
            return left + other.Distance;

        // Still at the start of another way out of this lane, so still in the same queue.
        if (lane.Next.Contains(other.Lane) && other.Distance < other.Rear + StandingGap)
            return left + other.Distance;

        if (vehicle.Next >= 0)
        {
            var next = roads!.Lanes[vehicle.Next];
            if (next.Next.Contains(other.Lane) && other.Previous == vehicle.Next)
                return left + next.Length + other.Distance;

            // Two lanes that join, outside a junction or inside one: whoever is nearer the join goes first.
            bool joining = roads.ConnectorJunction[vehicle.Next] < 0 || (lane.InJunction && roads.Lanes[other.Lane].InJunction);
            if (other.Next == vehicle.Next && joining)
            {
                float theirs = roads.Lanes[other.Lane].Length - other.Distance;
                if (theirs < left || (theirs == left && other.Index < vehicle.Index))
                    return left - theirs;
            }
        }

        return float.NaN;
    }

    /// <summary>Sweeps ahead of a few drivers near the centre for what the lanes do not know of: people, the
    /// player's car, cars that nobody drives, things fallen on the road.</summary>
    private void LookAhead()
    {
        if (Obstacles.Bits == 0 || vehicles.Count == 0 || Centre.OrNull() is not { } centre)
            return;

        var eye = centre.Position;
        for (int looked = 0, tried = 0; looked < LooksPerStep && tried < vehicles.Count; tried++)
        {
            nextLook = (nextLook + 1) % vehicles.Count;
            var vehicle = vehicles[nextLook];
            if (vehicle.State != TrafficVehicleState.Driving || !vehicle.Object.Active)
                continue;

            var transform = vehicle.Object.Transform;
            if (Vector3.DistanceSquared(transform.Position, eye) > LookingRange * LookingRange)
            {
                vehicle.ObstacleGap = float.PositiveInfinity;
                continue;
            }

            looked++;
            Look(vehicle, transform);
        }
    }

    private void Look(TrafficVehicle vehicle, Transform transform)
    {
        float speed = MathF.Max(0, vehicle.Speed);
        float reach = Maths.Clamp(6 + speed * 2.2f, 6, 40);
        var nose = transform.Position + transform.Forward * vehicle.Front + Vector3.Up * LookHeight;
        var aim = PathPoint(vehicle, vehicle.Front + reach * 0.6f) + Vector3.Up * LookHeight - nose;
        var filter = new QueryFilter { Layers = Obstacles, Ignore = transform };
        (vehicle.ObstacleGap, vehicle.ObstacleSpeed) = (float.PositiveInfinity, 0);
        if (!Physics.SphereCast(nose - aim.Normalized * LookRadius, LookRadius, aim, out var hit, reach, filter))
            return;

        var other = TrafficMember.Of(hit.Collider);
        if (other is { State: TrafficVehicleState.Driving })
            return;

        var body = other?.Body ?? hit.Collider.Object.GetInParents<RigidBody>();
        float theirs = body.Exists() ? Vector3.Dot(body.Velocity, aim.Normalized) : 0;
        (vehicle.ObstacleGap, vehicle.ObstacleSpeed) = (MathF.Max(0, hit.Distance - LookRadius), MathF.Max(0, theirs));
    }
}
