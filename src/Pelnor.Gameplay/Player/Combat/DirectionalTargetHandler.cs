/// <summary>
/// Tells the player's melee about one target: where to stand and where to look, whether it can be pulled in, and
/// whether it is the current target; and takes it out of the melee's lists when it goes.
/// </summary>
public sealed class DirectionalTargetHandler : Component
{
    public bool isPullable;

    /// <summary>Added, in the player's axes, to the point to which the target is pulled.</summary>
    public Vector3 PullTargetOffset = new(0, 1, 0);

    /// <summary><see cref="AddedOffset"/> is added to the player's move destination.</summary>
    public bool AddOffsetToAttacks;

    /// <summary>In the player's axes: x right, y up, z forward.</summary>
    public Vector3 AddedOffset;

    /// <summary>When set, the player steps to this object's stand-off point instead of the target's.</summary>
    public Transform? PositionTarget;

    /// <summary>When set, the player turns to this object instead of the target.</summary>
    public Transform? RotationTarget;

    /// <summary>Raise the detected events every frame.</summary>
    public bool CheckDetected = true;

    public Signal OnDetected = [];
    public Signal OnUndetected = [];

    public bool isDetected;
    public bool isPulled;
    public bool isRotating;

    private static CharacterIngameController? City => CharacterIngameController.Instance.OrNull();

    /// <summary>Raises the detected or the undetected event, on every frame and not only on a change.</summary>
    public void CheckIfCurrentTarget()
    {
        if (City?.DirectionalDetect.OrNull() is not { } detection)
            return;

        isDetected = detection.currentTarget == Object;
        if (isDetected)
            OnDetected.Invoke();
        else
            OnUndetected.Invoke();
    }

    public void RemoveAsTarget()
    {
        var combat = City?.DirectionalCombat.OrNull();
        var detection = City?.DirectionalDetect.OrNull();
        if (combat != null && combat.CurrentTarget == Object)
        {
            combat.StartRoutine(combat.StopMoveDelay());
            combat.StartRoutine(combat.StopRotateDelay());
            combat.CurrentTarget = null;
        }

        if (detection == null)
            return;

        if (detection.currentTarget == Object)
            detection.currentTarget = null;
        if (detection.targetList.Contains(Object))
            RemoveFromTargetList();
    }

    /// <summary>Takes this target out of the finder's list, and leaves the finder with no target at all.</summary>
    public void RemoveFromTargetList()
    {
        if (City?.DirectionalDetect.OrNull() is not { } detection)
            return;

        detection.targetList.Remove(Object);
        detection.currentTarget = null;
    }

    public void RemovePosAndRot() => (PositionTarget, RotationTarget) = (null, null);

    public void Init()
    {
    }

    protected override void OnFrame()
    {
        if (CheckDetected)
            CheckIfCurrentTarget();
    }

    protected override void OnDestroyed()
    {
        if (!isPullable || City?.DirectionalCombat.OrNull() is not { } combat)
            return;

        Tweens.KillById(combat.PullTweenID);
        RemoveAsTarget();
    }
}
