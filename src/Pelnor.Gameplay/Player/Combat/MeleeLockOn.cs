/// <summary>
/// The character kit's lock-on, which also hands the melee's target finding to it while it holds a target and back
/// to the finder's own scan when it lets go, and whose marks are drawn on the player screen's aim canvas.
/// </summary>
public sealed class MeleeLockOn : Pelnor.Kits.LockOn
{
    /// <summary>The player's finder, whose target this lock-on supplies while locked.</summary>
    public DirectionalDetection? DirectionalDetection;

    /// <summary>Where the lock-on's marks are drawn; the player screen's aim canvas unless set.</summary>
    public Widget? AimImageContainer;

    public override void SetTarget()
    {
        if (Camera == null)
            return;

        base.SetTarget();
        if (DirectionalDetection.OrNull() is { UseLockOn: true } detection)
            detection.UseLockOnTarget();
    }

    public override void StopLockOn()
    {
        if (CurrentTarget != null || Camera == null)
            return;

        base.StopLockOn();
        if (DirectionalDetection.OrNull() is { UseLockOn: true } detection)
            detection.UseDirectionalTarget();
    }

    protected override void OnStart()
    {
        DirectionalDetection = Get<DirectionalDetection>() ?? Object.GetInChildren<DirectionalDetection>();
        AimImageContainer ??= UIManager.Instance.OrNull()?.Ingame.OrNull()?.playerIngameUI.OrNull()?.aimCanvas;
    }
}
