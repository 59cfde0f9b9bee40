/*
 * Buttons and slider both end in ChangeGear, which sets the car's park and neutral flags and
 * starts its gear routine. gearDirection holds the last choice, by which OnChangeGear tells a new
 * position from one already applied.
 */
namespace PN.Parking;

/// <summary>A P/R/N/D selector of four buttons and a slider. Only R really changes how the car drives.</summary>
public sealed class PN_GearButton : Component
{
    public const int pGear = 1, rGear = 2, nGear = 3, dGear = 4;

    /// <summary>Switched on in reverse.</summary>
    public SceneObject? ReverseCam;

    public Slider? gearSlider;
    public PN_CarController? car;

    public int gearDirection { get; private set; }

    public void OnGearButton(int gearValue)
    {
        // Stored before the slider moves, so that OnChangeGear finds the two equal and starts no
        // second change.
        gearDirection = gearValue;
        gearSlider?.Value = gearValue;
        ChangeGear();
    }

    /// <summary>For the slider.</summary>
    public void OnChangeGear()
    {
        if (gearSlider!.Value == gearDirection)
            return;

        gearDirection = (int)gearSlider.Value;
        ChangeGear();
    }

    public void ChangeGear()
    {
        car = car.OrNull() ?? Scenes.Find<PN_CarController>();
        if (car == null)
            return;

        if (gearDirection is >= pGear and <= dGear)
            (car.NGear, car.PGear) = (gearDirection == nGear, gearDirection == pGear);
        if (gearDirection is pGear or rGear or nGear)
            car.Get<PN_CarLight>()?.TurnReverse(gearDirection == rGear);
        if (gearDirection == rGear)
            ReverseCam?.Active = true;

        // P, N and D all ask for gear 0; the flags set above tell P and N apart.
        car.StartRoutine(car.ChangingGear(gearDirection == rGear ? PN_Core.ReverseGear : 0));
    }
}
