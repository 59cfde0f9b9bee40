using PN.Parking;

/// <summary>A tailpipe, which shows its flame for as long as the car above it boosts.</summary>
public sealed class PN_Exhaust : Component
{
    public PN_CarController? carController;

    /// <summary>On an object of its own, which is switched on and off.</summary>
    public ParticleSystem? nitro;

    protected override void OnStart() => carController = Object.GetInParents<PN_CarController>();

    protected override void OnFrame()
    {
        if (carController.Exists())
            nitro.OrNull()?.Object.Active = carController.IsBoosting;
    }
}
