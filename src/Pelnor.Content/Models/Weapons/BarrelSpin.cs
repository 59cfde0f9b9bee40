namespace Pelnor.Content;

/// <summary>Spins a rotary gun's barrels up while it fires and lets them run down after.</summary>
public sealed class BarrelSpin : Component
{
    /// <summary>Degrees a second at full speed, and the seconds that it takes to run down.</summary>
    private const float FullSpeed = 1440, RunDown = 0.8f;

    public required ShooterWeapon Gun { get; init; }

    private float speed;

    protected override void OnCreated() => Gun.Fired.Add(_ => speed = FullSpeed);

    protected override void OnFrame()
    {
        if (speed <= 0)
            return;

        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.Forward, speed * Clock.DeltaTime * MathF.PI / 180);
        speed = MathF.Max(0, speed - FullSpeed / RunDown * Clock.DeltaTime);
    }
}
