/*
 * Moves the meter in each frame of play, then settles whether the button is usable, and only then
 * reads the control and hands the boost to the driven car. The button's Interactable flag carries
 * the emptied state from one frame to the next, so a meter that ran dry stays unusable while it
 * refills to the threshold. Whether the boost is already on is not stored here but judged from the
 * car's present top speed.
 */
using PN.Parking;

/// <summary>
/// The nitro meter. It drains while its control is held, making the car faster, and slowly fills again.
/// </summary>
public sealed class NitroButton : Component
{
    private const float nitroAmount = 10;

    /// <summary>An emptied meter can be used again from this share on.</summary>
    private const float minNitro = 0.25f;

    private const float nitroScale = 1.15f;
    private const float Boosting = 0.1f;
    private const float UsableOpacity = 0.6f, UnusableOpacity = 0.3f;

    public PN_UIController NOSButton = null!;
    public PN_MobileButtons mobileButtons = null!;

    /// <summary>The control's own button, so that disabling it also lets the control go.</summary>
    public Button btnNitro = null!;

    public Image bgImage = null!, nitroIcon = null!, nitroImage = null!;

    /// <summary>Units a second.</summary>
    public float nitroCollectStep = 0.25f, nitroUseStep = 1;

    private float currentNitro;

    /// <summary>The unusable look is shown.</summary>
    private bool isCustom;

    public void ResetNitro()
    {
        currentNitro = nitroAmount / 2;
        nitroImage.FillAmount = currentNitro / nitroAmount;
        btnNitro.Interactable = true;
    }

    /// <summary>Restores the usable look.</summary>
    public void CustomNitro()
    {
        if (isCustom)
            SetLook(UsableOpacity, icon: 1, unusable: false);
    }

    protected override void OnEnabled() => ResetNitro();

    protected override void OnFrame()
    {
        bool halted = GameController.Instance.OrNull() is { runningGame: false };
        // An emptied meter waits for the control to be let go: while it is still held the frame
        // ends here, so nothing refills.
        if (halted || (NOSButton.pressing && !btnNitro.Interactable))
            return;

        float rate = NOSButton.pressing ? -nitroUseStep : nitroCollectStep;
        currentNitro = Maths.Clamp(currentNitro + rate * Clock.DeltaTime, 0, nitroAmount);
        if (NOSButton.pressing && currentNitro <= 0)
            btnNitro.Interactable = false;

        // With the default rates, refilling from 0 to 10 * 0.25 = 2.5 units takes 10 seconds. A
        // meter draining below 2.5 stays usable until it reaches 0.
        if (currentNitro >= nitroAmount * minNitro)
        {
            btnNitro.Interactable = true;
            CustomNitro();
        }

        if (!btnNitro.Interactable)
            SetLook(UnusableOpacity, UnusableOpacity, unusable: true);

        nitroImage.FillAmount = currentNitro / nitroAmount;
        mobileButtons.boostInput = Maths.Clamp01(PN_MobileButtons.GetInput(NOSButton));
        ApplyBoost(mobileButtons.boostInput);
    }

    private static void ApplyBoost(float boost)
    {
        if (CarController.Instance.OrNull() is not { } bridge || bridge._carController.OrNull() is not { } car)
            return;

        // The speed is set only on a change: a base of 100 becomes 115 once, and then no longer
        // equals the base. An input above 0 and up to 0.1 leaves the speed as it is.
        bool atBase = car.maxspeed == bridge.speedCurrentCar;
        if (boost > Boosting && atBase)
            bridge.SetCarSpeed(bridge.speedCurrentCar * nitroScale, bridge.engineTorqueCurrentCar * nitroScale);
        else if (boost <= 0 && !atBase)
            bridge.SetCarSpeed(bridge.speedCurrentCar, bridge.engineTorqueCurrentCar);
    }

    private void SetLook(float background, float icon, bool unusable)
    {
        bgImage.Color = Color.White with { A = background };
        nitroIcon.Color = Color.White with { A = icon };
        isCustom = unusable;
    }
}
