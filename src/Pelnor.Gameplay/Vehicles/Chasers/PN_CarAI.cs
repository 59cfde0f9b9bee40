using Pelnor;
using PN.Parking;

/// <summary>
/// An arena's opponent: drives at the player's car and rams it, backs off after a standstill or a hit, goes back to
/// its start when stuck, trades durability with the player's car on contact, and reports its own wreck as quest
/// progress. It steers its car through the same inputs as a player; the car must be a chaser (<c>isCarAI</c>).
/// </summary>
public sealed class PN_CarAI : Component
{
    /// <summary>In km/h, below which the car counts as standing.</summary>
    private const float StandingSpeed = 1;

    /// <summary>The steering lock of a chaser, in degrees, at rest and at speed.</summary>
    private const float SteerLock = 22, SteerLockAtSpeed = 20;

    /// <summary>The top speed is drawn in whole km/h from this range, both ends included.</summary>
    private const int SlowestTopSpeed = 40, FastestTopSpeed = 50;

    /// <summary>Seconds of standing before backing off are drawn from this range.</summary>
    private const float ShortestIdle = 1.2f, LongestIdle = 1.8f;

    /// <summary>What a side loses is the contact loss times these, by who rammed whom.</summary>
    private const float RammerShare = 1.5f, RammedPlayerShare = 0.5f;

    /// <summary>Seconds after the gear change back to forwards before the chaser steers again.</summary>
    private const float SteerAgainDelay = 1.6f;

    /// <summary>Seconds from the wreck to the report of a step of progress.</summary>
    private const float ReportDelay = 1;

    /// <summary>The fewest seconds between two counted contacts.</summary>
    private const float ContactGap = 0.25f;

    private const float FailDelay = 1.5f, PulseScale = 1.5f;

    /// <summary>In m/s: a car in reverse that still rolls forwards faster than this is braked.</summary>
    private const float RollingSpeed = 0.5f;

    /// <summary>What it chases; none means the car that the player drives.</summary>
    public Transform? targetPositionTranform;

    /// <summary>Where the chaser was made, and where it goes back to when stuck.</summary>
    public SceneObject? startPoint;

    public PN_CarController? _carController;
    public PN_Damage? _carDamage;

    /// <summary>Where the target is this frame.</summary>
    public Vector3 targetPosition;

    /// <summary>In km/h, drawn at start.</summary>
    public int maxSpeed;

    public float Durability = 100;

    /// <summary>Wrecked: it brakes and counts no more contacts.</summary>
    public bool isDestroy;

    /// <summary>The car's collider sets, as its door switches them.</summary>
    public SceneObject? bodyCollider1, bodyCollider2, frontTrigger, wheelCollider;

    /// <summary>The health bar over the car, its value from 0 to 100, and its fill.</summary>
    public SceneObject? healthUI;

    public Slider? healthBar;
    public Image? fillImage;

    /// <summary>What a contact costs: the lighter loss, and the loss of a car that was rammed hard.</summary>
    public float damageAIAttack = -10, damageCarAttack = -30;

    /// <summary>The inputs given to the car.</summary>
    public float forwardAmount, turnAmount, brakeAmount;

    /// <summary>Within this many metres of the target the inputs are kept as they were.</summary>
    public float reachedTargetDistance;

    public float distanceToTarget;

    /// <summary>Degrees from the car's heading to the target about the vertical, positive to the right.</summary>
    public float angleToDir;

    /// <summary>In m/s: the least relative speed of a contact that counts.</summary>
    public float impactSpeed = 3;

    /// <summary>The next contact may count.</summary>
    public bool isImpactDamage = true;

    /// <summary>The wreck has not been reported yet.</summary>
    public bool isCallWin = true;

    /// <summary>Seconds that the health bar takes to grow and to shrink back, and the pause between.</summary>
    public float timeAnim = 0.25f, timeDelay = 0.1f;

    public float timeIdle, timeIdleRespawn, timeReverse;

    /// <summary>Seconds of standing before backing off, of backing off, and of being stuck before going back.</summary>
    public float maxTimeIdle = 1.5f, maxTimeReverse = 1.75f, maxTimeIdleRespawn = 10;

    /// <summary>Backing off, with the wheels straight.</summary>
    public bool isReverse;

    /// <summary>A hit asks to back off.</summary>
    public bool isImpact;

    /// <summary>The tag of the cars that the player drives.</summary>
    public string carPlayerTag = "CarPlayer";

    /// <summary>The bar's fill at rest, and while it pulses.</summary>
    public Color colorRed = Color.Hex(0xEC1C1C), colorRed2 = Color.Hex(0xFF1000);

    private static QuestManager? Quests => QuestManager.Ins.OrNull();

    private static bool QuestIsOver => Quests is { } quests && (quests.isComplete || quests.isFail);

    private static PN_CarController? DrivenCar => CarController.Instance.OrNull()?._carController.OrNull();

    /// <summary>Sets the target position until the next frame overwrites it.</summary>
    public void SetTargetPosition(Vector3 position) => targetPosition = position;

    /// <summary>Shows a value on the health bar.</summary>
    public void ChangeHealthBot(float value) => healthBar?.Value = value;

    /// <summary>Steering comes back after backing off.</summary>
    public void ChangeReverse() => isReverse = false;

    public void ResetImpactDamage() => isImpactDamage = true;

    /// <summary>Reports the wreck as one step of the quest.</summary>
    public void CallCheckProcess()
    {
        Quests?.CheckProcess(0);
        isCallWin = true;
    }

    protected override void OnStart()
    {
        Get<TrafficCar>()?.DestroyComponentNow();
        _carController = Get<PN_CarController>();
        _carDamage = Get<PN_Damage>();
        bodyCollider1?.Active = false;
        bodyCollider2?.Active = true;
        frontTrigger?.Active = false;
        wheelCollider?.Active = true;

        if (_carController is { } car)
        {
            car.Enabled = true;
            (car.maxSteerAngle, car.highSpeedSteerAngle) = (SteerLock, SteerLockAtSpeed);
            car.ChangeEngine(true);
        }

        _carDamage?.Enabled = true;
        healthUI?.Active = true;
        healthBar?.Value = 100;
        maxTimeIdle = Rng.Range(ShortestIdle, LongestIdle);
        maxSpeed = Rng.Range(SlowestTopSpeed, FastestTopSpeed + 1);
        _carController?.SetMaxSpeed(maxSpeed);
    }

    protected override void OnFrame()
    {
        if (QuestIsOver || _carController.OrNull() is not { canControl: true } car)
        {
            HoldStill();
            return;
        }

        if (Target() is not { } target)
            return;

        Steer(car, target.Position);
        CountTimes(car);
        BackOffWhenDue(car);
        FaceCamera();
    }

    protected override void OnContactBegin(Contact contact)
    {
        // A knock on a door or a bumper meets the panel's own body, so the car is the panel's owner.
        if (!Enabled || !isImpactDamage || isDestroy || QuestIsOver
            || contact.RelativeVelocity.Length() <= impactSpeed
            || contact.Other.GetInParents<PN_CarController>() is not { isCarAI: false } other
            || other.Object.Tag != carPlayerTag)
        {
            return;
        }

        isImpactDamage = false;
        isImpact = true;
        float loss = TradeDamage();
        Durability += loss;
        PulseHealth(Durability);
        _carDamage?.CheckParticle();

        if (DataManager.Instance.OrNull()?.CurrentCar is { Durability: <= 0 })
        {
            DrivenCar?.Get<PN_Damage>()?.DestroyCar();
            if (Quests is { } quests)
                StartRoutine(quests.OnFailQuest(FailDelay));
        }
        else if (Durability <= 0)
        {
            Wreck();
        }

        CallAfter(ContactGap, ResetImpactDamage);
    }

    protected override void OnDestroyed() => CancelCalls();

    private Transform? Target()
    {
        if (targetPositionTranform.Exists())
            return targetPositionTranform;

        return DrivenCar?.Transform;
    }

    private void HoldStill()
    {
        if (_carController.OrNull() is not { } car)
            return;

        (car.steerInput, car.gasInput, car.brakeInput) = (0, 0, 1);
    }

    private void Steer(PN_CarController car, Vector3 target)
    {
        targetPosition = target;
        distanceToTarget = Vector3.Distance(Transform.Position, targetPosition);
        if (distanceToTarget > reachedTargetDistance)
        {
            forwardAmount = 1;
            angleToDir = SignedAngle(Transform.Forward, targetPosition - Transform.Position);
            turnAmount = isReverse ? 0 : Maths.Clamp(angleToDir, -1, 1);
        }

        // A hit leaves the car rolling on at speed: it has to stop before reverse can pull it back.
        brakeAmount = isReverse && RollsForwards(car) ? 1 : 0;
        if (isDestroy)
            (forwardAmount, turnAmount, brakeAmount) = (0, 0, 1);

        (car.gasInput, car.brakeInput, car.steerInput) = (forwardAmount, brakeAmount, turnAmount);
    }

    private static bool RollsForwards(PN_CarController car) =>
        car.direction != 1 && car.Transform.InverseTransformDirection(car.rigid.Velocity).Z > RollingSpeed;

    private void CountTimes(PN_CarController car)
    {
        bool standing = car.speed < StandingSpeed;
        if (standing && car.direction == 1)
            timeIdle += Clock.DeltaTime;

        timeIdleRespawn = standing && forwardAmount > 0 ? timeIdleRespawn + Clock.DeltaTime : 0;
        if (car.direction != 1)
            timeReverse += Clock.DeltaTime;
    }

    private void BackOffWhenDue(PN_CarController car)
    {
        if (timeIdle > maxTimeIdle || isImpact)
        {
            StartRoutine(car.ChangingGear(PN_Core.ReverseGear));
            (isReverse, isImpact, timeIdle) = (true, false, 0);
            maxTimeIdle = Rng.Range(ShortestIdle, LongestIdle);
        }

        if (timeReverse > maxTimeReverse)
        {
            StartRoutine(car.ChangingGear(0));
            timeReverse = 0;
            CallAfter(SteerAgainDelay, ChangeReverse);
        }

        // Kept on purpose: the timer is not reset, so the chaser is put back every frame until it moves again.
        if (timeIdleRespawn > maxTimeIdleRespawn && startPoint.Exists())
            Transform.SetPose(startPoint.Transform.Position, startPoint.Transform.Rotation);
    }

    private void FaceCamera()
    {
        if (!healthUI.Exists() || Graphics.MainCamera is not { } camera)
            return;

        var away = healthUI.Transform.Position - camera.Transform.Position;
        if (away.LengthSquared() > 0)
            healthUI.Transform.Rotation = Quaternion.LookRotation(away, Vector3.Up);
    }

    /// <summary>Takes the player's share of a contact and returns the chaser's.</summary>
    private float TradeDamage()
    {
        var driven = DrivenCar;
        bool rammedPlayer = _carController is { } car && car.speed > (driven?.speed ?? 0);
        float playerLoss = rammedPlayer ? damageAIAttack : damageAIAttack * RammedPlayerShare;
        if (UIManager.Instance.OrNull() is { } popups)
        {
            popups.SetDurability(playerLoss, true);
            driven?.CheckParticle();
        }

        return (rammedPlayer ? damageAIAttack : damageCarAttack) * RammerShare;
    }

    private void Wreck()
    {
        isDestroy = true;
        if (isCallWin)
        {
            isCallWin = false;
            CallAfter(ReportDelay, CallCheckProcess);
        }

        _carDamage?.DestroyCar();

        // An empty bar over a wreck reads as a car still in the fight: it goes once its last pulse has played.
        CallAfter(2 * timeAnim + timeDelay, HideHealth);
    }

    private void HideHealth() => healthUI?.Active = false;

    /// <summary>The bar swells as it takes the new value, and shrinks back a moment later.</summary>
    private void PulseHealth(float value)
    {
        if (healthBar is not { } bar)
            return;

        var pulsing = bar.Transform;
        pulsing.TweenScale(PulseScale, timeAnim)
            .OnStart(() =>
            {
                bar.Value = value;
                fillImage?.Color = colorRed2;
            })
            .OnComplete(() => pulsing.TweenScale(1, timeAnim).WithDelay(timeDelay)
                .OnComplete(() => fillImage?.Color = colorRed));
    }

    private static float SignedAngle(Vector3 heading, Vector3 toward)
    {
        (heading, toward) = (heading with { Y = 0 }, toward with { Y = 0 });
        float turn = Vector3.Dot(Vector3.Cross(heading, toward), Vector3.Up);
        return MathF.Atan2(turn, Vector3.Dot(heading, toward)) * Maths.RadToDeg;
    }
}
