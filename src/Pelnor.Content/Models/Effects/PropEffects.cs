/*
 * Builds the particle effects of street props and the pond, with new objects on each call. Leaves,
 * Sparks, Splinters and Spray return a scene object already raised to its height, while Splash
 * returns the particle system of the object it makes. These systems do not set PlaysWhenEnabled as
 * the gun effects do, but wait for the prop's code to start them. They emit in world space, so
 * pieces already thrown do not follow a prop that is knocked away.
 */
namespace Pelnor.Content;

/// <summary>
/// What flies off the street's props when something hits them, and the splash of the park's pond. Each is an object
/// to hang on the prop, at the height where a car's bumper meets it; it plays once each time it is started.
/// </summary>
internal static class PropEffects
{
    /// <summary>
    /// Leaves take only 0.15 of this, about 1.5, and a drag of 2 besides, which is what makes them
    /// drift.
    /// </summary>
    private static readonly Vector3 Gravity = -Vector3.Up * 9.8f;
    /// <summary>
    /// Holds full colour for the first 0.7 of a particle's life and fades over the rest: a splinter
    /// that lives 1 s begins to fade at 0.7 s.
    /// </summary>
    private static readonly Gradient Fading = new((0.7f, Color.White), (1, Color.White with { A = 0 }));

    private static readonly Color[] Timber = [Color.Hex(0xb9834e), Color.Hex(0x9a6a3c), Color.Hex(0xd6a772)];
    private static readonly Color[] Glints = [Color.White, Color.Hex(0xcff0fa), Color.Hex(0x8fcbe2)];
    /// <summary>
    /// Shared by the hydrant's spray and the pond's splash.
    /// </summary>
    private static readonly Color[] Water = [Color.Hex(0xe6fbff), Color.Hex(0xa8e4f0), Color.Hex(0x6ccbe0)];

    /// <summary>
    /// Has the same keys as the gradient in GunEffects but is a separate object, so a change here
    /// leaves the sparks of gunfire as they are.
    /// </summary>
    private static readonly Gradient Cooling = new(
        (0, Color.Hex(0xfff4c0)), (0.5f, Color.Hex(0xffb030)), (1, Color.Hex(0xff5010, 0)));

    /// <summary>Leaves shaken from the crown, which drift down.</summary>
    public static SceneObject Leaves(Color foliage, float crown) => new(
        "Leaves",
        new ParticleSystem
        {
            Material = EffectMaterials.Shard,
            InWorldSpace = true,
            Bursts = [new(0, 40), new(0.2f, 20)],
            Shape = EmitterShape.Sphere(1.8f),
            Lifetime = (1.6f, 2.6f),
            Speed = (0.5f, 2.5f),
            Size = (0.16f, 0.32f),
            Rotation = (0, 360),
            Spin = (-300, 300),
            Colors = [foliage, foliage.Shade(0.8f), foliage.Shade(1.2f)],
            Acceleration = Gravity * 0.15f,
            Drag = 2,
            ColorOverLife = Fading,
        })
    {
        // The crown is given as a height above the prop's origin; leaves start within 1.8 of that
        // point, in the foliage's own colour and a darker and a lighter shade of it.
        LocalPosition = Vector3.Up * crown,
    };

    /// <summary>Sparks where the bumper strikes a metal post, and glass from its lamp.</summary>
    public static SceneObject Sparks(float lamp) => new(
        "Sparks",
        new ParticleSystem
        {
            Material = EffectMaterials.Glow,
            InWorldSpace = true,
            Bursts = [new(0, 24)],
            Shape = EmitterShape.Cone(Vector3.Up, degrees: 80, radius: 0.15f),
            Lifetime = (0.3f, 0.7f),
            Speed = (2.5f, 7),
            Size = (0.04f, 0.08f),
            Acceleration = Gravity,
            Drag = 1,
            Streak = 0.045f,
            ColorOverLife = Cooling,
        },
        new SceneObject("Glass", Splinters(Glints, count: 14, size: 0.1f, speed: 3)) { LocalPosition = Vector3.Up * lamp })
    {
        // The glass is a child of this object, so its height adds to this one: a lamp of 3 puts
        // the glass 3.6 above the prop's origin.
        LocalPosition = Vector3.Up * 0.6f,
    };

    /// <summary>Splinters of a bench's slats.</summary>
    public static SceneObject Splinters() =>
        new("Splinters", Splinters(Timber, count: 18, size: 0.16f, speed: 4)) { LocalPosition = Vector3.Up * 0.5f };

    /// <summary>A burst from a knocked hydrant.</summary>
    public static SceneObject Spray() => new(
        "Spray",
        new ParticleSystem
        {
            Material = EffectMaterials.Puff,
            InWorldSpace = true,
            Duration = 1.5f,
            Rate = 60,
            Shape = EmitterShape.Cone(Vector3.Up, degrees: 20, radius: 0.08f),
            Lifetime = (0.6f, 1.1f),
            Speed = (5, 8),
            Size = (0.25f, 0.5f),
            Colors = Water,
            Acceleration = Gravity,
            ColorOverLife = new Gradient((0, Color.White with { A = 0.8f }), (1, Color.White with { A = 0 })),
        })
    {
        // With no drag, the fastest puff, at 8 straight up, climbs about 3.3 above this point in
        // 0.8 s. The longest life is 1.1 s, so it is already falling as it fades. A rate of 60 for
        // 1.5 s gives some 90 puffs.
        LocalPosition = Vector3.Up * 0.7f,
    };

    /// <summary>Water thrown up across a pond of this radius.</summary>
    public static ParticleSystem Splash(float radius) => new SceneObject(
        "Splash",
        new ParticleSystem
        {
            Material = EffectMaterials.Puff,
            InWorldSpace = true,
            Bursts = [new(0, 40), new(0.15f, 24)],
            Shape = EmitterShape.Box(new Vector3(radius * 1.4f, 0.1f, radius * 1.4f), Vector3.Up),
            Lifetime = (0.7f, 1.2f),
            Speed = (3, 6),
            Size = (0.4f, 0.9f),
            Colors = Water,
            Acceleration = Gravity,
            Drag = 0.5f,
            ColorOverLife = new Gradient((0, Color.White with { A = 0.85f }), (1, Color.White with { A = 0 })),
        }).Require<ParticleSystem>();

    /// <summary>
    /// Serves both the bench's wood and the lamp's glass. Size and speed are upper limits, with the
    /// lower ones at 0.4 of them: the bench's 0.16 and 4 give pieces of 0.064 to 0.16 that start at
    /// 1.6 to 4. It returns a bare component, which the caller must put on an object.
    /// </summary>
    private static ParticleSystem Splinters(Color[] colors, int count, float size, float speed) => new()
    {
        Material = EffectMaterials.Shard,
        InWorldSpace = true,
        Bursts = [new(0, count)],
        Shape = EmitterShape.Cone(Vector3.Up, degrees: 70, radius: 0.3f),
        Lifetime = (0.9f, 1.5f),
        Speed = (speed * 0.4f, speed),
        Size = (size * 0.4f, size),
        Rotation = (0, 360),
        Spin = (-600, 600),
        Colors = colors,
        Acceleration = Gravity,
        Drag = 0.5f,
        ColorOverLife = Fading,
    };
}
