using Pelnor.Kits;

/// <summary>
/// The player's trigger finger. While a gun is in hand the attack input raises it towards where the camera looks, or
/// at the locked-on target, and fires: once a press, or for as long as it is held for an automatic gun. An empty clip
/// clicks, and is loaded again from the reserve on its own; each finished reload is saved.
/// </summary>
public sealed class ShooterManager : Component
{
    /// <summary>Metres above a locked-on target's feet at which shots are aimed.</summary>
    private const float ChestHeight = 1.25f;

    /// <summary>Metres in front of the camera at which the aim starts, so that nothing behind the player is hit.</summary>
    private const float AimFromAhead = 2.5f;

    public InputBinding AttackInput { get; set; } = new(Key.J, "X", "Attack");

    /// <summary>Seconds for which the gun stays raised after the last shot.</summary>
    public float AimHoldSeconds { get; set; } = 1.4f;

    /// <summary>Seconds that raising the gun takes, before which it does not fire.</summary>
    public float RaiseSeconds { get; set; } = 0.12f;

    /// <summary>What shots strike.</summary>
    public LayerMask Hits { get; set; } = LayerMask.All;

    public ItemManager? Items { get; set; }

    /// <summary>The gun is raised, which the arms show and which turns the body with the camera.</summary>
    public bool IsAiming { get; private set; }

    /// <summary>Where the gun points, in the world.</summary>
    public Vector3 AimPoint { get; private set; }

    /// <summary>The gun in hand, or none.</summary>
    public ShooterWeapon? Weapon { get; private set; }

    /// <summary>How far the last shot's kick has still to settle: 1 just after a shot, falling to 0.</summary>
    public float Kick { get; private set; }

    private float aimLeft, raised;
    private bool strafing, pending;

    protected override void OnStart()
    {
        Items ??= Get<ItemManager>();
        Items?.Equipped.Add(OnEquipped);
        Items?.Unequipped.Add(OnUnequipped);
        if (Items?.HeldFirearm is { } held)
            Take(held);
    }

    protected override void OnDestroyed()
    {
        Items?.Equipped.Remove(OnEquipped);
        Items?.Unequipped.Remove(OnUnequipped);
    }

    protected override void OnFrame()
    {
        Kick = MathF.Max(0, Kick - Clock.DeltaTime * 8);
        var gun = Weapon;
        var input = Get<PlayerInput>();
        bool dead = Get<CharacterHealth>() is { IsDead: true };
        if (gun == null || dead || input is { LockInput: true })
        {
            SetAiming(false);
            return;
        }

        AimPoint = FindAimPoint(gun);
        bool held = AttackInput.IsHeld, pressed = AttackInput.WasPressed;
        bool locked = (input?.lockShooterInput ?? false) || !InPlay;
        if (!locked && (held || pressed))
            aimLeft = AimHoldSeconds;
        pending |= pressed && !locked;

        // A press while the gun comes up is kept until it is up, so that a tap always fires.
        if (raised >= RaiseSeconds && (pending || (held && !locked && gun.isAutomatic)))
            PullTrigger(gun, pending);

        if (gun.ammoCount <= 0 && !gun.isReloading)
            gun.Reload();

        aimLeft -= Clock.DeltaTime;
        SetAiming(aimLeft > 0 || gun.isReloading && IsAiming);
        raised = IsAiming ? raised + Clock.DeltaTime : 0;
    }

    protected override void OnDisabled() => SetAiming(false);

    private void PullTrigger(ShooterWeapon gun, bool pressed)
    {
        // A press between two shots fires as soon as the gun is ready again.
        if (gun.ammoCount > 0 && !gun.isReloading && !gun.CanFire)
            return;

        pending = false;
        if (gun.ammoCount > 0)
        {
            if (gun.Fire(AimPoint, Object, Hits))
                Kick = 1;
        }
        else if (pressed && !gun.isReloading && !gun.Reload())
        {
            gun.EmptyClick();
        }
    }

    private Vector3 FindAimPoint(ShooterWeapon gun)
    {
        if (Get<Pelnor.Kits.LockOn>()?.CurrentTarget is { } target && target.Exists())
            return target.Position + Vector3.Up * ChestHeight;

        var view = View?.Transform ?? Graphics.MainCamera?.Transform;
        if (view == null)
            return Transform.Position + Vector3.Up * ChestHeight + Transform.Forward * gun.range;

        var from = view.Position + view.Forward * AimFromAhead;
        return ShooterWeapon.Trace(from, view.Forward, gun.range, Hits, Transform, out var hit)
            ? hit.Point
            : from + view.Forward * gun.range;
    }

    /// <summary>The trigger is not pulled from under a popup, a dialogue or a cut-scene.</summary>
    private static bool InPlay => StateController.Ins.OrNull()?.state is not (GameState.Popup or GameState.Dialogue
        or GameState.Pause or GameState.CutScene or GameState.Home or GameState.Loading or GameState.Complete
        or GameState.Fail);

    /// <summary>The camera that follows the player, which frames the aim over the shoulder.</summary>
    private ThirdPersonCamera? View =>
        Get<PlayerInput>()?.CharacterCamera ?? CharacterIngameController.Instance.OrNull()?.characterCamera;

    private void SetAiming(bool aiming)
    {
        IsAiming = aiming;
        if (aiming == strafing)
            return;

        strafing = aiming;
        Get<CharacterMotor>()?.isStrafing = aiming;
        View?.ChangeState(aiming ? ThirdPersonCamera.AimingState : ThirdPersonCamera.DefaultState);
    }

    private void OnEquipped(InventoryItem item)
    {
        if (Items?.HeldFirearm is { } gun)
            Take(gun);
    }

    private void OnUnequipped(InventoryItem item)
    {
        Weapon = null;
        (aimLeft, pending) = (0, false);
        SetAiming(false);
    }

    private void Take(ShooterWeapon gun)
    {
        Weapon = gun;
        gun.finishReload.Add(() => SaveAfterReload(gun));
    }

    /// <summary>The clip is counted just before the save, which adds the reserve to it.</summary>
    private static void SaveAfterReload(ShooterWeapon gun)
    {
        if (CharacterIngameController.Instance.OrNull() is not { } city)
            return;

        _ = gun.ammoCount;
        city.SaveAmmo(gun.ammoID, gun.weaponType);
    }
}
