using Pelnor.Kits;

/// <summary>
/// Starts the traffic around the player, and takes away traffic cars that have stood still for too long.
/// </summary>
public sealed class TrafficSystemManager : Component, ITrafficOversight
{
    /// <summary>Around which the traffic lives.</summary>
    public Transform? player;

    public int nrOfVehicles;

    public TrafficVehicleSet? vehiclePool;

    /// <summary>Metres from the player within which no car appears, and beyond which cars leave.</summary>
    public float minDistanceToAdd, distanceToRemove;

    public bool initStart;

    /// <summary>Cars idle for longer than <see cref="timeIdle"/>, and those the traffic marks, go at once.</summary>
    public bool canRemovedVehicle = true;

    /// <summary>Seconds.</summary>
    public float timeIdle = 20;

    public bool logDebug;

    public static TrafficSystemManager? Instance { get; private set; }

    float ITrafficOversight.IdleLimit => timeIdle;

    bool ITrafficOversight.RemovesAtWill => canRemovedVehicle;

    private static TrafficSystem? Traffic => TrafficSystem.Instance.OrNull();

    public void InitTrafficSystem()
    {
        if (Traffic is not { } traffic || player.OrNull() is not { } centre || vehiclePool == null)
        {
            Log.Warning("[TrafficSystemManager]: no traffic, player or vehicles to start with");
            return;
        }

        traffic.Oversight = this;
        traffic.Init(centre, nrOfVehicles, vehiclePool, minDistanceToAdd, distanceToRemove);
        if (logDebug)
            Log.Info("[TrafficSystemManager]: Init traffic system");
    }

    void ITrafficOversight.Removed(TrafficVehicle vehicle)
    {
        if (vehicle.Object.Get<CarPlayerTrigger>() is not { isTriggerEnter: true } door)
            return;

        UIManager.Instance.OrNull()?.Ingame.OrNull()?.CarDoorButton(false);
        door.isTriggerEnter = false;
    }

    protected override void OnCreated() => Instance ??= this;

    /// <summary>The next visit to the city brings a manager of its own, which must not find this one there.</summary>
    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Starts the traffic now if asked to; from then on it lives around the character camera, when there is one.</summary>
    protected override void OnStart()
    {
        if (initStart)
            InitTrafficSystem();
        if (CharacterIngameController.Instance.OrNull()?.characterCamera.OrNull() is { } camera)
            player = camera.Transform;
    }
}
