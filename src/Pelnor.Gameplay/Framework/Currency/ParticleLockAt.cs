namespace Pelnor;

/// <summary>Draws the particles of a system onto a target during the last part of their lives.</summary>
public sealed class ParticleLockAt : Component
{
    /// <summary>With so many seconds left, a particle counts as having arrived.</summary>
    private const float Arrived = 0.1f;

    /// <summary>Raised with 0 when the oldest particle arrives.</summary>
    public readonly Signal<int> OnTarget = new();

    /// <summary>Raised, with the number of live particles, as each arrives.</summary>
    public readonly Signal<int> OnEmitDone = new();

    public Transform? target;

    /// <summary>This object's own system when not set.</summary>
    public ParticleSystem particle = null!;

    /// <summary>How briskly a particle turns towards the target, and the degrees added to that heading.</summary>
    public float drift = 10, deltaAngle = 90;

    /// <summary>The last seconds of a particle's life, in which it is drawn in.</summary>
    public float lockAtTime = 1;

    public float distanceToKill = 0.025f;
    public bool isRotation;

    /// <summary>Flies to the target's own depth, and keeps the emitter at its parent's origin.</summary>
    public bool isOverlay;

    /// <summary>Otherwise, the depth that they fly to.</summary>
    public float posZ;

    private Vector3 pos;

    public float StartLifetime { get; set; } = 5;

    public void SetTargetTransform(Transform? value) => target = value;

    public void Emit(Transform? start, Transform? end = null, Burst[]? bursts = null, bool lookAtTarget = false)
    {
        if (lookAtTarget && end != null)
            Transform.LookAt(end.Position);

        Transform.Position = start == null ? Vector3.Zero : start.Position with { Z = Transform.Position.Z };
        target = end;
        if (bursts is { Length: > 0 })
            particle.Bursts = bursts;

        particle.Play();
    }

    protected override void OnEnabled()
    {
        particle ??= Require<ParticleSystem>();
        particle.Lifetime = StartLifetime = particle.Lifetime.Max;
    }

    protected override void OnLateFrame()
    {
        if (!target.Exists() || !particle.IsPlaying)
            return;

        var goal = isOverlay ? target.Position : target.Position with { Z = posZ };
        if (!isOverlay)
            pos = Transform.LocalPosition with { Z = target.Position.Z };

        Transform.LocalPosition = pos;

        var particles = particle.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            if (particles[i].RemainingLife < lockAtTime * StartLifetime)
                Attract(ref particles[i], goal, target.Position);
            if (particles[i].RemainingLife > Arrived)
                continue;

            particles[i].RemainingLife = 0;
            OnEmitDone.Invoke(particles.Length);
            if (i == 0)
                OnTarget.Invoke(0);
        }
    }

    private void Attract(ref Particle coin, Vector3 goal, Vector3 targetPosition)
    {
        float t = Maths.Clamp01((lockAtTime - coin.RemainingLife) / lockAtTime);
        coin.Position = Vector3.Lerp(coin.Position, goal, t);
        if (isRotation)
        {
            var offset = targetPosition - Transform.Position;
            float aim = MathF.Atan2(coin.Position.Y - offset.Y, offset.X - coin.Position.X) * Maths.RadToDeg;
            coin.Rotation = Maths.Lerp(coin.Rotation, aim + deltaAngle, t * Clock.DeltaTime * drift);
        }

        if (Vector3.Distance(coin.Position, targetPosition) <= distanceToKill)
            coin.RemainingLife = 0;
    }
}
