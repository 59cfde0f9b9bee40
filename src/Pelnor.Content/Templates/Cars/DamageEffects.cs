/*
 * Builds the particle effects, most of them with a sound, for a damaged car and for single hits.
 * The public methods assemble a new tree of scene objects per call: the main particle system sits
 * on the root, further layers hang below it through Part, and AddSound puts a clip on the root.
 * The private factories hold the look of one layer and take only what differs between effects.
 * Effects given CarDimensions are placed relative to the car's origin; Blast and Sparks leave
 * their position to the caller.
 */
namespace Pelnor.Content;

/// <summary>
/// The smoke, fire and debris of a damaged car. Each is an object at its place on the car, whose particle system
/// also plays those of its children.
/// </summary>
internal static class DamageEffects
{
    /// <summary>Metres by which flames are drawn ahead of smoke, and a blast ahead of both.</summary>
    private const float FlameLead = 1.2f, BlastLead = 3;

    private static readonly Vector3 Gravity = -Vector3.Up * 9.8f;
    /// <summary>
    /// Keys are the share of life passed and the factor on size: a puff is born at 0.28 of its
    /// size, has 0.62 at 30% of its life and is full-sized only as it vanishes.
    /// </summary>
    private static readonly Curve Swelling = new((0, 0.28f), (0.3f, 0.62f), (1, 1));
    /// <summary>
    /// Peaks at 40% of life and shrinks back, so that flames taper towards their tips.
    /// </summary>
    private static readonly Curve Licking = new((0, 0.35f), (0.4f, 1), (1, 0.35f));
    /// <summary>
    /// Most of the growth falls in the first fifth of life, which reads as a blast; the rest creeps
    /// slightly past the nominal size.
    /// </summary>
    private static readonly Curve Bursting = new((0, 0.3f), (0.2f, 0.85f), (1, 1.1f));
    /// <summary>
    /// White leaves the particle's own colour alone, and the fade starts only after three quarters
    /// of its life.
    /// </summary>
    private static readonly Gradient Lasting = new((0.75f, Color.White), (1, Color.White with { A = 0 }));

    private static readonly Color[] Steam = [Color.Hex(0xE4E4E6), Color.Hex(0xA8AAB2), Color.Hex(0x787A84)];
    private static readonly Color[] Soot = [Color.Hex(0x26242A), Color.Hex(0x38353A), Color.Hex(0x4C484C)];

    /// <summary>The youngest flames are drawn last, which gives a fire its bright heart.</summary>
    private static readonly Gradient Blaze = new(
        (0, Color.Hex(0xFFFAD0, 0)), (0.1f, Color.Hex(0xFFF090, 0.9f)), (0.28f, Color.Hex(0xFFC428, 0.95f)),
        (0.52f, Color.Hex(0xFF7412, 0.9f)), (0.8f, Color.Hex(0xD8300E, 0.7f)), (1, Color.Hex(0x701808, 0)));

    /// <summary>
    /// Opaque until half of life, then down to nothing, so glowing particles don't blink out.
    /// </summary>
    private static readonly Gradient Cooling = new(
        (0, Color.Hex(0xFFF4C0)), (0.5f, Color.Hex(0xFFB030)), (1, Color.Hex(0xFF5010, 0)));

    /// <summary>A plume that stays with the car, where its driver can see it, and a trail left behind.</summary>
    public static SceneObject Smoke(CarDimensions size) => new(
        "Smoke",
        Billows(Steam, width: 1.1f, seconds: 1, rate: 16, opacity: 0.55f, leftBehind: false),
        Part("Trail", Billows(Steam, width: 1.7f, seconds: 2, rate: 12, opacity: 0.3f, leftBehind: true)))
    {
        LocalPosition = size.Engine,
    };

    public static SceneObject Fire(CarDimensions size)
    {
        // The bed has the same size on any car, while that of a wreck follows the bodywork.
        var fire = Burning("Fire", size.Engine, bed: new Vector3(0.7f, 0, 0.4f), height: 0.9f);
        AddSound(fire, DamageSounds.Fire, loops: true);
        return fire;
    }

    /// <summary>The engine and the cabin both burn.</summary>
    public static SceneObject Wreck(CarDimensions size)
    {
        // A body 2 m wide gets a bed of 1.2 by 0.6 m, for which Flames works out a rate of 40 + 14
        // * 1.2 * 0.6, about 50 a second.
        var wreck = Burning("Wreck", size.Engine, bed: new Vector3(size.Body.Size.X * 0.6f, 0, 0.6f), height: 1.1f);
        // The bottom of the cabin, so that the flames rise through it.
        var seats = size.Cabin.Center with { Y = size.Cabin.Min.Y };
        var cabin = new Vector3(size.Cabin.Size.X, 0, size.Cabin.Size.Z * 0.6f);
        // A child is placed relative to the wreck, which already sits at the engine, hence the
        // subtraction: seats at Z -0.2 and an engine at Z 1.5 give -1.7. As a child it also plays
        // along with the wreck and needs no sound of its own.
        wreck.Add(Burning("Cabin", seats - size.Engine, cabin, height: 1.15f));
        AddSound(wreck, DamageSounds.Fire, loops: true);
        return wreck;
    }

    public static SceneObject Explosion(CarDimensions size)
    {
        // The dust ring drops by 0.6 of the engine's height: with the engine at 0.7 m it starts
        // 0.42 m lower, at 0.28 m.
        var explosion = new SceneObject(
            "Explosion",
            Ball(),
            Part("Flash", Flash()),
            Part("Dust", Shockwave(), -Vector3.Up * size.Engine.Y * 0.6f),
            Part("Sparks", SparkShower(EmitterShape.Cone(Vector3.Up, degrees: 85), count: 44, speed: 15)),
            Part("Debris", Splinters(Soot, EmitterShape.Cone(Vector3.Up, 60, 0.6f), count: 22, size: 0.3f, speed: 10)))
        {
            // Halfway between the engine and the car's origin, so that the ball covers more of the
            // car.
            LocalPosition = size.Engine with { Z = size.Engine.Z / 2 },
        };
        AddSound(explosion, DamageSounds.Explosion, loops: false);
        return explosion;
    }

    /// <summary>The same blast where a rocket bursts, with no car to sit on.</summary>
    public static SceneObject Blast()
    {
        // Without an engine height to go by, the dust drops by a fixed 0.3 m.
        var blast = new SceneObject(
            "Blast",
            Ball(),
            Part("Flash", Flash()),
            Part("Dust", Shockwave(), -Vector3.Up * 0.3f),
            Part("Sparks", SparkShower(EmitterShape.Cone(Vector3.Up, degrees: 85), count: 36, speed: 13)),
            Part("Debris", Splinters(Soot, EmitterShape.Cone(Vector3.Up, 60, 0.6f), count: 16, size: 0.25f, speed: 9)));
        AddSound(blast, DamageSounds.Explosion, loops: false);
        return blast;
    }

    /// <summary>From the windscreen and from both sides.</summary>
    public static SceneObject GlassBurst(CarDimensions size)
    {
        Color[] glints = [Color.White, Color.Hex(0xCFF0FA), Color.Hex(0x8FCBE2)];
        // Tilting the direction up by 0.7 aims the cone about 35 degrees above level, so shards
        // arc before Gravity brings them down.
        ParticleSystem Pane(Vector3 outwards) => Splinters(
            glints, EmitterShape.Cone(outwards + Vector3.Up * 0.7f, 40, 0.4f), count: 26, size: 0.14f, speed: 5);

        // The side panes are offset from the burst, not from the cabin. In a cabin 2 m long the
        // burst lies 0.7 m ahead of the middle and the sides 0.5 m behind that, so 0.2 m ahead of
        // the middle.
        var half = size.Cabin.Size / 2;
        var burst = new SceneObject(
            "Glass Burst",
            Pane(Vector3.Forward),
            Part("Left", Pane(-Vector3.Right), new Vector3(-half.X, 0, -half.Z / 2)),
            Part("Right", Pane(Vector3.Right), new Vector3(half.X, 0, -half.Z / 2)))
        {
            LocalPosition = size.Cabin.Center + Vector3.Forward * half.Z * 0.7f,
        };
        AddSound(burst, DamageSounds.Glass, loops: false);
        return burst;
    }

    /// <summary>They fan out along whatever was hit, when the object faces away from it.</summary>
    public static SceneObject Sparks() =>
        new("Sparks", SparkShower(EmitterShape.Cone(new Vector3(0, 1, 0.3f), degrees: 75, 0.2f), count: 26, speed: 8));

    private static SceneObject Part(string name, ParticleSystem effect, Vector3 offset = default) =>
        new(name, effect) { LocalPosition = offset };

    /// <summary>
    /// Without Doppler the pitch holds steady however fast the car or the listener moves.
    /// </summary>
    private static void AddSound(SceneObject effect, AudioClip clip, bool loops) => effect.Add(
        new AudioSource { Clip = clip, Loop = loops, Positional = true, MinDistance = 6, DopplerLevel = 0 },
        new EffectSound());

    /// <summary>
    /// Adds no sound, so that Wreck can nest one fire in another and still be heard once. Smoke
    /// scales with the flames: a height of 0.9 gives puffs up to 1.8 m wide that start 0.63 m up.
    /// </summary>
    private static SceneObject Burning(string name, Vector3 position, Vector3 bed, float height) => new(
        name,
        Flames(bed, height),
        Part("Embers", Embers(bed)),
        Part(
            "Soot",
            Billows(Soot, width: 2 * height, seconds: 2.4f, rate: 14, opacity: 0.5f, leftBehind: true),
            Vector3.Up * height * 0.7f))
    {
        LocalPosition = position,
    };

    /// <summary>
    /// The colours tint the puffs while the white gradient carries only their opacity: 0.55 is
    /// reached at 12% of life, has sunk to 0.385 by half and ends at zero, which hides both birth
    /// and death.
    /// </summary>
    private static ParticleSystem Billows(
        Color[] colors, float width, float seconds, float rate, float opacity, bool leftBehind) => new()
        {
            Material = EffectMaterials.Puff,
            Loops = true,
            InWorldSpace = leftBehind,
            Rate = rate,
            Shape = EmitterShape.Cone(Vector3.Up, degrees: 16, radius: 0.22f),
            Lifetime = (seconds * 0.75f, seconds),
            Speed = (1, 1.6f),
            Size = (width * 0.75f, width),
            Rotation = (0, 360),
            Spin = (-40, 40),
            Colors = colors,
            Acceleration = new Vector3(0.2f, 0.9f, -0.25f),
            Drag = 0.6f,
            SizeOverLife = Swelling,
            ColorOverLife = new Gradient(
            (0, Color.White with { A = 0 }), (0.12f, Color.White with { A = opacity }),
            (0.5f, Color.White with { A = opacity * 0.7f }), (1, Color.White with { A = 0 })),
        };

    /// <summary>They move with the car: left behind, they would be a row of candles on the road.</summary>
    private static ParticleSystem Flames(Vector3 bed, float height) => new()
    {
        Material = EffectMaterials.Flame,
        SortLead = FlameLead,
        Loops = true,
        Rate = 40 + 14 * bed.X * bed.Z,
        Shape = EmitterShape.Box(bed, Vector3.Up),
        Lifetime = (0.4f, 0.65f),
        Speed = (0.6f * height, 1.6f * height),
        Size = (0.6f * height, height),
        Rotation = (-14, 14),
        Spin = (-25, 25),
        Acceleration = Vector3.Up * 2 * height,
        SizeOverLife = Licking,
        ColorOverLife = Blaze,
    };

    /// <summary>
    /// The cone's radius comes from the bed's width alone; its depth plays no part.
    /// </summary>
    private static ParticleSystem Embers(Vector3 bed) => new()
    {
        Material = EffectMaterials.Glow,
        Loops = true,
        InWorldSpace = true,
        Rate = 9,
        Shape = EmitterShape.Cone(Vector3.Up, degrees: 28, radius: bed.X / 2),
        Lifetime = (0.8f, 1.5f),
        Speed = (1.5f, 3),
        Size = (0.04f, 0.08f),
        Streak = 0.03f,
        ColorOverLife = Cooling,
    };

    /// <summary>
    /// Four shrinking bursts, 33 puffs within 0.17 seconds, make the ball boil up instead of
    /// popping out at once. Past about half of their life the puffs darken, so the fire turns into
    /// its own smoke.
    /// </summary>
    private static ParticleSystem Ball() => new()
    {
        Material = EffectMaterials.Fireball,
        SortLead = BlastLead,
        InWorldSpace = true,
        Bursts = [new(0, 14), new(0.05f, 9), new(0.1f, 6), new(0.17f, 4)],
        Shape = EmitterShape.Cone(Vector3.Up, degrees: 85, radius: 0.5f),
        Lifetime = (0.5f, 1.3f),
        Speed = (3, 11),
        Size = (1, 1.9f),
        Rotation = (0, 360),
        Spin = (-70, 70),
        Acceleration = Vector3.Up * 7,
        Drag = 4.5f,
        SizeOverLife = Bursting,
        ColorOverLife = new Gradient(
            (0, Color.Hex(0xFFFBE0)), (0.12f, Color.Hex(0xFFD848)), (0.3f, Color.Hex(0xFF7A16)),
            (0.48f, Color.Hex(0xA82A10, 0.9f)), (0.65f, Color.Hex(0x302A2C, 0.8f)), (1, Color.Hex(0x302A2C, 0))),
    };

    private static ParticleSystem Flash() => new()
    {
        Material = EffectMaterials.Glow,
        Bursts = [new(0, 1)],
        Lifetime = 0.3f,
        Size = 3.5f,
        ColorOverLife = Cooling,
    };

    private static ParticleSystem Shockwave() => new()
    {
        Material = EffectMaterials.Puff,
        InWorldSpace = true,
        Bursts = [new(0, 22)],
        Shape = EmitterShape.Ring(Vector3.Up, radius: 1),
        Lifetime = (0.6f, 0.9f),
        Speed = (8, 11),
        Size = (0.9f, 1.3f),
        Rotation = (0, 360),
        Drag = 3.5f,
        SizeOverLife = Bursting,
        ColorOverLife = new Gradient(Color.Hex(0xD8CCB8, 0.45f), Color.Hex(0xD8CCB8, 0)),
    };

    /// <summary>
    /// Twice the blast's lead, 6 m against 3, keeps sparks visible in front of the fireball. A
    /// speed of 15 scatters them between 5.25 and 15.
    /// </summary>
    private static ParticleSystem SparkShower(EmitterShape shape, int count, float speed) => new()
    {
        Material = EffectMaterials.Glow,
        SortLead = 2 * BlastLead,
        InWorldSpace = true,
        Bursts = [new(0, count)],
        Shape = shape,
        Lifetime = (0.3f, 0.7f),
        Speed = (speed * 0.35f, speed),
        Size = (0.04f, 0.08f),
        Acceleration = Gravity,
        Drag = 1,
        Streak = 0.045f,
        ColorOverLife = Cooling,
    };

    /// <summary>
    /// Size and speed are upper limits: 0.3 and 10 give pieces of 0.105 to 0.3 thrown at 4 to 10.
    /// </summary>
    private static ParticleSystem Splinters(
        Color[] colors, EmitterShape shape, int count, float size, float speed) => new()
        {
            Material = EffectMaterials.Shard,
            InWorldSpace = true,
            Bursts = [new(0, count)],
            Shape = shape,
            Lifetime = (0.9f, 1.6f),
            Speed = (speed * 0.4f, speed),
            Size = (size * 0.35f, size),
            Rotation = (0, 360),
            Spin = (-700, 700),
            Colors = colors,
            Acceleration = Gravity,
            Drag = 0.5f,
            ColorOverLife = Lasting,
        };
}
