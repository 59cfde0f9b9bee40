using Pelnor.Kits;

/// <summary>
/// A volume of deep water or a drop that no one comes back from: a body that falls into it is stopped, goes limp,
/// is pulled in and dies.
/// </summary>
public sealed class GiveDamageFormObject : Component
{
    /// <summary>The pull towards the volume's middle.</summary>
    private const float Pull = 100;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Body == null || other.Object.Get<DamageReceiver>() is not { } receiver)
            return;

        foreach (var body in other.Transform.Root.Object.GetAllInChildren<RigidBody>())
        {
            if (!body.IsKinematic)
                (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        }

        var health = receiver.Health ?? other.Object.GetInParents<CharacterHealth>();
        health?.IsRagdolled = true;
        if (other.Object.Get<RigidBody>() is { IsKinematic: false } own)
        {
            var towards = Transform.Position - own.Transform.Position;
            if (towards.Length() >= 1e-5f)
                own.AddForce(towards.Normalized * Pull, ForceMode.Impulse);
        }

        // Rounded up, so that a fraction of a point left over cannot keep the body alive.
        if (health is { IsDead: false })
            health.TakeDamage(new Damage(MathF.Ceiling(health.CurrentHealth), Object, other.Transform.Position));
    }
}
