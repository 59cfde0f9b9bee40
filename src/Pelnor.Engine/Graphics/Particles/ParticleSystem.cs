using System.Runtime.InteropServices;

namespace Pelnor.Engine;

/// <summary>
/// Emits and moves particles. With a <see cref="Material"/> the cameras draw them; on a canvas a
/// <see cref="ParticleImage"/> does. Playing and stopping reach the systems of child objects too.
/// </summary>
public sealed class ParticleSystem : Component
{
    private readonly List<Particle> particles = [];
    private bool running;
    private float time;
    private float owed;
    private Vector3? lastPosition;

    public Material? Material { get; set; }

    /// <summary>Metres nearer than it is for the order of drawing, which keeps a fire in front of its smoke.</summary>
    public float SortLead { get; init; }

    /// <summary>Seconds in one run.</summary>
    public float Duration { get; init; } = 1;

    public bool Loops { get; init; }

    public bool PlaysWhenEnabled { get; init; }

    /// <summary>Goes on while the game is paused, as the interface does.</summary>
    public bool UsesRealTime { get; init; }

    /// <summary>Particles stay where they were born instead of moving with the emitter.</summary>
    public bool InWorldSpace { get; init; }

    public int MaxParticles { get; init; } = 128;

    /// <summary>A valve: while it is shut the system plays on, but nothing new is born.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public Burst[] Bursts { get; set; } = [];

    public EmitterShape Shape { get; init; } = EmitterShape.Sphere(0);

    public Spread Lifetime { get; set; } = 1;

    public Spread Speed { get; init; }

    public Spread Size { get; init; } = 1;

    public Spread Rotation { get; init; }

    public Spread Spin { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>Gravity, or the lift of smoke, in the particles' space.</summary>
    public Vector3 Acceleration { get; init; }

    /// <summary>How quickly the air slows particles, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Draws each particle along its path, longer by the way that it covers in so many seconds.</summary>
    public float Streak { get; init; }

    /// <summary>Multiplies the size, by age from 0 to 1.</summary>
    public Curve? SizeOverLife { get; init; }

    /// <summary>Multiplies the colour, by age from 0 to 1.</summary>
    public Gradient? ColorOverLife { get; init; }

    /// <summary>The live particles, oldest first. They may be changed in place.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>In a run.</summary>
    public bool IsEmitting => running;

    /// <summary>In a run, or with particles still alive from one.</summary>
    public bool IsPlaying => running || particles.Count > 0;

    /// <summary>Its triangles, as last built for a view.</summary>
    internal Mesh Billboards => field ??= new Mesh { Name = "Particles" };

    /// <summary>
    /// Starts a run. A loop that is running goes on undisturbed, and nothing plays on an inactive object.
    /// </summary>
    public void Play() => ForSubtree(Transform, static system => system.Start());

    /// <summary>Ends the run; the live particles fade out in their own time.</summary>
    public void Stop() => ForSubtree(Transform, static system => system.running = false);

    public float SizeOf(in Particle particle) => particle.StartSize * (SizeOverLife?.Evaluate(particle.Age) ?? 1);

    public Color ColorOf(in Particle particle) =>
        particle.StartColor * (ColorOverLife?.Evaluate(particle.Age) ?? Color.White);

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnFrame()
    {
        if (particles.Count == 0 && (!running || (Loops && !EmissionEnabled)))
        {
            lastPosition = null;
            return;
        }

        float seconds = UsesRealTime ? Clock.RealDeltaTime : Clock.DeltaTime;
        MoveParticles(seconds);
        if (running)
            AdvanceRun(seconds);

        lastPosition = Transform.Position;
        if (particles.Count > 0)
            Graphics.LiveEffects.Add(this);
        else
            Graphics.LiveEffects.Remove(this);
    }

    protected override void OnDisabled()
    {
        running = false;
        particles.Clear();
        Graphics.LiveEffects.Remove(this);
    }

    private static void ForSubtree(Transform node, Action<ParticleSystem> action)
    {
        if (node.Object.TryGet(out ParticleSystem? system))
            action(system);

        foreach (var child in node.Children)
            ForSubtree(child, action);
    }

    private void Start()
    {
        if (Enabled && Object.ActiveInHierarchy && !(running && Loops))
            (running, time, owed, lastPosition) = (true, 0, 0, null);
    }

    private void MoveParticles(float seconds)
    {
        float kept = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in Particles)
        {
            particle.RemainingLife -= seconds;
            particle.Velocity = (particle.Velocity + Acceleration * seconds) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
        }

        particles.RemoveAll(static particle => particle.RemainingLife <= 0);
    }

    private void AdvanceRun(float seconds)
    {
        float end = time + seconds;
        if (EmissionEnabled)
        {
            EmitSteadily(Loops ? seconds : MathF.Min(end, Duration) - time);
            EmitBursts(time, end);
            if (Loops && end > Duration)
                EmitBursts(0, end - Duration);
        }

        time = Loops ? end % Duration : end;
        running = Loops || end < Duration;
    }

    /// <summary>
    /// Spreads the births along the way that the emitter has come, so that a fast one leaves no gaps.
    /// </summary>
    private void EmitSteadily(float seconds)
    {
        owed += Rate * seconds;
        int count = (int)owed;
        owed -= count;
        var back = (lastPosition ?? Transform.Position) - Transform.Position;
        for (int i = count - 1; i >= 0; i--)
            Emit(back * i / count);
    }

    private void EmitBursts(float from, float until)
    {
        foreach (var burst in Bursts)
        {
            for (int i = 0; burst.Time >= from && burst.Time < until && i < burst.Count; i++)
                Emit(Vector3.Zero);
        }
    }

    private void Emit(Vector3 worldOffset)
    {
        if (particles.Count >= MaxParticles)
            return;

        var random = Graphics.EffectsRandom;
        var (origin, direction) = Shape.Draw(random);
        float lifetime = Lifetime.Draw(random);
        particles.Add(new Particle
        {
            Position = InWorldSpace ? Transform.TransformPoint(origin) + worldOffset : origin,
            Velocity = (InWorldSpace ? Transform.TransformDirection(direction) : direction) * Speed.Draw(random),
            Rotation = Rotation.Draw(random),
            Spin = Spin.Draw(random),
            RemainingLife = lifetime,
            Lifetime = lifetime,
            StartSize = Size.Draw(random),
            StartColor = Colors[random.Range(0, Colors.Length)],
        });
    }
}
