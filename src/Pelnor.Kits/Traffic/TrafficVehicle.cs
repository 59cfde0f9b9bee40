namespace Pelnor.Kits;

/// <summary>
/// One car of the traffic. It keeps its place in <see cref="TrafficSystem.Vehicles"/>, and its object, for as long as
/// the traffic lives; removing it parks it until it is needed again somewhere else.
/// </summary>
public sealed class TrafficVehicle
{
    internal TrafficVehicle(int index, SceneObject instance, ITrafficCar car, RigidBody body)
    {
        Index = index;
        Object = instance;
        Car = car;
        Body = body;
        var size = car.Body;
        (Front, Rear, HalfWidth) = (size.Max.Z, -size.Min.Z, size.Size.X / 2);
    }

    public int Index { get; }

    public SceneObject Object { get; }

    public ITrafficCar Car { get; }

    public RigidBody Body { get; }

    public TrafficVehicleState State { get; internal set; }

    /// <summary>Seconds for which it has stood still while the traffic drove it. Waiting at a light does not count.</summary>
    public float IdleSeconds { get; set; }

    /// <summary>The traffic wants it gone, and removes it when it next looks at it.</summary>
    public bool MarkedForRemoval { get; set; }

    /// <summary>Metres from the origin to the nose, and to the tail.</summary>
    internal float Front { get; }

    internal float Rear { get; }

    internal float HalfWidth { get; }

    internal float Length => Front + Rear;

    // Where it is on the road, and where it goes next. Previous and Next are -1 when unknown.
    internal int Lane, Next, Previous;

    /// <summary>Metres along <see cref="Lane"/> of its origin.</summary>
    internal float Distance;

    /// <summary>Metres a second: its own while simulated, and the pace at which it is carried otherwise.</summary>
    internal float Speed;

    /// <summary>Metres from its lane, while simulated.</summary>
    internal float Offset;

    /// <summary>The pedal as the driver holds it, the speed at the last step, and the pull that it has felt.</summary>
    internal float Throttle, LastSpeed, Gathering;

    /// <summary>Degrees by which the front wheels are turned, eased from step to step.</summary>
    internal float Steer;

    /// <summary>Its own liking for speed: a share of each lane's limit.</summary>
    internal float Temper = 1;

    /// <summary>The junction connector that it may enter, granted while it waits before it; -1 when none.</summary>
    internal int Granted = -1;

    internal float GrantedAt;

    /// <summary>It stands only because a light, a junction or the queue in front tells it to.</summary>
    internal bool WaitingItsTurn;

    /// <summary>Seconds for which it has waited its turn; a jam that lasts is cleared where nobody sees it.</summary>
    internal float WaitedSeconds;

    internal TrafficMood Mood;

    /// <summary>Game time at which a shaken driver goes on.</summary>
    internal float MoodUntil;

    internal float LastHoot = float.NegativeInfinity;

    /// <summary>What its indicators show now.</summary>
    internal TrafficIndicator Indicator;

    /// <summary>Steps for which its wheels are still to be set rolling with the road.</summary>
    internal int StepsToRoll;

    /// <summary>Metres to what a look ahead found in its way, and that thing's speed along its path.</summary>
    internal float ObstacleGap = float.PositiveInfinity, ObstacleSpeed;

    internal bool IsActive => State != TrafficVehicleState.Parked && Object.Exists() && Object.Active;
}
