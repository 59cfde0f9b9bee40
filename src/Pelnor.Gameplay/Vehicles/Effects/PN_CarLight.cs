namespace PN.Parking;

/// <summary>
/// Switches a car's lights, any of which may be missing. The brake lights follow the pedal by themselves.
/// </summary>
public sealed class PN_CarLight : Component
{
    private const float BrakeThreshold = 0.1f;

    public PN_CarController car = null!;
    public SceneObject? ReverseLight, HeadLight, BrakeLight, TurnLeftLight, TurnRightLight;

    /// <summary>On and off with the reverse light.</summary>
    public SceneObject? ReverseCam;

    public void TurnHead(bool active) => HeadLight.OrNull()?.Active = active;

    public void TurnBrake(bool active) => BrakeLight.OrNull()?.Active = active;

    public void TurnLeft(bool active) => TurnLeftLight.OrNull()?.Active = active;

    public void TurnRight(bool active) => TurnRightLight.OrNull()?.Active = active;

    public void TurnReverse(bool active)
    {
        ReverseCam.OrNull()?.Active = active;
        ReverseLight.OrNull()?.Active = active;
    }

    public void TurnWarn(bool active)
    {
        TurnLeft(active);
        TurnRight(active);
    }

    public void TurnAllLight(bool active)
    {
        TurnReverse(active);
        TurnHead(active);
        TurnBrake(active);
        TurnWarn(active);
    }

    protected override void OnStart() => car = Require<PN_CarController>();

    protected override void OnLateFrame()
    {
        if (car.canControl)
            TurnBrake(car.direction != -1 && car.brakeInput > BrakeThreshold);
    }
}
