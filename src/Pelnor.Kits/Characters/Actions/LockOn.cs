namespace Pelnor.Kits;

/// <summary>
/// Picks a target to face in a fight: the nearest one in front that carries one of <see cref="TargetTags"/>, within
/// <see cref="Range"/>. While locked, the character camera aims past the player at it and the marker hangs above it.
/// It lets go by itself when the target dies, goes or falls out of range. Games derive from it to add to
/// <see cref="SetTarget"/> and <see cref="StopLockOn"/>.
/// </summary>
public class LockOn : Component
{
    private readonly List<Collider> nearby = [];

    public InputBinding LockInput { get; set; } = new(Key.None, "RightStickClick", "LockOn");

    /// <summary>Metres within which a target can be locked and kept.</summary>
    public float Range { get; set; } = 20;

    public List<string> TargetTags { get; } = ["Enemy"];

    public LayerMask TargetLayers { get; set; } = LayerMask.All;

    /// <summary>Whose camera to aim; the object's <see cref="PlayerInput"/>'s, when not set.</summary>
    public ThirdPersonCamera? CharacterCamera { get; set; }

    /// <summary>Metres above the target's origin at which the camera aims, and how briskly it swings there.</summary>
    public float CameraHeightOffset { get; set; } = 1.2f;

    public float LockSpeed { get; set; } = 6;

    /// <summary>A camera state to switch to while locked; empty to keep the one in use.</summary>
    public string LockedCameraState { get; set; } = "";

    /// <summary>Shown above the locked target.</summary>
    public SceneObject? Marker { get; set; }

    public float MarkerHeight { get; set; } = 2.1f;

    public Transform? CurrentTarget { get; private set; }

    /// <summary>Holds a target now.</summary>
    public bool isLocking;

    public Signal<Transform> Locked { get; } = [];

    /// <summary>The target that was let go, if any.</summary>
    public Signal<Transform?> Released { get; } = [];

    public ThirdPersonCamera? Camera => CharacterCamera ?? Get<PlayerInput>()?.CharacterCamera;

    /// <summary>Locks onto the best target near, or lets go when it holds one.</summary>
    public void Toggle()
    {
        if (isLocking)
            Release();
        else if (FindTarget() is { } target)
            LockOnto(target);
    }

    public void LockOnto(Transform target)
    {
        CurrentTarget = target;
        isLocking = true;
        SetTarget();
    }

    /// <summary>Lets go of the target.</summary>
    public void Release()
    {
        CurrentTarget = null;
        StopLockOn();
    }

    /// <summary>The nearest target in range, favouring those ahead of the camera; null when there is none.</summary>
    public Transform? FindTarget()
    {
        Physics.OverlapSphere(Transform.Position, Range, nearby, new QueryFilter
        {
            Layers = TargetLayers,
            Triggers = true,
            Ignore = Transform,
        });
        var view = Camera?.Transform ?? Transform;
        Transform? best = null;
        float bestScore = float.PositiveInfinity;
        foreach (var collider in nearby)
        {
            var candidate = collider.Body?.Transform ?? collider.Transform;
            if (!TargetTags.Contains(candidate.Object.Tag) || candidate.Get<CharacterHealth>() is { IsDead: true })
                continue;

            var way = candidate.Position - Transform.Position;
            float ahead = Vector3.Dot(way.Normalized, view.Forward);
            float score = way.Length() * (2 - ahead);
            if (score < bestScore)
                (best, bestScore) = (candidate, score);
        }

        nearby.Clear();
        return best;
    }

    /// <summary>Aims the camera at the new target and tells the listeners.</summary>
    public virtual void SetTarget()
    {
        if (Camera is not { } camera || CurrentTarget is not { } target)
            return;

        camera.SetLockTarget(target, CameraHeightOffset, LockSpeed);
        Locked.Invoke(target);
        if (LockedCameraState.Length > 0)
            camera.ChangeState(LockedCameraState);
    }

    /// <summary>Frees the camera once there is no target, and tells the listeners.</summary>
    public virtual void StopLockOn()
    {
        if (CurrentTarget != null || Camera is not { } camera)
            return;

        Released.Invoke(camera.LockTarget);
        camera.RemoveLockTarget();
        isLocking = false;
        if (LockedCameraState.Length > 0)
            camera.ChangeState(Get<PlayerInput>()?.DefaultCameraState ?? ThirdPersonCamera.DefaultState);
    }

    protected override void OnFrame()
    {
        if (LockInput.WasPressed)
            Toggle();

        if (isLocking && (!CurrentTarget.Exists() || CurrentTarget.Get<CharacterHealth>() is { IsDead: true }
            || Vector3.Distance(CurrentTarget.Position, Transform.Position) > Range))
        {
            Release();
        }

        if (Marker != null)
        {
            Marker.Active = isLocking && CurrentTarget.Exists();
            if (Marker.Active)
                Marker.Transform.Position = CurrentTarget!.Position + Vector3.Up * MarkerHeight;
        }
    }

    protected override void OnDisabled()
    {
        if (isLocking)
            Release();
    }
}
