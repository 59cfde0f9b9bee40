namespace Pelnor.Kits;

// Who may cross a junction, and when.
public sealed partial class TrafficSystem
{
    /// <summary>Metres beyond a gentle stop from which a driver starts to ask about the junction ahead.</summary>
    private const float AskingMargin = 10;

    /// <summary>Seconds that leave to enter a junction holds; a driver who has not gone by then asks again.</summary>
    private const float LeaveSeconds = 8;

    /// <summary>How much harder than gently a driver brakes rather than cross at amber.</summary>
    private const float AmberBraking = 1.6f;

    /// <summary>Seconds longer than another that a driver must have waited at the line for the other to let it go first.</summary>
    private const float Patience = 10;

    /// <summary>Metres beyond where the first car of a queue stands within which it still counts as at the line.</summary>
    private const float AtLine = 2;

    /// <summary>Seconds of a moving car's pace that count as room behind it.</summary>
    private const float RoomAhead = 2;

    /// <summary>
    /// Metres before a crossing way within which a car that will not stop to ask, such as one going round a ring,
    /// already counts as using it.
    /// </summary>
    private const float Oncoming = 30;

    /// <summary>
    /// Metres from the nose to where the driver must stop before the junction ahead: at a red light, or while a crossing
    /// way is in use, or while there is no room beyond it. Infinite when it may go.
    /// </summary>
    private float StopLine(TrafficVehicle vehicle, Lane lane)
    {
        float left = lane.Length - vehicle.Distance;
        float toLine = left - vehicle.Front - StopShort;
        if (vehicle.Next < 0)
            return MathF.Max(0, toLine);

        int connector = vehicle.Next;
        float speed = MathF.Max(0, vehicle.Speed);
        float gentleStop = speed * speed / (2 * Braking);
        if (roads!.ConnectorJunction[connector] < 0 || lane.InJunction || toLine > gentleStop + AskingMargin)
            return float.PositiveInfinity;

        if (lane.Junction >= 0 && lane.SignalGroup >= 0)
        {
            var light = roads.Network.Junctions[lane.Junction].LightFor(lane.SignalGroup, Clock.GameTime);
            bool canStop = toLine > gentleStop / AmberBraking;
            if ((light == SignalLight.Red && toLine > 0) || (light == SignalLight.Amber && canStop))
            {
                vehicle.Granted = -1;
                return MathF.Max(0, toLine);
            }
        }

        if (vehicle.Granted == connector && Clock.GameTime - vehicle.GrantedAt < LeaveSeconds)
            return float.PositiveInfinity;

        vehicle.Granted = -1;
        if (HasLeaderOnLane(vehicle))
            return float.PositiveInfinity;

        if (!MayEnter(vehicle, connector))
            return MathF.Max(0, toLine);

        (vehicle.Granted, vehicle.GrantedAt) = (connector, Clock.GameTime);
        return float.PositiveInfinity;
    }

    private bool HasLeaderOnLane(TrafficVehicle vehicle)
    {
        foreach (var other in vehicles)
        {
            if (other != vehicle && other.State == TrafficVehicleState.Driving && other.Lane == vehicle.Lane
                && other.Distance > vehicle.Distance)
                return true;
        }

        return false;
    }

    /// <summary>
    /// No crossing way is in use or promised, nobody who may go has waited far longer at the line for one, and there
    /// is room beyond for this car and those before it.
    /// </summary>
    private bool MayEnter(TrafficVehicle vehicle, int connector)
    {
        float needed = vehicle.Length + StandingGap;
        var conflicts = roads!.Conflicts[connector];
        foreach (var other in vehicles)
        {
            if (other == vehicle || other.State != TrafficVehicleState.Driving)
                continue;

            foreach (int crossing in conflicts)
            {
                if (Uses(other, crossing) || IsComing(other, crossing))
                    return false;
            }

            if (other.Next >= 0 && Array.IndexOf(conflicts, other.Next) >= 0 && WaitedLonger(other, vehicle))
                return false;

            if (other.Lane == connector || other.Granted == connector)
                needed += other.Length + StandingGap;
        }

        foreach (int exit in roads!.Lanes[connector].Next)
        {
            if (RoomOn(exit) < needed)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Another driver stands at the line with green, or no light, and has waited much longer than this one: a car
    /// turning across a steady stream would otherwise wait for ever.
    /// </summary>
    private bool WaitedLonger(TrafficVehicle other, TrafficVehicle vehicle)
    {
        if (!other.WaitingItsTurn || other.WaitedSeconds < vehicle.WaitedSeconds + Patience)
            return false;

        var lane = roads!.Lanes[other.Lane];
        bool atLine = lane.Length - other.Distance - other.Front < StopShort + StandingGap + AtLine;
        bool mayGo = lane.Junction < 0 || lane.SignalGroup < 0
            || roads.Network.Junctions[lane.Junction].LightFor(lane.SignalGroup, Clock.GameTime) == SignalLight.Green;
        return atLine && mayGo;
    }

    /// <summary>On the connector, with its tail still in it, or with leave to enter it.</summary>
    private static bool Uses(TrafficVehicle vehicle, int connector) =>
        vehicle.Lane == connector || vehicle.Granted == connector
        || (vehicle.Previous == connector && vehicle.Distance < vehicle.Rear + StandingGap);

    /// <summary>Inside the junction already, and about to drive onto the crossing way without asking.</summary>
    private bool IsComing(TrafficVehicle vehicle, int connector)
    {
        var lane = roads!.Lanes[vehicle.Lane];
        if (!lane.InJunction || vehicle.Next < 0)
            return false;

        float left = lane.Length - vehicle.Distance;
        var next = roads.Lanes[vehicle.Next];
        return (vehicle.Next == connector && left < Oncoming)
            || (next.InJunction && next.Next.Contains(connector) && left + next.Length < Oncoming);
    }

    /// <summary>Metres free at the start of a lane, behind the last car on it; the whole of an empty lane is room.</summary>
    private float RoomOn(int lane)
    {
        float room = float.PositiveInfinity;
        foreach (var other in vehicles)
        {
            if (other.State == TrafficVehicleState.Driving && other.Lane == lane)
                room = MathF.Min(room, other.Distance - other.Rear + MathF.Max(0, other.Speed) * RoomAhead);
        }

        return room;
    }
}
