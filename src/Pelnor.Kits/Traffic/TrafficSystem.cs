namespace Pelnor.Kits;

/// <summary>
/// Keeps a number of cars driving on a <see cref="RoadNetwork"/> around a centre, normally the player's camera. Cars
/// appear and leave where the centre cannot see them. Those near the centre are simulated on their wheels and steered;
/// the others are carried along their lanes, which costs next to nothing.
/// </summary>
public sealed partial class TrafficSystem : Component
{
    /// <summary>Metres within which a spawn point must lie of a lane that the search found.</summary>
    private const float SpawnSnap = 25;

    /// <summary>Metres that a new car keeps from every other car, and from a lane's ends.</summary>
    private const float SpawnClearance = 14, SpawnFromEnds = 8;

    /// <summary>Metres that the centre is taken to be above the road, when it looks for room for a new car.</summary>
    private const float EyeHeight = 2;

    /// <summary>Places looked at in a frame for a new car.</summary>
    private const int SpawnTries = 4;

    /// <summary>Nearer than this, the centre sees a car whatever the direction.</summary>
    private const float NearSight = 14;

    /// <summary>Degrees either side of the centre's forward direction that it sees.</summary>
    private const float SightHalfAngle = 75;

    /// <summary>Metres above a lane from which a car is seen or not.</summary>
    private const float SightHeight = 1.2f;

    /// <summary>Beyond this many metres the wheels of a carried car are not turned, since nobody sees them.</summary>
    private const float RollingSight = 90;

    /// <summary>Metres before the end of its lane from which a driver shows the turn that comes next.</summary>
    private const float SignalAhead = 35;

    /// <summary>Degrees of turn, at the least, that a driver shows.</summary>
    private const float SignalledTurn = 30;

    /// <summary>Seconds that a car may wait its turn before the jam that holds it is cleared, out of sight.</summary>
    private const float LongestWait = 75;

    private readonly List<TrafficVehicle> vehicles = [];
    private readonly List<Collider> overlaps = [];
    private TrafficRoads? roads;
    private TrafficVehicleSet? set;
    private RandomSource random = new(1);
    private int examined = -1;

    /// <summary>The first traffic created, until it is destroyed.</summary>
    public static TrafficSystem? Instance { get; private set; }

    /// <summary>The roads that the cars drive on. Set it before <see cref="Init"/>.</summary>
    public RoadNetwork? Network { get; set; }

    /// <summary>What a car brakes for when it sees it ahead: other cars, people, things on the road.</summary>
    public LayerMask Obstacles { get; set; }

    /// <summary>What hides a car from the centre, such as buildings. None: only distance and direction hide it.</summary>
    public LayerMask Occluders { get; set; }

    /// <summary>Touching these is no blow: the road, triggers.</summary>
    public LayerMask Harmless { get; set; }

    /// <summary>Metres from the centre within which cars are simulated on their wheels.</summary>
    public float SimulationRadius { get; set; } = 45;

    /// <summary>The most cars simulated at once; the nearest are.</summary>
    public int MostSimulated { get; set; } = 6;

    /// <summary>Metres beyond which the centre sees no car.</summary>
    public float SightDistance { get; set; } = 160;

    /// <summary>For the choices of its drivers.</summary>
    public int Seed { get; set; } = 1;

    public ITrafficOversight? Oversight { get; set; }

    /// <summary>Every car that the traffic has made. A car keeps its place for as long as the traffic lives.</summary>
    public IReadOnlyList<TrafficVehicle> Vehicles => vehicles;

    public Transform? Centre { get; private set; }

    /// <summary>How many cars it keeps on the road.</summary>
    public int Density { get; private set; }

    public float AddDistance { get; private set; }

    public float RemoveDistance { get; private set; }

    /// <summary>A vehicle has left the traffic and been put away.</summary>
    public event Action<TrafficVehicle>? VehicleRemoved;

    /// <summary>A driven vehicle has been hit hard enough for its driver to feel it.</summary>
    public event Action<TrafficVehicle>? VehicleStruck;

    /// <summary>Starts the traffic, or restarts it with new values. Cars appear over the next frames.</summary>
    /// <param name="centre">Around which the cars drive, and from which they must not be seen to come and go.</param>
    /// <param name="count">How many cars to keep on the road.</param>
    /// <param name="cars">From which they are made.</param>
    /// <param name="addDistance">Metres from the centre, at the least, at which cars appear.</param>
    /// <param name="removeDistance">Metres from the centre beyond which cars leave.</param>
    public void Init(Transform centre, int count, TrafficVehicleSet cars, float addDistance, float removeDistance)
    {
        if (Network == null)
            throw new InvalidOperationException("The traffic has no road network.");
        if (cars.Cars.Count == 0)
            throw new ArgumentException("The traffic needs at least one car.", nameof(cars));

        if (roads?.Network != Network)
        {
            roads = new TrafficRoads(Network);
            random = new RandomSource(Seed);
        }

        (Centre, set, Density) = (centre, cars, Math.Max(0, count));
        (AddDistance, RemoveDistance) = (addDistance, MathF.Max(removeDistance, addDistance + SpawnClearance));
    }

    /// <summary>How many cars to keep on the road from now on. Those too many leave out of sight.</summary>
    public void SetTrafficDensity(int count) => Density = Math.Max(0, count);

    /// <summary>The first vehicle whose object has this name, or -1.</summary>
    public int IndexOf(string name) => vehicles.FindIndex(vehicle => vehicle.Object.Name == name);

    /// <summary>Leaves a car to someone else, who drives it on its wheels until it is removed.</summary>
    public void StopDriving(TrafficVehicle vehicle)
    {
        if (vehicle.State is not (TrafficVehicleState.Driving or TrafficVehicleState.Abandoned))
            return;

        vehicle.State = TrafficVehicleState.Released;
        vehicle.Granted = -1;
        Indicate(vehicle, TrafficIndicator.None);
        (vehicle.MarkedForRemoval, vehicle.IdleSeconds) = (false, 0);
        Simulate(vehicle, true);
    }

    public void StopDriving(int index)
    {
        if (index >= 0 && index < vehicles.Count)
            StopDriving(vehicles[index]);
    }

    /// <summary>
    /// Takes a car out of the traffic and puts it away, to come back later somewhere else. A car in which someone
    /// sits stays. One that someone else drove and left stands where it is until the centre no longer sees it, so
    /// that it does not vanish before the eyes of whoever left it. False when nothing was removed.
    /// </summary>
    public bool RemoveVehicle(int index)
    {
        if (index < 0 || index >= vehicles.Count)
            return false;

        var vehicle = vehicles[index];
        if (vehicle.State is TrafficVehicleState.Parked or TrafficVehicleState.Abandoned || vehicle.Car.IsOccupied)
            return false;

        if (vehicle.State == TrafficVehicleState.Released && Sees(vehicle.Object.Transform.Position))
        {
            (vehicle.State, vehicle.MarkedForRemoval) = (TrafficVehicleState.Abandoned, false);
            return true;
        }

        PutAway(vehicle);
        return true;
    }

    /// <summary>The traffic's own leave to remove a car: nobody sits in it, and the centre cannot see it.</summary>
    public bool AllowsRemoval(TrafficVehicle vehicle) =>
        vehicle.State is TrafficVehicleState.Driving or TrafficVehicleState.Released && !vehicle.Car.IsOccupied
        && !Sees(vehicle.Object.Transform.Position);

    /// <summary>Whether the centre could see something at this point on the road.</summary>
    public bool Sees(Vector3 point)
    {
        if (Centre.OrNull() is not { } centre)
            return false;

        var eye = centre.Position;
        var toPoint = point + Vector3.Up * SightHeight - eye;
        float distance = toPoint.Length();
        if (distance > SightDistance)
            return false;
        if (distance < NearSight)
            return true;

        var (look, flat) = (centre.Forward with { Y = 0 }, toPoint with { Y = 0 });
        if (look.LengthSquared() > 0.0001f && Vector3.Angle(look, flat) > SightHalfAngle)
            return false;

        return Occluders.Bits == 0 || !Physics.Linecast(eye, eye + toPoint, out _, Occluders);
    }

    protected override void OnCreated() => Instance ??= this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnFrame()
    {
        if (roads == null || Centre.OrNull() is not { } centre)
            return;

        var eye = centre.Position;
        PutAwayAbandoned();
        ChooseSimulated(eye);
        MarkForRemoval(eye);
        ExamineOne();
        TrySpawn(eye);
        RollCarried(eye);
        ShowIndicators(eye);
    }

    /// <summary>
    /// The traffic's own reasons for a car that it drives to go: too far, too many, stranded, at a dead end, or caught
    /// in a long jam. A car left to someone else goes only when they remove it, so that its place in the list is not
    /// given to a new car before they do.
    /// </summary>
    private void MarkForRemoval(Vector3 eye)
    {
        int driving = 0;
        TrafficVehicle? farthest = null;
        float farthestDistance = 0;
        foreach (var vehicle in vehicles)
        {
            if (vehicle.State != TrafficVehicleState.Driving || vehicle.MarkedForRemoval || vehicle.Car.IsOccupied)
                continue;

            float distance = Vector3.Distance(vehicle.Object.Transform.Position, eye);
            bool wanted = distance > RemoveDistance || vehicle.Mood == TrafficMood.Stranded
                || vehicle.WaitedSeconds > LongestWait || (vehicle.Next < 0 && vehicle.Speed < Standstill);
            if (wanted && !Sees(vehicle.Object.Transform.Position))
                vehicle.MarkedForRemoval = true;

            driving++;
            if (distance > farthestDistance)
                (farthest, farthestDistance) = (vehicle, distance);
        }

        if (driving > Density && farthest != null && !Sees(farthest.Object.Transform.Position))
            farthest.MarkedForRemoval = true;
    }

    /// <summary>Looks at one car a frame, in turn, and removes it if it is marked, or idle for too long.</summary>
    private void ExamineOne()
    {
        if (vehicles.Count == 0)
            return;

        examined = (examined + 1) % vehicles.Count;
        var vehicle = vehicles[examined];
        var oversight = Oversight is Entity entity && !entity.Exists() ? null : Oversight;
        bool idle = oversight != null && vehicle.State == TrafficVehicleState.Driving
            && vehicle.IdleSeconds > oversight.IdleLimit;
        if (!vehicle.IsActive || !(vehicle.MarkedForRemoval || idle))
            return;

        if (oversight is { RemovesAtWill: true })
        {
            if (RemoveVehicle(vehicle.Index))
                oversight.Removed(vehicle);
            (vehicle.MarkedForRemoval, vehicle.IdleSeconds) = (false, 0);
            return;
        }

        if (AllowsRemoval(vehicle))
            RemoveVehicle(vehicle.Index);
        vehicle.MarkedForRemoval = false;
    }

    /// <summary>Puts away the cars left by those who drove them, once nobody sees them; one that is taken again
    /// is theirs once more.</summary>
    private void PutAwayAbandoned()
    {
        foreach (var vehicle in vehicles)
        {
            if (vehicle.State != TrafficVehicleState.Abandoned)
                continue;

            if (vehicle.Car.IsOccupied)
                vehicle.State = TrafficVehicleState.Released;
            else if (!vehicle.IsActive || !Sees(vehicle.Object.Transform.Position))
                PutAway(vehicle);
        }
    }

    private void PutAway(TrafficVehicle vehicle)
    {
        Park(vehicle);
        VehicleRemoved?.Invoke(vehicle);
    }

    private void Park(TrafficVehicle vehicle)
    {
        vehicle.State = TrafficVehicleState.Parked;
        Indicate(vehicle, TrafficIndicator.None);
        (vehicle.Granted, vehicle.Mood, vehicle.WaitingItsTurn) = (-1, TrafficMood.Calm, false);
        (vehicle.MarkedForRemoval, vehicle.IdleSeconds, vehicle.WaitedSeconds) = (false, 0, 0);
        vehicle.Object.Active = false;
    }

    /// <summary>Looks for a few places, and puts a car on the first that suits, while the road is short of cars.</summary>
    private void TrySpawn(Vector3 eye)
    {
        if (CountDriving() >= Density || set == null || roads == null)
            return;

        for (int tries = 0; tries < SpawnTries; tries++)
        {
            if (TrySpawnAt(eye))
                return;
        }
    }

    private bool TrySpawnAt(Vector3 eye)
    {
        float angle = random.Range(0, MathF.Tau);
        float reach = random.Range(AddDistance, RemoveDistance);
        var probe = eye + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * reach - Vector3.Up * EyeHeight;
        if (!roads!.Network.TryFindNearest(probe, out var found, SpawnSnap))
            return false;

        var lane = roads.Lanes[found.Lane];
        float distance = Vector3.Distance(found.Point with { Y = eye.Y }, eye);
        bool fits = !lane.InJunction
            && found.Distance > SpawnFromEnds && found.Distance < lane.Length - SpawnFromEnds
            && distance >= AddDistance && distance < RemoveDistance
            && IsClear(found.Point) && !Sees(found.Point);
        if (fits)
            Spawn(found.Lane, found.Distance);
        return fits;
    }

    private bool IsClear(Vector3 point)
    {
        foreach (var vehicle in vehicles)
        {
            if (vehicle.State != TrafficVehicleState.Parked
                && Vector3.Distance(vehicle.Object.Transform.Position, point) < SpawnClearance)
                return false;
        }

        return Obstacles.Bits == 0
            || !Physics.OverlapSphere(point + Vector3.Up, SpawnClearance / 4, overlaps, Obstacles);
    }

    private void Spawn(int laneIndex, float distance)
    {
        var vehicle = vehicles.Find(candidate => candidate.State == TrafficVehicleState.Parked) ?? Create();
        var lane = roads!.Lanes[laneIndex];
        (vehicle.Lane, vehicle.Distance, vehicle.Previous) = (laneIndex, distance, -1);
        vehicle.Next = ChooseNext(laneIndex);
        vehicle.Temper = random.Range(0.8f, 1);
        vehicle.Speed = MathF.Min(lane.SpeedLimit * vehicle.Temper, roads.BendLimit(laneIndex, distance, 30, 2)) * 0.8f;
        (vehicle.Steer, vehicle.Offset, vehicle.ObstacleGap) = (0, 0, float.PositiveInfinity);
        vehicle.State = TrafficVehicleState.Driving;

        var (position, rotation) = PoseOnLane(vehicle);
        vehicle.Object.Transform.SetPose(position, rotation);
        vehicle.Object.Active = true;
        vehicle.Car.Prepare();
        vehicle.Car.Simulated = false;
    }

    private TrafficVehicle Create()
    {
        int index = vehicles.Count;
        var template = set![index];
        var instance = template.Instantiate();
        instance.Name = $"{template.Name} {index + 1}";
        var car = instance.Get<ITrafficCar>()
            ?? throw new InvalidOperationException($"{template.Name} is no traffic car: it lacks an {nameof(ITrafficCar)}.");
        var vehicle = new TrafficVehicle(index, instance, car, instance.Require<RigidBody>());
        instance.Add(new TrafficMember { System = this, Vehicle = vehicle });
        vehicles.Add(vehicle);
        return vehicle;
    }

    private int CountDriving()
    {
        int count = 0;
        foreach (var vehicle in vehicles)
        {
            if (vehicle.State == TrafficVehicleState.Driving)
                count++;
        }

        return count;
    }

    /// <summary>
    /// Drivers near the centre flash their indicators before a turn and through it, and before they leave a ring;
    /// one who has been hit puts the hazard lights on.
    /// </summary>
    private void ShowIndicators(Vector3 eye)
    {
        foreach (var vehicle in vehicles)
        {
            if (vehicle.State != TrafficVehicleState.Driving)
                continue;

            bool near = Vector3.DistanceSquared(vehicle.Object.Transform.Position, eye) < RollingSight * RollingSight;
            Indicate(vehicle, near ? IndicatorFor(vehicle) : TrafficIndicator.None);
        }
    }

    private TrafficIndicator IndicatorFor(TrafficVehicle vehicle)
    {
        if (vehicle.Mood != TrafficMood.Calm)
            return TrafficIndicator.Hazard;

        var lane = roads!.Lanes[vehicle.Lane];
        float turn = roads.Turns[vehicle.Lane];
        if (turn == 0 && vehicle.Next >= 0 && lane.Length - vehicle.Distance < SignalAhead)
            turn = roads.Turns[vehicle.Next];
        return MathF.Abs(turn) < SignalledTurn ? TrafficIndicator.None
            : turn > 0 ? TrafficIndicator.Right : TrafficIndicator.Left;
    }

    private static void Indicate(TrafficVehicle vehicle, TrafficIndicator indicator)
    {
        if (vehicle.Indicator == indicator)
            return;

        vehicle.Indicator = indicator;
        vehicle.Car.Indicate(indicator);
    }

    private void RollCarried(Vector3 eye)
    {
        foreach (var vehicle in vehicles)
        {
            if (vehicle is { State: TrafficVehicleState.Driving, Car.Simulated: false }
                && Vector3.DistanceSquared(vehicle.Object.Transform.Position, eye) < RollingSight * RollingSight)
                vehicle.Car.Roll(vehicle.Speed);
        }
    }
}
