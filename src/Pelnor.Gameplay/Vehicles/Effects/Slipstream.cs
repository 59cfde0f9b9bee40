/// <summary>
/// Keeps the particles on its object just ahead of the driven car, the more of them the faster it goes.
/// </summary>
public sealed class Slipstream : Component
{
    /// <summary>In km/h: where the first streaks show, and where they are thickest.</summary>
    public float slowest = 65, fastest = 150;

    /// <summary>Particles a second, at most and during a boost.</summary>
    public float fullRate = 70;

    /// <summary>In the car's frame.</summary>
    public Vector3 offset = new(0, 1.4f, 7);

    private ParticleSystem streaks = null!;

    protected override void OnCreated() => streaks = Require<ParticleSystem>();

    protected override void OnLateFrame()
    {
        if (CarController.Instance.OrNull()?._carController.OrNull() is not { } car)
        {
            streaks.Rate = 0;
            return;
        }

        Transform.SetPose(car.Transform.TransformPoint(offset), car.Transform.Rotation);
        streaks.Rate = fullRate * Maths.InverseLerp(car.IsBoosting ? 0 : slowest, fastest, car.speed);
    }
}
