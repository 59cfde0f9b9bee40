using Pelnor.Kits;

/// <summary>
/// The wanted level. An offence starts it at one star, with officers that come for the player from the waypoints
/// around it; enough kills raise a star and bring more. Keeping 20 m or more from the nearest officer for a star's
/// countdown lowers a star and sends the extra officers away, and losing the last ends the chase. Officers that stray
/// too far from the camera are brought back near the player, and killed ones come back a few seconds later. Looks at
/// one officer a frame for that.
/// </summary>
public sealed class WantedController : Singleton<WantedController>
{
    public enum WantedState
    {
        NotWanted = 0,
        Wanted = 1,
    }

    /// <summary>Real seconds that a revived officer stays hidden before it comes on again.</summary>
    private const float HiddenSeconds = 0.1f;

    public CitizenController? citizen;

    /// <summary>Officers are made from these, chosen at random; the last one is kept in reserve and never chosen.</summary>
    public List<Template> policeTemplates = [];

    /// <summary>The live officers, in the order in which they came.</summary>
    public List<AIController> _aiPolice = [];

    /// <summary>The pedestrians' waypoint nodes, which the officers share.</summary>
    public List<Transform> _waypointNode = [];

    public Transform? camTransform;
    public Transform? policeHolder;

    /// <summary>Metres from the camera at which an officer is brought back near the player.</summary>
    public float distanceToRemove = 90;

    /// <summary>Real seconds from an officer's death to its return.</summary>
    public float timeRespawn = 4;

    /// <summary>The record of the current star.</summary>
    public WantedConfig? config;

    public WantedState state;
    public int currentStarWanted;

    /// <summary>Kills since the last star was lost, or since the chase began.</summary>
    public int currentKill;

    /// <summary>A star is due, or the chase has just begun: the countdown is held.</summary>
    public bool increaseWanted;

    /// <summary>The player is away from the police: the countdown runs.</summary>
    public bool decreaseWanted;

    /// <summary>An officer is within <see cref="distanceToEscape"/>: the countdown is held.</summary>
    public bool playerInSign;

    /// <summary>Seconds left of the countdown.</summary>
    public float timeToDecrease;

    /// <summary>Metres from the nearest officer that count as away.</summary>
    public float distanceToEscape = 20;

    public SceneObject? nearestPolice;

    /// <summary>Seconds between looks for a camera.</summary>
    public float _timeStep = 0.5f;

    public float _startTime;
    public float distanceFromNearestPolice;

    /// <summary>The officer looked at this frame.</summary>
    public int indexToRemove;

    public bool isInit;

    /// <summary>One mark for each officer of <see cref="_aiPolice"/>, set while its return is pending.</summary>
    public List<bool> _policeDeath = [];

    /// <summary>Each officer's pending return step, if any, beside <see cref="_policeDeath"/>.</summary>
    private readonly List<Tween?> revivals = [];

    /// <summary>One record for each star.</summary>
    public List<WantedConfig> wantedConfigs = [];

    /// <summary>Raised when the chase begins, and with every star gained or lost; the star count, 0 when it ends.</summary>
    public Signal<int> StarsChanged { get; } = [];

    private static readonly List<int> NoRing = [];

    /// <summary>
    /// The pedestrians' ring of waypoints around the player, nearest first. It is read afresh each time, since they
    /// rebuild it twice a second.
    /// </summary>
    public List<int> _nearestNodeIndex => citizen.OrNull()?._nearestNodeIndex ?? NoRing;

    public bool IsState(WantedState wantedState) => state == wantedState;

    public void ChangeState(WantedState wantedState) => state = wantedState;

    /// <summary>Begins a chase, unless one is under way.</summary>
    public void StartWanted()
    {
        if (state == WantedState.Wanted || RecordOf(1) is not { } first)
            return;

        state = WantedState.Wanted;
        currentStarWanted = 1;
        increaseWanted = true;
        playerInSign = true;
        config = first;
        SetUpPolice();
        StarsChanged.Invoke(currentStarWanted);
    }

    public void EndWanted()
    {
        state = WantedState.NotWanted;
        ResetWanted();
    }

    /// <summary>Ends the chase: every officer goes, and the count starts again from nothing.</summary>
    public void ResetWanted()
    {
        bool wasOn = currentStarWanted > 0;
        config = null;
        increaseWanted = decreaseWanted = false;
        isInit = false;
        currentStarWanted = currentKill = 0;
        while (_aiPolice.Count > 0)
            RemoveOfficer(0);

        nearestPolice = null;
        if (wasOn)
            StarsChanged.Invoke(0);
    }

    public WantedConfig? GetWanted(int star)
    {
        foreach (var record in wantedConfigs)
        {
            if (record.star == star)
                return record;
        }

        return null;
    }

    /// <summary>
    /// The record of a star. A first star with no record of its own borrows the lowest one on file, so that a chase
    /// still brings officers and can be shaken off rather than standing at one star with nobody to escape from. With
    /// no record at all there are no numbers to chase by, and an offence is let go.
    /// </summary>
    private WantedConfig? RecordOf(int star)
    {
        var record = GetWanted(star);
        if (record != null || star != 1)
            return record;

        WantedConfig? lowest = null;
        foreach (var candidate in wantedConfigs)
        {
            if (candidate.star >= 1 && (lowest == null || candidate.star < lowest.star))
                lowest = candidate;
        }

        return lowest;
    }

    protected override void OnStart()
    {
        if (citizen.OrNull() is not { } pedestrians)
            return;

        TakeCamera();
        if (_waypointNode.Count == 0)
            _waypointNode = pedestrians._waypointNode;
    }

    protected override void HandleDestroyed()
    {
        base.HandleDestroyed();
        foreach (var revival in revivals)
            revival?.Kill();

        revivals.Clear();
        _policeDeath.Clear();
    }

    protected override void OnLateFrame()
    {
        if (state != WantedState.Wanted || currentStarWanted <= 0 || config == null)
            return;

        if (currentKill >= config.killToIncrease)
        {
            increaseWanted = true;
            GainStar();
        }

        CountDown();
        if (!isInit || state != WantedState.Wanted)
            return;

        if (Clock.GameTime - _startTime > _timeStep)
        {
            _startTime = Clock.GameTime;
            TakeCamera();
        }

        if (!camTransform.Exists() || _aiPolice.Count == 0)
            return;

        // Officers are removed while a star is lost, so the index may stand past the end.
        indexToRemove++;
        if (indexToRemove >= _aiPolice.Count)
            indexToRemove = 0;

        Examine(indexToRemove);
        FindNearestPolice();
    }

    private void TakeCamera()
    {
        if (!camTransform.Exists())
            camTransform = citizen.OrNull()?.mainCam;
    }

    private void CountDown()
    {
        if (config == null)
            return;

        if (playerInSign || increaseWanted || !decreaseWanted)
        {
            timeToDecrease = config.timeToCounter;
            return;
        }

        timeToDecrease -= Clock.DeltaTime;
        if (timeToDecrease <= 0)
            LoseStar();
    }

    /// <summary>Officers are added up to the star's number; those already out keep their marks.</summary>
    private void SetUpPolice()
    {
        if (state != WantedState.Wanted)
            return;

        TakeCamera();
        int wanted = config?.totalPolice ?? 0;
        for (int k = 0; k < wanted && _aiPolice.Count < wanted; k++)
            SpawnPolice(PickTemplate(), k);

        isInit = true;
    }

    /// <summary>Any template but the last, which is in reserve; a single template is used itself.</summary>
    private Template? PickTemplate()
    {
        if (policeTemplates.Count == 0)
            return null;

        return policeTemplates[Rng.Range(0, Math.Max(1, policeTemplates.Count - 1))];
    }

    private void SpawnPolice(Template? template, int entry)
    {
        if (template == null)
            return;

        var at = NodeOfRingEntry(entry)?.Position ?? NodeOfRingEntry(0)?.Position ?? GroundNearPlayer();
        var officer = template.Instantiate(at, Quaternion.Identity);
        officer.Transform.SetParent(policeHolder);
        if (officer.Get<AIController>() is not { } ai)
            return;

        ai.Target = CharacterIngameController.Instance.OrNull()?.player;
        _aiPolice.Add(ai);
        _policeDeath.Add(false);
        revivals.Add(null);
    }

    private void GainStar()
    {
        if (!increaseWanted)
            return;

        decreaseWanted = false;
        int next = config is { canIncrease: true } ? currentStarWanted + 1 : currentStarWanted;
        if (GetWanted(next) is { } record)
        {
            bool gained = next != currentStarWanted;
            (currentStarWanted, config) = (next, record);
            SetUpPolice();
            if (gained)
                StarsChanged.Invoke(currentStarWanted);
        }

        if (state == WantedState.Wanted && config != null)
            timeToDecrease = config.timeToCounter;

        increaseWanted = false;
    }

    private void LoseStar()
    {
        if (!decreaseWanted)
            return;

        increaseWanted = false;
        currentKill = 0;
        int next = config is { canDecrease: true } ? currentStarWanted - 1 : currentStarWanted;
        if (next <= 0)
        {
            state = WantedState.NotWanted;
            ResetWanted();
            decreaseWanted = false;
            return;
        }

        // A star without a record of its own is not lost: the chase goes on as it was.
        if (RecordOf(next) is { } record && next != currentStarWanted)
        {
            (currentStarWanted, config) = (next, record);
            StarsChanged.Invoke(currentStarWanted);
        }

        timeToDecrease = config!.timeToCounter;
        while (_aiPolice.Count > Math.Max(0, config.totalPolice))
            RemoveOfficer(0);

        decreaseWanted = false;
    }

    private void RemoveOfficer(int index)
    {
        revivals[index]?.Kill();
        _aiPolice[index].OrNull()?.Object.Destroy();
        _aiPolice.RemoveAt(index);
        _policeDeath.RemoveAt(index);
        revivals.RemoveAt(index);
    }

    private void Examine(int i)
    {
        var officer = _aiPolice[i];
        if (!officer.Exists())
            return;

        if (Vector3.Distance(officer.Transform.Position, camTransform!.Position) >= distanceToRemove
            && NodeOfRingEntry(i + 1) is { } nearer)
        {
            officer.Transform.Position = nearer.Position;
            officer.Get<BehaviourMachine>()?.Reset();
            officer.ResetWaypoint();
        }

        if (officer.Health is { IsDead: true } && !_policeDeath[i])
        {
            _policeDeath[i] = true;
            revivals[i] = Tweens.DelayedCall(timeRespawn, () => HideForRevival(officer, i));
        }
    }

    private void HideForRevival(AIController officer, int entry)
    {
        if (!officer.Exists())
            return;

        officer.Health?.Restore();
        officer.Get<BehaviourMachine>()?.Reset();
        officer.Object.Active = false;
        SetRevival(officer, Tweens.DelayedCall(HiddenSeconds, () => Revive(officer, entry)));
    }

    private void Revive(AIController officer, int entry)
    {
        if (!officer.Exists())
            return;

        officer.Object.Active = true;
        if (NodeOfRingEntry(entry) is { } node)
            officer.Transform.Position = node.Position;

        officer.ResetWaypoint();
        officer.Transform.SetParent(policeHolder);
        int index = _aiPolice.IndexOf(officer);
        if (index < 0)
            return;

        _policeDeath[index] = false;
        revivals[index] = null;
    }

    /// <summary>The officer may have moved up the list since its death was noticed.</summary>
    private void SetRevival(AIController officer, Tween step)
    {
        int index = _aiPolice.IndexOf(officer);
        if (index >= 0)
            revivals[index] = step;
        else
            step.Kill();
    }

    private void FindNearestPolice()
    {
        AIController? nearest = null;
        float best = float.PositiveInfinity;
        var from = camTransform!.Position;
        foreach (var officer in _aiPolice)
        {
            if (!officer.Exists())
                continue;

            float distance = Vector3.Distance(officer.Transform.Position, from);
            if (distance < best)
                (nearest, best) = (officer, distance);
        }

        if (nearest == null)
            return;

        (nearestPolice, distanceFromNearestPolice) = (nearest.Object, best);
        if (best >= distanceToEscape)
        {
            playerInSign = increaseWanted = false;
            decreaseWanted = true;
        }
        else
        {
            playerInSign = true;
            decreaseWanted = false;
        }
    }

    /// <summary>
    /// The node of a ring entry. Without a ring (a machine too weak for pedestrians keeps none) every entry stands for
    /// the nearest node that is 20 m or more from the player, short of the distance at which an officer is sent back.
    /// </summary>
    private Transform? NodeOfRingEntry(int entry)
    {
        var ring = _nearestNodeIndex;
        if (ring.Count == 0)
            return entry >= 0 ? NearestNodeOutsideRing() : null;

        if (entry < 0 || entry >= ring.Count)
            return null;

        int node = ring[entry];
        return node >= 0 && node < _waypointNode.Count && _waypointNode[node].Exists() ? _waypointNode[node] : null;
    }

    private Transform? NearestNodeOutsideRing()
    {
        if (RingCentre() is not { } centre)
            return null;

        Transform? nearest = null;
        float best = distanceToRemove;
        foreach (var node in _waypointNode)
        {
            if (!node.Exists())
                continue;

            float distance = Vector3.Distance(node.Position, centre.Position);
            if (distance >= CitizenController.RingNear && distance < best)
                (nearest, best) = (node, distance);
        }

        return nearest;
    }

    /// <summary>
    /// Where an officer comes when no node will do: the walkway 20 m or so behind the player, else the walkway
    /// nearest the player, else (in a scene with no walkway) where the player stands.
    /// </summary>
    private Vector3 GroundNearPlayer()
    {
        if (RingCentre() is not { } centre)
            return Vector3.Zero;

        var behind = centre.Position - centre.Forward * CitizenController.RingNear;
        if (Walkway.TrySampleNearest(behind, out var onWalk, CitizenController.RingNear)
            || Walkway.TrySampleNearest(centre.Position, out onWalk, CitizenController.RingFar))
        {
            return onWalk;
        }

        return centre.Position;
    }

    /// <summary>What the pedestrians' ring is centred on: the player, or the car that the player drives.</summary>
    private Transform? RingCentre()
    {
        if (citizen.OrNull()?._currentTarget is { } target && target.Exists())
            return target;

        var city = CharacterIngameController.Instance.OrNull();
        var centre = city is { isOnCar: true } && city.carDrive.Exists() ? city.carDrive.Transform : city?.player;
        return centre.Exists() ? centre : null;
    }
}
