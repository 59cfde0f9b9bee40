using PN.Parking;

// Durability and repair, fuel, and the tint of the nitro.
public sealed partial class UIIngame
{
    private const float timeAnim = 0.25f, timeDelay = 0.1f;
    private const float GaugePulseScale = 1.15f;
    private const float RepairPulseScale = 1.2f, RepairPulseSeconds = 0.5f;

    /// <summary>At this durability and below, the repair button pulses.</summary>
    private const float WornDurability = 50;

    private const float RepairDelay = 0.25f, BreakdownDelay = 1.5f;

    /// <summary>
    /// A full tank fills this much of the dial; up to the second value a flashing dial goes on flashing.
    /// </summary>
    private const float FullFuelFill = 0.5f, FlashingFill = 0.3f;

    private const float FlashFade = 0.5f;

    private static readonly Color colorRed = Color.Hex(0xFF1000);
    private static readonly Color NitroTint = Color.Hex(0x00FF45);
    private static readonly Color FuelFine = new(0, 1, 0), FuelAlarm = new(1, 0, 0);

    /// <summary>Raised when the gauge has been told of the own car's, or a traffic car's, durability.</summary>
    public readonly Signal onDurability = new(), onDurabilityCarBot = new();

    public Transform durabilityTrans = null!;
    public Image iconDurability = null!;
    public Label txtDurability = null!;

    /// <summary>The gauge's colour from wrecked to sound.</summary>
    public Gradient gradient = null!;

    public Button? btnRepair;
    public Image fuelFillProgress = null!;

    /// <summary>The low-fuel flash is running, and the driven car is low on fuel.</summary>
    public bool canFlash, lowEnergy;

    /// <summary>Tints the screen during a boost.</summary>
    public Image? nitroBlur;

    private Tween? rotationSequence;
    private Routine? flash;
    private bool flashStarted;

    private static float? OwnDurability => DataManager.Instance.OrNull()?.CurrentCar?.Durability;

    private Tween? RepairPulse => btnRepair == null ? null : rotationSequence ??= Tweens.Sequence(
        btnRepair,
        () => btnRepair.Transform.TweenScale(RepairPulseScale, RepairPulseSeconds).WithEase(Ease.Linear),
        () => btnRepair.Transform.TweenScale(1, RepairPulseSeconds).WithEase(Ease.Linear)).Loop();

    public static void ShowFuelPopup() => Popups.Fuel.SetShow();

    /// <param name="value">The durability of the player's own car.</param>
    /// <param name="isForce">It has just been damaged, so the gauge pulses.</param>
    public void SetDurability(float value, bool isForce)
    {
        ShowDurability(value, LocalConfig.maxDurabilityCarPlayer, isForce, OwnDurability);
        onDurability.Invoke();
    }

    /// <summary>As <see cref="SetDurability"/>, for a car taken from the traffic.</summary>
    public void SetDurabilityCarBot(float value, bool isForce)
    {
        ShowDurability(value, LocalConfig.maxDurabilityCarBot, isForce, Bridge?.durabilityCarBot);
        onDurabilityCarBot.Invoke();
    }

    public void DurabilityColorNotice(float value, float totalValue)
    {
        iconDurability.FillAmount = value / totalValue;
        iconDurability.Color = txtDurability.Color = gradient.Evaluate(value / totalValue);
    }

    /// <summary>Stops the repair button's pulse.</summary>
    public void KillSequence()
    {
        rotationSequence?.Pause();
        btnRepair?.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The repair button's reward.</summary>
    public void OnRepair() => CallAfter(RepairDelay, OnRewardAdsSuccess);

    public void OnRewardAdsSuccess()
    {
        if (Bridge?._carController.OrNull() is not { } car)
            return;

        RestoreCar(car);
        KillSequence();
        UIToast.Say("Car Repair Successful!");
        FirebaseLogger.ClickButton("Repair_button", DataManager.Instance._player.currentQuest);
    }

    /// <summary>Makes the car that the bridge drives as good as new, and starts it.</summary>
    public static void RestoreCar(PN_CarController car)
    {
        var bridge = Bridge!;
        car.ResetCarDamage(isAchievement: true);
        if (car.isCarBot)
        {
            Popups.SetDurabilityCarBot(LocalConfig.maxDurabilityCarBot, isForce: false);
        }
        else
        {
            Popups.SetDurability(LocalConfig.maxDurabilityCarPlayer, isForce: false);
            bridge.OnCarLoaded(car.Object);
        }

        bridge.ChangeEngine(true);
    }

    /// <summary>Offers a repair, once, a moment after the own car has broken down.</summary>
    public void ShowRepair() =>
        OfferRepairIf(OwnDurability <= 0 && QuestManager.Ins.OrNull() is { disableCarDamage: false });

    public void ShowRepairCarBot() => OfferRepairIf(Bridge?.durabilityCarBot <= 0);

    /// <summary>Cancels every call that this screen has put off.</summary>
    public void CancelInvokeRepair() => CancelCalls();

    public void UpdateFuelProgress(float currentValue, float maxValue)
    {
        fuelFillProgress.FillAmount = currentValue / maxValue * FullFuelFill;
        if (!canFlash && !lowEnergy)
            (fuelFillProgress.Color, flashStarted) = (FuelFine, false);

        if (!lowEnergy || flashStarted)
            return;

        if (!canFlash && Object.ActiveInHierarchy)
            flash = StartRoutine(FlashFuel());

        flashStarted = true;
    }

    public void StopFuelFlash()
    {
        flash?.Stop();
        Tweens.Kill(fuelFillProgress);
        flashStarted = false;
    }

    /// <summary>The opacity is out of 255.</summary>
    public void SetNitro(bool isActive, float valueTransparent)
    {
        nitroBlur?.Object.Active = isActive;
        nitroBlur?.Color = NitroTint with { A = valueTransparent / byte.MaxValue };
    }

    private static void ShowPopupRepair()
    {
        if (!Popups.Repair.IsRunning)
            Popups.Repair.SetShow();
    }

    private void ShowDurability(float value, float total, bool isForce, float? actual)
    {
        if (isForce)
        {
            durabilityTrans.TweenScale(GaugePulseScale, timeAnim)
                .OnStart(() => ChangeDurability(value))
                .OnComplete(() => durabilityTrans.TweenScale(1, timeAnim)
                    .WithDelay(timeDelay)
                    .OnComplete(() => DurabilityColorNotice(value, total)));
        }
        else
        {
            txtDurability.Text = ((int)value).ToString();
            DurabilityColorNotice(value, total);
        }

        PulseRepairIfWorn();
        if (Bridge != null && actual != null)
            btnRepair?.Interactable = actual <= total - 1;
    }

    /// <summary>The repair button's rule, which its ad button keeps to when it is switched on or its ad is over.</summary>
    private static bool CarIsWorn() => Bridge is not { } bridge || bridge._carController.OrNull() is not { } car
        || (car.isCarBot
            ? bridge.durabilityCarBot <= LocalConfig.maxDurabilityCarBot - 1
            : OwnDurability <= LocalConfig.maxDurabilityCarPlayer - 1);

    private void ChangeDurability(float value)
    {
        txtDurability.Text = value.ToString("G7");
        iconDurability.Color = txtDurability.Color = colorRed;
        PulseRepairIfWorn();
    }

    /// <summary>It goes by the own car even while another is driven.</summary>
    private void PulseRepairIfWorn()
    {
        if (OwnDurability <= WornDurability)
            RepairPulse?.Play();
        else
            KillSequence();
    }

    private void OfferRepairIf(bool brokenDown)
    {
        if (!brokenDown || Popups.isShowRepair || CharacterIngameController.Instance.OrNull() is not { isOnCar: true })
            return;

        Popups.isShowRepair = true;
        CallAfter(BreakdownDelay, ShowPopupRepair);
    }

    private Steps FlashFuel()
    {
        canFlash = true;
        fuelFillProgress.Color = FuelFine;
        while (fuelFillProgress.FillAmount <= FlashingFill)
        {
            yield return Wait.Seconds(2 * FlashFade);
            fuelFillProgress.TweenColor(FuelAlarm, FlashFade)
                .OnComplete(() => fuelFillProgress.TweenColor(Color.White, FlashFade));
        }

        canFlash = flashStarted = false;
    }
}
