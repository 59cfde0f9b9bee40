/*
 * Supplies gun code with ready-made scene objects. MuzzleFlash returns an object to keep and
 * switch on for a shot, while the templates hold lambdas that build an object for one streak, hit,
 * rocket or blast. The short-lived ones carry a ShotEffect with the seconds they last; the rocket
 * carries its own component, which is handed the Blast template to burst into. The flash, streak
 * and rocket meshes are built once, when the class is initialised, and shared by the objects that
 * use them.
 */
namespace Pelnor.Content;

/// <summary>
/// The looks of gunfire: the flash at the muzzle, the streak of a round, the sparks and dust where it lands, and the
/// rocket with its smoke and its blast.
/// </summary>
public static class GunEffects
{
    /// <summary>
    /// Sparks fall at this full rate; the puff of a body hit takes half of it, so it hangs in the
    /// air longer.
    /// </summary>
    private static readonly Vector3 Gravity = -Vector3.Up * 9.8f;

    /// <summary>
    /// Each key is a share of the particle's life and a colour: a spark that lives 0.4 s starts
    /// pale yellow, is orange at 0.2 s and red at the end. The last colour has zero alpha, so a
    /// spark fades out instead of vanishing at once.
    /// </summary>
    private static readonly Gradient Cooling = new(
        (0, Color.Hex(0xfff4c0)), (0.5f, Color.Hex(0xffb030)), (1, Color.Hex(0xff5010, 0)));

    private static readonly Color[] Dust = [Color.Hex(0xd8ccb8), Color.Hex(0xb8ab98), Color.Hex(0x9a9080)];

    /// <summary>Seconds for which a streak is seen.</summary>
    private const float StreakSeconds = 0.06f;

    /// <summary>Warm light that adds to what is behind it.</summary>
    private static Material FlashMaterial { get; } = new()
    {
        Name = "Muzzle flash",
        Surface = Surface.Additive,
        Unlit = true,
        MainTexture = EffectMaterials.Glow.MainTexture,
        Color = Color.Hex(0xffc860),
    };

    private static Material StreakMaterial { get; } = new()
    {
        Name = "Tracer",
        Surface = Surface.Additive,
        Unlit = true,
        Color = Color.Hex(0xffe6a0),
    };

    /// <summary>
    /// Shared by the muzzle flash and the rocket's flame, so a change of shape shows in both.
    /// </summary>
    private static Mesh FlashMesh { get; } = BuildFlash();

    /// <summary>A unit long along z, scaled by the shot to its length.</summary>
    private static Mesh StreakMesh { get; } = BuildStreak();

    /// <summary>A star of light at the muzzle, hidden between shots.</summary>
    public static SceneObject MuzzleFlash(float size) => new("Muzzle flash", new MeshRenderer(FlashMesh, FlashMaterial)
    {
        CastsShadows = false,
    })
    {
        // Nothing is drawn until other code makes it active. The size scales all three axes: at
        // 0.5 the flash, 1.6 long in the mesh, reaches 0.8 forwards.
        Active = false,
        LocalScale = new Vector3(size),
    };

    /// <summary>
    /// The one effect here that sets thins. It moves no particles; the mesh itself is the streak,
    /// and it has to be scaled along z by whoever fires.
    /// </summary>
    public static Template Tracer { get; } = new("Tracer", () => new SceneObject(
        "Tracer",
        new MeshRenderer(StreakMesh, StreakMaterial) { CastsShadows = false },
        new ShotEffect { lifetime = StreakSeconds, thins = true }));

    /// <summary>Faces out of what was hit along z.</summary>
    public static Template Impact { get; } = new("Impact", () => new SceneObject(
        "Impact",
        new ParticleSystem
        {
            Material = EffectMaterials.Glow,
            InWorldSpace = true,
            PlaysWhenEnabled = true,
            Bursts = [new(0, 10)],
            Shape = EmitterShape.Cone(Vector3.Forward, degrees: 55, radius: 0.02f),
            Lifetime = (0.15f, 0.4f),
            Speed = (2.5f, 6),
            Size = (0.03f, 0.06f),
            Acceleration = Gravity,
            Streak = 0.03f,
            ColorOverLife = Cooling,
        },
        new ShotEffect { lifetime = 1 },
        new SceneObject("Dust", new ParticleSystem
        {
            Material = EffectMaterials.Puff,
            InWorldSpace = true,
            PlaysWhenEnabled = true,
            Bursts = [new(0, 4)],
            Shape = EmitterShape.Cone(Vector3.Forward, degrees: 35, radius: 0.03f),
            Lifetime = (0.4f, 0.7f),
            Speed = (0.5f, 1.4f),
            Size = (0.14f, 0.26f),
            Rotation = (0, 360),
            Colors = Dust,
            Drag = 3,
            ColorOverLife = new Gradient(Color.Hex(0xffffff, 0.6f), Color.Hex(0xffffff, 0)),
        })));

    /// <summary>A red flash and a puff where a round lands on somebody.</summary>
    public static Template BodyHit { get; } = new("Body hit", () => new SceneObject(
        "Body hit",
        new ParticleSystem
        {
            Material = EffectMaterials.Glow,
            InWorldSpace = true,
            PlaysWhenEnabled = true,
            Bursts = [new(0, 1)],
            Lifetime = 0.12f,
            Size = 0.5f,
            ColorOverLife = new Gradient((0, Color.Hex(0xffe0d0)), (0.4f, Color.Hex(0xff4030)), (1, Color.Hex(0xff2010, 0))),
        },
        new ShotEffect { lifetime = 0.8f },
        new SceneObject("Puff", new ParticleSystem
        {
            Material = EffectMaterials.Puff,
            InWorldSpace = true,
            PlaysWhenEnabled = true,
            Bursts = [new(0, 6)],
            Shape = EmitterShape.Cone(Vector3.Forward, degrees: 50, radius: 0.04f),
            Lifetime = (0.25f, 0.45f),
            Speed = (0.8f, 2),
            Size = (0.1f, 0.2f),
            Rotation = (0, 360),
            Colors = [Color.Hex(0xd83828), Color.Hex(0xb02418)],
            Acceleration = Gravity * 0.5f,
            Drag = 2,
            ColorOverLife = new Gradient(Color.Hex(0xffffff, 0.9f), Color.Hex(0xffffff, 0)),
        })));

    /// <summary>
    /// The object comes finished from DamageEffects, so only the component that limits its life is
    /// added here.
    /// </summary>
    public static Template Blast { get; } = new("Blast", () =>
    {
        var blast = DamageEffects.Blast();
        // The hit effects above set PlaysWhenEnabled on their own particle systems; here plays is
        // set on the ShotEffect instead. The 2.5 s must outlast the blast's particles, or they are
        // cut off.
        blast.Add(new ShotEffect { lifetime = 2.5f, plays = true });
        return blast;
    });

    /// <summary>A rocket that flies along z, trailing smoke, and bursts into <see cref="Blast"/>.</summary>
    public static Template Rocket { get; } = new("Rocket", () => new SceneObject(
        "Rocket",
        new MeshRenderer(RocketMesh, Props.Plain) { CastsShadows = false },
        new global::Rocket
        {
            // Hands over the template, not an object built from it, so a blast is made only when
            // one is wanted.
            explosion = Blast,
            hits = Armoury.Hits,
        },
        new SceneObject("Flame", new MeshRenderer(FlashMesh, FlashMaterial) { CastsShadows = false })
        {
            // At a quarter of its size the flash's cross square is 0.3 wide against a body 0.08
            // thick, so it shows as a glow round the tail.
            LocalPosition = new Vector3(0, 0, -0.2f),
            LocalScale = new Vector3(0.25f),
        },
        new SceneObject("Smoke", new ParticleSystem
        {
            Material = EffectMaterials.Puff,
            InWorldSpace = true,
            PlaysWhenEnabled = true,
            Loops = true,
            Rate = 60,
            Shape = EmitterShape.Cone(-Vector3.Forward, degrees: 12, radius: 0.03f),
            Lifetime = (0.6f, 1.1f),
            Speed = (0.3f, 1),
            Size = (0.2f, 0.4f),
            Rotation = (0, 360),
            Colors = [Color.Hex(0xe8e4e0), Color.Hex(0xc8c4c0)],
            Drag = 1.5f,
            ColorOverLife = new Gradient(Color.Hex(0xffffff, 0.55f), Color.Hex(0xffffff, 0)),
        })
        {
            // The body ends at z -0.22, so smoke starts 0.03 behind it. Puffs live in world space
            // and stay where they were left as the rocket flies on. At 60 a second and at most 1.1
            // s of life, about 66 exist at once.
            LocalPosition = new Vector3(0, 0, -0.25f),
        }));

    /// <summary>
    /// Static initialisers run in the order they are written, so this is still null while Rocket
    /// above is set up. Rocket reads it only inside its lambda, which must not run before the class
    /// is initialised.
    /// </summary>
    private static Mesh RocketMesh { get; } = BuildRocket();

    /// <summary>
    /// Crosses three upright planes along the z axis and adds a square across it, so that the flash
    /// has some area from whichever side it is seen.
    /// </summary>
    private static Mesh BuildFlash()
    {
        var builder = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            // Turns of 0, 60 and 120 degrees are enough for an even star of six points, since each
            // plane reaches 0.5 to both sides of the axis.
            var across = Quaternion.CreateFromAxisAngle(Vector3.Forward, i * MathF.PI / 3) * Vector3.Right * 0.5f;
            // The corners take the midpoints of the texture's edges, so the face shows the diamond
            // inside the texture, with the middle of the glow at z 0.8.
            builder.Face(
                [-across, -across + Vector3.Forward * 1.6f, across + Vector3.Forward * 1.6f, across],
                [new(0, 0.5f), new(0.5f, 1), new(1, 0.5f), new(0.5f, 0)]);
            // The same four corners in reverse order, which makes a face that looks the other way.
            builder.Face(
                [across, across + Vector3.Forward * 1.6f, -across + Vector3.Forward * 1.6f, -across],
                [new(0, 0.5f), new(0.5f, 1), new(1, 0.5f), new(0.5f, 0)]);
        }

        // The three planes are edge on to someone who looks along the barrel, so this square,
        // which shows the whole texture, is what they see.
        builder.Face([new(-0.6f, -0.6f, 0.05f), new(-0.6f, 0.6f, 0.05f), new(0.6f, 0.6f, 0.05f), new(0.6f, -0.6f, 0.05f)],
            [new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
        return builder.Build("Muzzle flash");
    }

    private static Mesh BuildStreak()
    {
        var builder = new MeshBuilder();
        // Centred at 0.5 and 1 long, the box runs from z 0 to 1. Scaling z therefore stretches it
        // away from its origin: a scale of 30 reaches from the start of the shot to 30 ahead.
        builder.Box(new Vector3(0, 0, 0.5f), new Vector3(0.018f, 0.018f, 1));
        return builder.Build("Tracer");
    }

    private static Mesh BuildRocket()
    {
        // Neighbouring sides of the cylinders meet at 36 degrees (10 sides) or 30 (12 sides), both
        // under this crease angle, so they shade as round, while the fins' square edges stay
        // sharp.
        var builder = new MeshBuilder { CreaseAngle = 40 };
        builder.Paint(Color.Hex(0x5d6b3a));
        builder.Cylinder(new(0, 0, -0.22f), new(0, 0, 0.05f), 0.03f, 10);
        builder.Paint(Color.Hex(0xe8644e), gloss: 0.3f);
        builder.Cylinder(new(0, 0, 0.05f), new(0, 0, 0.12f), 0.04f, 12);
        // The last argument is the radius at the far end, which narrows the nose from 0.04 to
        // 0.004.
        builder.Cylinder(new(0, 0, 0.12f), new(0, 0, 0.26f), 0.04f, 12, 0.004f);
        builder.Paint(Color.Hex(0x343a48));
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns keep each fin on the x or y axis. The boxes are not rotated, so other
            // angles would give fins of the wrong shape.
            var side = Quaternion.CreateFromAxisAngle(Vector3.Forward, i * MathF.PI / 2) * Vector3.Right;
            // Abs keeps the size positive on the left and lower sides. For the first fin it is
            // 0.038 by 0.008 by 0.08, centred 0.045 out, so it begins at 0.026, inside the body's
            // radius of 0.03, and leaves no gap.
            builder.Box(new Vector3(0, 0, -0.18f) + side * 0.045f, Vector3.Abs(side) * 0.03f + new Vector3(0.008f, 0.008f, 0.08f));
        }

        return builder.Build("Rocket");
    }
}
