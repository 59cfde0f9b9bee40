using Pelnor.Kits;

/// <summary>
/// A car that drives into someone hurts them by its speed: a brush at walking pace does nothing, a town street's
/// speed knocks a passer-by down. The blow's sender is the car, so that the wanted level can tell who drove it.
/// </summary>
public sealed class RunOver : Component
{
    /// <summary>Metres a second below which a car only pushes past.</summary>
    public float HarmlessSpeed = 3;

    /// <summary>Health points for each metre a second above <see cref="HarmlessSpeed"/>.</summary>
    public float DamagePerSpeed = 13;

    public CharacterHealth? Health;

    protected override void OnCreated() => Health ??= Get<CharacterHealth>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (Health == null || other.Object.Tag is not (Tags.CarPlayer or Tags.CarBot) || other.Body is not { } car)
            return;

        float speed = car.Velocity.Length();
        if (speed <= HarmlessSpeed)
            return;

        var point = Transform.Position + Vector3.Up;
        Health.TakeDamage(new Damage((speed - HarmlessSpeed) * DamagePerSpeed, car.Object, point) { Reaction = "Car" });
    }
}
