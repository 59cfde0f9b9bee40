using Pelnor.Kits;

/// <summary>
/// Keeps a few pedestrians walking near the player: they start at waypoints 20 to 45 m away, go back there when they
/// stray too far from the camera, and come back to life there a few seconds after they die. Looks at one pedestrian
/// a frame. A weak machine gets none.
/// </summary>
public sealed class CitizenController : Singleton<CitizenController>
{
    /// <summary>Metres from the ring's centre within which a waypoint belongs to the ring.</summary>
    public const float RingNear = 20, RingFar = 45;

    /// <summary>The slowest processor, in MHz, that keeps pedestrians.</summary>
    private const int SlowestProcessor = 2400;

    /// <summary>Real seconds that a revived pedestrian stays hidden before it walks again.</summary>
    private const float HiddenSeconds = 0.1f;

    private readonly List<float> distances = [];
    private Comparison<int>? byDistance;

    public WaypointArea? _waypointArea;
    public Transform? _citizentHolder;

    public List<AIController> _aiCitizens = [];

    /// <summary>The template of each pedestrian, in order.</summary>
    public List<Template> citizenTemplates = [];

    /// <summary>Entry k marks the waypoint area's valid point k.</summary>
    public List<Transform> _waypointNode = [];

    /// <summary>The waypoints of the ring, as indexes into the valid points, nearest first.</summary>
    public List<int> _nearestNodeIndex = [];

    /// <summary>What the ring is centred on.</summary>
    public Transform? _currentTarget;

    /// <summary>Metres from the camera at which a pedestrian is brought back to the ring.</summary>
    public float distanceToRemove = 90;

    public Transform? mainCam;

    /// <summary>Real seconds from a death to the revival.</summary>
    public float timeRespawn = 4;

    /// <summary>The pedestrian looked at this frame.</summary>
    public int indexToRemove;

    public bool[] _aiCitizensDeath = [];
    public int totalCitizen = 6;

    /// <summary>Seconds between updates of the ring.</summary>
    public float _timeStep = 0.5f;

    public float _startTime;
    public bool isInit;

    /// <summary>Megabytes: a machine needs more than six of these to keep pedestrians.</summary>
    public float sizeRam = 256;

    /// <summary>The revival steps that have not run yet.</summary>
    private readonly List<Tween> pending = [];

    private static IReadOnlyList<Vector3> NoPoints { get; } = [];

    private IReadOnlyList<Vector3> ValidPoints => _waypointArea.OrNull()?.ValidPoints ?? NoPoints;

    /// <summary>Sets the pedestrians walking, on a machine that can bear them.</summary>
    public void InitCitizen()
    {
        if (6 * sizeRam >= Device.MemoryMegabytes || Device.ProcessorMegahertz < SlowestProcessor)
            return;

        if (!_currentTarget.Exists())
            _currentTarget = PlayerOrCar();

        if (_currentTarget.Exists())
            UpdateNearPointIndices();

        for (int i = 0; i < totalCitizen && i < citizenTemplates.Count; i++)
            SpawnCitizen(citizenTemplates[i], i);

        CheckCitizen();
        isInit = true;
    }

    /// <summary>Sets every pedestrian going again from its nearest waypoint.</summary>
    public void CheckCitizen()
    {
        foreach (var citizen in _aiCitizens)
        {
            if (!citizen.Exists())
                continue;

            citizen.StartAI();
            citizen.ResetWaypoint();
            citizen.Get<BehaviourMachine>()?.Reset();
        }
    }

    public void SpawnCitizen(Template template, int index)
    {
        var at = NodeOfRingEntry(index) ?? NodeOfRingEntry(0);
        var citizen = template.Instantiate(at?.Position ?? Vector3.Zero, Quaternion.Identity);
        if (citizen.Get<AIController>() is { } ai)
            _aiCitizens.Add(ai);

        citizen.Transform.SetParent(_citizentHolder);
        AddWayPointToAI();
    }

    public void AddWayPointToAI()
    {
        foreach (var citizen in _aiCitizens)
            citizen.OrNull()?.WaypointArea = _waypointArea;
    }

    /// <summary>The waypoints between 20 and 45 m from the target, nearest first; the first waypoint if none is.</summary>
    public void UpdateNearPointIndices()
    {
        _nearestNodeIndex.Clear();
        distances.Clear();
        var points = ValidPoints;
        if (!_currentTarget.Exists())
            return;

        var centre = _currentTarget.Position;
        for (int k = 0; k < points.Count; k++)
        {
            float d = Vector3.Distance(points[k], centre);
            distances.Add(d);
            if (d is >= RingNear and <= RingFar)
                _nearestNodeIndex.Add(k);
        }

        if (_nearestNodeIndex.Count == 0 && points.Count > 0)
            _nearestNodeIndex.Add(0);

        AddAndSortNearPointIndex();
    }

    /// <summary>The nearest waypoint of the ring, after working the ring out again; -1 when it is empty.</summary>
    public int GetNearPointIndex()
    {
        UpdateNearPointIndices();
        return _nearestNodeIndex.Count > 0 ? _nearestNodeIndex[0] : -1;
    }

    public void AddAndSortNearPointIndex()
    {
        byDistance ??= (a, b) => distances[a].CompareTo(distances[b]);
        if (distances.Count == ValidPoints.Count)
            _nearestNodeIndex.Sort(byDistance);
    }

    /// <summary>Takes every pedestrian away. They are not made again.</summary>
    public void ClearCitizen()
    {
        foreach (var citizen in _aiCitizens)
            citizen.OrNull()?.Object.Destroy();

        _aiCitizens.Clear();
    }

    public void EnableAIController() => _aiCitizens.ForEach(citizen => citizen.OrNull()?.Enabled = true);

    public void ResetWaypoint()
    {
    }

    protected override void HandleCreated()
    {
        base.HandleCreated();
        _aiCitizensDeath = new bool[totalCitizen];
    }

    protected override void HandleDestroyed()
    {
        base.HandleDestroyed();
        foreach (var step in pending.ToArray())
            step.Kill();

        pending.Clear();
    }

    protected override void OnLateFrame()
    {
        if (!isInit)
            return;

        if (Clock.GameTime - _startTime > _timeStep)
        {
            _startTime = Clock.GameTime;
            if (!_currentTarget.Exists())
                _currentTarget = PlayerOrCar();
            if (!_currentTarget.Exists())
                return;

            UpdateNearPointIndices();
        }

        // The list can shrink under the index, and can be emptied.
        if (_aiCitizens.Count == 0)
            return;

        indexToRemove++;
        if (indexToRemove >= _aiCitizens.Count)
            indexToRemove = 0;

        Examine(indexToRemove);
    }

    private static Transform? PlayerOrCar()
    {
        var city = CharacterIngameController.Instance.OrNull();
        return city is { isOnCar: true } && city.carDrive.Exists() ? city.carDrive.Transform : city?.player;
    }

    private Transform? NodeOfRingEntry(int entry)
    {
        if (entry < 0 || entry >= _nearestNodeIndex.Count)
            return null;

        int node = _nearestNodeIndex[entry];
        return node < _waypointNode.Count && _waypointNode[node].Exists() ? _waypointNode[node] : null;
    }

    private void Examine(int i)
    {
        var citizen = _aiCitizens[i];
        if (!citizen.Exists())
            return;

        if (mainCam.Exists() && Vector3.Distance(citizen.Transform.Position, mainCam.Position) >= distanceToRemove
            && NodeOfRingEntry(i + 1) is { } farther)
        {
            citizen.Transform.Position = farther.Position;
            Restart(citizen);
        }

        if (citizen.Health is { IsDead: true } && i < _aiCitizensDeath.Length && !_aiCitizensDeath[i])
        {
            _aiCitizensDeath[i] = true;
            Schedule(timeRespawn, () => Revive(citizen, i));
        }
    }

    private void Revive(AIController citizen, int i)
    {
        if (!citizen.Exists())
            return;

        citizen.Health?.Restore();
        citizen.Object.Active = false;
        Schedule(HiddenSeconds, () =>
        {
            if (!citizen.Exists())
                return;

            citizen.Object.Active = true;
            if (NodeOfRingEntry(i) is { } node)
                citizen.Transform.Position = node.Position;

            citizen.Transform.SetParent(_citizentHolder);
            if (i < _aiCitizensDeath.Length)
                _aiCitizensDeath[i] = false;

            Restart(citizen);
        });
    }

    /// <summary>A step in real time, so that an advert holding the game still does not hold it up.</summary>
    private void Schedule(float seconds, Action step)
    {
        Tween? tween = null;
        tween = Tweens.DelayedCall(seconds, () =>
        {
            pending.Remove(tween!);
            step();
        });
        pending.Add(tween);
    }

    private static void Restart(AIController citizen)
    {
        citizen.ResetWaypoint();
        citizen.Get<BehaviourMachine>()?.Reset();
    }
}
