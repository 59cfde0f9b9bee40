/// <summary>
/// Finds the player's melee target each frame: by a short sphere scan around the player for objects with an enemy
/// tag, or, while the lock-on holds someone, by taking the lock-on's target. It drops a target that has gone too far,
/// keeps a list of those it has seen, and tests whether a wall stands between the player and the target; a blocked
/// target holds back the body movements of the attack windows.
/// </summary>
public sealed class DirectionalDetection : Component
{
    private readonly List<Collider> found = [];

    public SceneObject? currentTarget;

    /// <summary>Start of the wall test; never taken as a target.</summary>
    public SceneObject? Player;

    /// <summary>The horizontal targeting axis moves the wall test's end point.</summary>
    public bool UseHorizontalTargeting;

    public string HorizontalTargetingInput = Axes.Horizontal;

    /// <summary>The lock-on's target is the melee target while it holds one.</summary>
    public bool UseLockOn;

    public MeleeLockOn? meleeLockOn;

    public List<string> EnemyTags = [];

    public LayerMask TargetLayerMask = LayerMask.All;

    public LayerMask ObstacleLayerMask = LayerMask.None;

    /// <summary>Metres: radius of the scan around the finder.</summary>
    public float DetectionSphereRadius = 1.5f;

    /// <summary>Metres at or beyond which a target is dropped.</summary>
    public float LostTargetDistance = 5;

    /// <summary>After each attack a random target of the list becomes current.</summary>
    public bool RandomNewTarget;

    /// <summary>Targets seen by the scan and not yet dropped.</summary>
    public List<SceneObject> targetList = [];

    /// <summary>Added to the player's position: start of the wall test, at the chest.</summary>
    public Vector3 DetectOriginOffset = new(0, 1.4f, 0);

    /// <summary>Added to the target's position: end of the wall test.</summary>
    public Vector3 DetectSphereOffset = new(0, 0.25f, 0);

    public Vector3 DetectObstacleOffset = new(0, 0.75f, 0);

    public bool UseDebugRays;

    /// <summary>Metres to the target when last measured.</summary>
    public float TargetDistance;

    /// <summary>What blocks the wall test, if anything.</summary>
    public SceneObject? CurrentObstacle;

    public bool TargetBlocked;

    public Vector3 OriginalDetectSphereOffset;

    public float OriginalLostTargetDistance;

    /// <summary>True while the scan finds the target; false while the lock-on does.</summary>
    public bool UsingLockOnDirectional = true;

    private bool targetingSwitchedOff;

    public void UseLockOnTarget()
    {
        UsingLockOnDirectional = false;
        LostTargetDistance = meleeLockOn.OrNull()?.Range ?? LostTargetDistance;
    }

    public void UseDirectionalTarget()
    {
        UsingLockOnDirectional = true;
        LostTargetDistance = OriginalLostTargetDistance;
    }

    public void SwitchTargetRange(bool directional)
    {
        if (directional)
            UseDirectionalTarget();
        else
            UseLockOnTarget();
    }

    public void PickRandomTarget(float seconds) => StartRoutine(RandomNewTargetDelay(seconds));

    public Steps RandomNewTargetDelay(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (targetList.Count > 0)
            currentTarget = targetList[Rng.Range(0, targetList.Count)];
    }

    protected override void OnStart()
    {
        OriginalLostTargetDistance = LostTargetDistance;
        OriginalDetectSphereOffset = DetectSphereOffset;
        targetingSwitchedOff = !UseHorizontalTargeting;
    }

    protected override void OnFrame()
    {
        if (UseLockOn && !UsingLockOnDirectional)
            LockOnDetection();
        else
            DirectionalDetect();

        if (currentTarget.Exists())
            TestForWalls(currentTarget);
    }

    private void LockOnDetection()
    {
        currentTarget = meleeLockOn.OrNull()?.CurrentTarget.OrNull()?.Object;
        if (!currentTarget.Exists())
            return;

        TargetDistance = Vector3.Distance(currentTarget.Transform.Position, Transform.Position);
        if (TargetDistance < LostTargetDistance)
            return;

        currentTarget = null;

        // Letting go also hands the finding back to the scan, through the lock-on's release.
        meleeLockOn!.isLocking = false;
        meleeLockOn.Release();
    }

    private void DirectionalDetect()
    {
        HorizontalTargeting();
        if (currentTarget.Exists())
        {
            TargetDistance = Vector3.Distance(currentTarget.Transform.Position, Transform.Position);
            if (TargetDistance >= LostTargetDistance)
                currentTarget = null;
        }

        DropTheFarAndTheGone();
        Scan();
    }

    /// <summary>Walks the list backwards rather than with a predicate, so that the frame allocates nothing.</summary>
    private void DropTheFarAndTheGone()
    {
        for (int i = targetList.Count - 1; i >= 0; i--)
        {
            var target = targetList[i];
            if (target.Exists() && Vector3.Distance(target.Transform.Position, Transform.Position) >= LostTargetDistance)
                targetList.RemoveAt(i);
        }

        for (int i = targetList.Count - 1; i >= 0; i--)
        {
            if (!targetList[i].Exists())
                targetList.RemoveAt(i);
        }
    }

    private void HorizontalTargeting()
    {
        if (targetingSwitchedOff)
            return;

        // A push of the on-screen stick leaves the offset where it is; keys and pads move the test's end.
        float keys = Input.Axis(HorizontalTargetingInput);
        if (keys == 0 && Input.VirtualAxis(HorizontalTargetingInput).Value == 0)
            DetectSphereOffset = OriginalDetectSphereOffset;
        else if (keys != 0)
            DetectSphereOffset = Vector3.Zero;
    }

    private void Scan()
    {
        var filter = new QueryFilter { Layers = TargetLayerMask, Triggers = true };
        Physics.OverlapSphere(Transform.Position, DetectionSphereRadius, found, filter);
        foreach (var collider in found)
        {
            var candidate = (collider.Body?.Transform ?? collider.Transform).Object;
            foreach (string tag in EnemyTags)
            {
                if (candidate.Tag != tag || candidate == Player)
                    continue;

                currentTarget = candidate;
                if (!targetList.Contains(candidate))
                    targetList.Add(candidate);
            }
        }

        found.Clear();
    }

    private void TestForWalls(SceneObject target)
    {
        var from = (Player ?? Object).Transform.Position + DetectOriginOffset;
        var to = target.Transform.Position + DetectSphereOffset;
        var filter = new QueryFilter { Layers = ObstacleLayerMask };
        if (Physics.Linecast(from, to, out var hit, filter))
            (CurrentObstacle, TargetBlocked) = (hit.Collider.Object, true);
        else
            (CurrentObstacle, TargetBlocked) = (null, false);
    }
}
