using Pelnor.Kits;

/// <summary>
/// A gun in the hand: it fires rounds of <see cref="ammoID"/> from a clip of <see cref="clipSize"/>, and is loaded
/// again from the player's reserve. Its rounds live on the item's "AmmoCount" attribute when it has one, so that they
/// stay with the gun while it is put away.
/// </summary>
public sealed class ShooterWeapon : Component
{
    public WeaponCustomType weaponType;

    public int ammoID;

    public int clipSize;

    /// <summary>Shots a minute at the most.</summary>
    public float roundsPerMinute = 300;

    /// <summary>Fires for as long as the trigger is held, rather than once a press.</summary>
    public bool isAutomatic;

    /// <summary>Degrees either side of the aim within which a pellet strays.</summary>
    public float spread = 1;

    /// <summary>Health taken by each pellet that lands.</summary>
    public float damage = 20;

    /// <summary>Pellets in one shot: more than one for a scattergun.</summary>
    public int pellets = 1;

    /// <summary>Metres that a shot carries.</summary>
    public float range = 120;

    public float reloadSeconds = 1.5f;

    /// <summary>Newton-seconds given to a loose body that a pellet strikes.</summary>
    public float impactForce = 150;

    /// <summary>Degrees that the gun kicks up at a shot, which the arms show.</summary>
    public float recoil = 6;

    /// <summary>Fired instead of a ray, when set: it carries a <see cref="Rocket"/>.</summary>
    public Template? projectile;

    /// <summary>Where shots leave the barrel; the object itself without one.</summary>
    public Transform? muzzle;

    /// <summary>Shown for a blink at each shot.</summary>
    public SceneObject? muzzleFlash;

    /// <summary>Streak from the muzzle to where a pellet ends, and what flies off there.</summary>
    public Template? tracer, impact;

    /// <summary>What a pellet that lands on somebody shows, in place of <see cref="impact"/>.</summary>
    public Template? bodyImpact;

    public AudioSource? audioSource;

    public AudioClip? shotClip, emptyClip, reloadClip, finishReloadClip, equipClip, unequipClip;

    /// <summary>Holds the rounds in the clip, when the item has one.</summary>
    public ItemAttribute? roundsAttribute;

    /// <summary>The player's reserve, from which reloads draw.</summary>
    public AmmoManager? ammoManager;

    /// <summary>The reload routine has ended and filled the clip.</summary>
    public Signal finishReload { get; } = [];

    /// <summary>A shot has left the barrel, from the muzzle towards the point.</summary>
    public Signal<Vector3> Fired { get; } = [];

    /// <summary>Where a pellet ended: on what it struck, or at the end of its range.</summary>
    public Signal<Vector3> Landed { get; } = [];

    private const float FlashSeconds = 0.05f;

    private int rounds;
    private float nextShotTime, reloadElapsed;

    public bool isReloading { get; private set; }

    /// <summary>How far the reload has gone, 0..1; 0 when none is under way.</summary>
    public float ReloadProgress => isReloading ? Math.Clamp(reloadElapsed / reloadSeconds, 0, 1) : 0;

    /// <summary>
    /// Rounds in the clip. Reading it also tells the city how many the gun holds, so that a save after a reload
    /// counts the clip.
    /// </summary>
    public int ammoCount
    {
        get
        {
            int count = roundsAttribute?.value ?? rounds;
            CharacterIngameController.Instance.OrNull()?.currentAmmoInClip = count;
            return count;
        }
        set
        {
            rounds = value;
            roundsAttribute?.value = value;
        }
    }

    /// <summary>Rounds in the player's reserve for this gun.</summary>
    public int Reserve => ammoManager?.GetAmmo(ammoID)?.count ?? 0;

    public bool CanFire => !isReloading && Clock.GameTime >= nextShotTime;

    /// <summary>Fires at a point, if a round is loaded and the gun is ready.</summary>
    /// <param name="sender">Who pulls the trigger: its own colliders are passed through, and it is named in the damage.</param>
    /// <param name="hits">What a shot may strike; people on these layers count, though their bodies are triggers.</param>
    public bool Fire(Vector3 aimPoint, SceneObject sender, LayerMask hits)
    {
        if (!CanFire || ammoCount <= 0)
            return false;

        ammoCount = ammoCount - 1;
        nextShotTime = Clock.GameTime + 60 / roundsPerMinute;
        var from = (muzzle ?? Transform).Position;
        if (projectile != null)
            Launch(from, aimPoint, sender);
        else
        {
            for (int i = 0; i < pellets; i++)
                ShootPellet(from, Stray((aimPoint - from).Normalized), sender, hits);
        }

        Flash();
        CharacterSounds.PlayOnce(audioSource, shotClip);
        Fired.Invoke(aimPoint);
        return true;
    }

    /// <summary>The hammer falls on an empty chamber.</summary>
    public void EmptyClick()
    {
        if (Clock.GameTime < nextShotTime)
            return;

        nextShotTime = Clock.GameTime + 60 / roundsPerMinute;
        CharacterSounds.PlayOnce(audioSource, emptyClip);
    }

    /// <summary>Starts loading from the reserve, unless the clip is full, the reserve empty or a reload is on.</summary>
    public bool Reload()
    {
        if (isReloading || ammoCount >= clipSize || Reserve <= 0)
            return false;

        StartRoutine(Reloading());
        return true;
    }

    public void PlayEquip() => CharacterSounds.PlayOnce(audioSource, equipClip);

    /// <summary>The gun goes away with its source, so the sound is played by whoever carried it.</summary>
    public void PlayUnequip(AudioSource? carrier) => CharacterSounds.PlayOnce(carrier ?? audioSource, unequipClip);

    protected override void OnDisabled()
    {
        isReloading = false;
        muzzleFlash?.Active = false;
    }

    private Steps Reloading()
    {
        isReloading = true;
        reloadElapsed = 0;
        CharacterSounds.PlayOnce(audioSource, reloadClip);
        while (reloadElapsed < reloadSeconds)
        {
            yield return Wait.NextFrame;
            reloadElapsed += Clock.DeltaTime;
        }

        if (ammoManager?.GetAmmo(ammoID) is { } reserve)
        {
            int taken = Math.Min(clipSize - ammoCount, reserve.count);
            reserve.count -= taken;
            ammoCount = ammoCount + taken;
        }

        isReloading = false;
        CharacterSounds.PlayOnce(audioSource, finishReloadClip);
        finishReload.Invoke();
    }

    private Vector3 Stray(Vector3 direction)
    {
        if (spread <= 0)
            return direction;

        var side = Vector3.Cross(direction, Vector3.Up).LengthSquared() > 1e-6f
            ? Vector3.Cross(direction, Vector3.Up).Normalized
            : Vector3.Right;
        var up = Vector3.Cross(side, direction);
        float angle = Rng.Range(0f, MathF.Tau), reach = MathF.Sqrt(Rng.Value) * MathF.Tan(spread * MathF.PI / 180);
        return (direction + (side * MathF.Cos(angle) + up * MathF.Sin(angle)) * reach).Normalized;
    }

    private void ShootPellet(Vector3 from, Vector3 direction, SceneObject sender, LayerMask hits)
    {
        var end = from + direction * range;
        if (Trace(from, direction, range, hits, sender.Transform, out var hit))
        {
            end = hit.Point;
            bool onBody = Strike(hit, direction, sender, damage, impactForce);
            var look = onBody && bodyImpact != null ? bodyImpact : impact;
            look?.Instantiate(hit.Point, Quaternion.LookRotation(hit.Normal, Vector3.Up));
        }

        Landed.Invoke(end);
        if (tracer?.Instantiate(from, Quaternion.LookRotation(direction, Vector3.Up)) is { } streak)
            streak.Transform.LocalScale = new Vector3(1, 1, Vector3.Distance(from, end));
    }

    /// <summary>
    /// The first thing that a round meets: something solid, or a person, whose body is a trigger. Other triggers, such
    /// as the zones of actions and quests, let it through.
    /// </summary>
    /// <param name="ignore">Passed through with everything under it, as the shooter.</param>
    public static bool Trace(
        Vector3 from, Vector3 direction, float distance, LayerMask hits, Transform? ignore, out RayHit hit)
    {
        bool solid = Physics.Raycast(from, direction, out hit, distance, new QueryFilter { Layers = hits, Ignore = ignore });
        var people = new QueryFilter { Layers = hits & Bodies, Triggers = true, Ignore = ignore };
        if (Physics.Raycast(from, direction, out var body, solid ? hit.Distance : distance, people))
        {
            hit = body;
            return true;
        }

        return solid;
    }

    /// <summary>The layers on which people's bodies stand, as triggers.</summary>
    public static LayerMask Bodies { get; } = LayerMask.Of(Layers.Enemy, Layers.BodyPart, Layers.Player);

    /// <summary>
    /// Hands a blow to whatever the ray met: a body part, a character, or a loose body. Says whether it was somebody.
    /// </summary>
    public static bool Strike(RayHit hit, Vector3 direction, SceneObject sender, float amount, float force)
    {
        var blow = new Damage(amount, sender, hit.Point) { Reaction = "Shot" };
        for (var at = hit.Collider.Transform; at != null; at = at.Parent)
        {
            if (at.Get<DamageReceiver>() is { } part)
            {
                part.TakeDamage(blow);
                return true;
            }

            if (at.Get<CharacterHealth>() is { } health)
            {
                health.TakeDamage(blow);
                return true;
            }

            if (at.Get<RigidBody>() is { IsKinematic: false } body)
            {
                body.AddForceAt(direction * force, hit.Point, ForceMode.Impulse);
                return false;
            }
        }

        return false;
    }

    private void Launch(Vector3 from, Vector3 aimPoint, SceneObject sender)
    {
        var rocket = projectile!.Instantiate(from, Quaternion.LookRotation((aimPoint - from).Normalized, Vector3.Up));
        rocket.Get<Rocket>()?.sender = sender;
    }

    private void Flash()
    {
        if (muzzleFlash == null)
            return;

        muzzleFlash.Active = true;
        muzzleFlash.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Forward, Rng.Range(0f, MathF.Tau));
        CancelCalls(HideFlash);
        CallAfter(FlashSeconds, HideFlash);
    }

    private void HideFlash() => muzzleFlash?.Active = false;
}
