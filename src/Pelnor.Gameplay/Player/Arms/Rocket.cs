using Pelnor.Kits;

/// <summary>
/// A rocket in flight: it flies straight along its forward axis and bursts on the first thing that it meets, or at
/// the end of its range, hurting everyone within the blast less the farther they stand.
/// </summary>
public sealed class Rocket : Component
{
    /// <summary>Metres a second.</summary>
    public float speed = 45;

    public float range = 150;

    /// <summary>Metres from the burst that the blast reaches.</summary>
    public float blastRadius = 6;

    /// <summary>Health taken at the heart of the blast; none at its rim.</summary>
    public float blastDamage = 140;

    /// <summary>Newton-seconds that throw loose bodies at the heart of the blast.</summary>
    public float blastForce = 3500;

    public LayerMask hits = LayerMask.All;

    /// <summary>Who fired it: passed through in flight, and named in the damage.</summary>
    public SceneObject? sender;

    /// <summary>Made where it bursts.</summary>
    public Template? explosion;

    private readonly List<Collider> caught = [];
    private readonly HashSet<object> struck = [];
    private float flown;

    protected override void OnFrame()
    {
        float step = speed * Clock.DeltaTime;
        var from = Transform.Position;
        var direction = Transform.Forward;
        if (ShooterWeapon.Trace(from, direction, step, hits, sender?.Transform, out var hit))
        {
            Burst(hit.Point);
            return;
        }

        Transform.Position = from + direction * step;
        flown += step;
        if (flown >= range)
            Burst(Transform.Position);
    }

    /// <summary>Hurts and throws what is within the blast, once each, and is gone.</summary>
    public void Burst(Vector3 at)
    {
        explosion?.Instantiate(at, Quaternion.Identity);
        Physics.OverlapSphere(at, blastRadius, caught, new QueryFilter { Layers = hits, Triggers = true });
        struck.Clear();
        foreach (var collider in caught)
        {
            var target = Victim(collider);
            if (target == null || !struck.Add(target))
                continue;

            var offset = collider.Transform.Position - at;
            float share = 1 - Math.Clamp(offset.Length() / blastRadius, 0, 1);
            var push = (offset.LengthSquared() > 1e-4f ? offset.Normalized : Vector3.Up) + Vector3.Up * 0.5f;
            var blow = new Damage(blastDamage * share, sender, at) { Reaction = "Blast" };
            switch (target)
            {
                case DamageReceiver part:
                    part.TakeDamage(blow);
                    break;
                case CharacterHealth health:
                    health.TakeDamage(blow);
                    break;
                case RigidBody body:
                    body.AddForceAt(push.Normalized * blastForce * share, at, ForceMode.Impulse);
                    break;
            }
        }

        Object.Destroy();
    }

    /// <summary>What takes the blast for a collider: a part, a character or a loose body; never the sender.</summary>
    private object? Victim(Collider collider)
    {
        for (var at = collider.Transform; at != null; at = at.Parent)
        {
            if (sender != null && at == sender.Transform)
                return null;
            if (at.Get<DamageReceiver>() is { } part)
                return part;
            if (at.Get<CharacterHealth>() is { } health)
                return health;
            if (at.Get<RigidBody>() is { IsKinematic: false } body)
                return body;
        }

        return null;
    }
}
