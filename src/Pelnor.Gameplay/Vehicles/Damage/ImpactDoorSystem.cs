using PN.Parking;

namespace Pelnor;

/// <summary>A door that flies open after hard hits, and then hangs ajar until the car is repaired.</summary>
public sealed class ImpactDoorSystem : ImpactHinge
{
    private const float FlapSeconds = 4;

    /// <summary>Hard hits so far. A repair does not forget them.</summary>
    public int numberImpact;

    public int maxImpact = 2;

    /// <summary>The save had the door hanging.</summary>
    public bool isImpact;

    public bool isDoorLeft;

    /// <summary>The save holds the doors of the player's own car, and of no other.</summary>
    private DataManager? Record =>
        Object.GetInParents<PN_CarController>() is { isCarBot: false, isCarAI: false }
        && !GarageController.ShowsLockedCar
            ? DataManager.Instance.OrNull()
            : null;

    public void ResetImpactDoor()
    {
        CancelCalls();
        m_limits = HingeLimits.Shut;
        Record?.UpdateImpactCar(isDoorLeft, isImpact: false);
    }

    protected override void OnStart()
    {
        isImpact = Record?.CurrentCarSave is { } saved && (isDoorLeft ? saved.impactDoorLeft : saved.impactDoorRight);
        if (isImpact && !GarageController.Instance.Exists())
            Hang();
    }

    protected override void OnHardHit()
    {
        if (++numberImpact < maxImpact)
            return;

        Flap(FlapSeconds);
        Record?.UpdateImpactCar(isDoorLeft, isImpact: true);
    }

    protected override void OnResetKey() => ResetImpactDoor();
}
