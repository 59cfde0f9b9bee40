namespace PN.Parking;

/// <summary>The viewpoints from which the garage shows a car, and each thing that can be changed on it.</summary>
public sealed class PN_CamPos : Component
{
    public required Transform mainPos, wheelPos, colorPos;

    /// <summary>The first is for the hood.</summary>
    public required Transform upperPos, frontBumperPos, rearBumperPos, spoilerPos;
}
