using PN.Parking;

/// <summary>Switches on what belongs to a running engine, so that a parked car neither drones nor fumes.</summary>
public sealed class Ignition : Component
{
    public required SceneObject whileRunning;

    private PN_CarController car = null!;

    protected override void OnStart() => car = Require<PN_CarController>();

    protected override void OnFrame() => whileRunning.Active = car is { Enabled: true, engineRunning: true };
}
