namespace Pelnor.Kits;

/// <summary>
/// Circles a target, from wherever it stands, as two named axes say; an empty name reads as no input. While it
/// runs, the scene's camera looks through it.
/// </summary>
public sealed class FreeLookCamera : VirtualCamera
{
    private const float DegreesPerUnit = 2.5f;
    private const float LowestPitch = 2, HighestPitch = 70;

    public Transform? Target { get; set; }

    public string YawAxis { get; set; } = "";

    public string PitchAxis { get; set; } = "";

    protected override void OnLateFrame()
    {
        if (!Target.Exists())
            return;

        var toTarget = Target.Position - Transform.Position;
        var angles = Quaternion.LookRotation(toTarget).ToEuler();
        float pitch = Maths.DeltaAngle(0, angles.X) - Input.Axis(PitchAxis) * DegreesPerUnit;
        var rotation = Quaternion.Euler(
            Maths.Clamp(pitch, LowestPitch, HighestPitch), angles.Y + Input.Axis(YawAxis) * DegreesPerUnit, 0);
        Transform.SetPose(Target.Position - rotation * Vector3.Forward * toTarget.Length(), rotation);
    }
}
