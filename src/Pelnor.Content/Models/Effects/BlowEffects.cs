/*
 * Provides a template for a hit's effect: a flash and, as its child, a spray of sparks, both fired
 * as a single burst at the start and removed together by the ShortLived on the root.
 */
namespace Pelnor.Content;

/// <summary>What is seen where a blow lands: a white flash and a spray of hot sparks, gone within a second.</summary>
public static class BlowEffects
{
    /// <summary>
    /// Both gradients end at zero alpha, so particles fade out rather than vanish.
    /// </summary>
    private static readonly Gradient Flashing = new(
        (0, Color.White), (0.4f, Color.Hex(0xfff1b0)), (1, Color.Hex(0xffc040, 0)));

    private static readonly Gradient Cooling = new(
        (0, Color.Hex(0xfffbe0)), (0.4f, Color.Hex(0xffc23a)), (1, Color.Hex(0xff6a10, 0)));

    /// <summary>
    /// The root's 0.8 seconds must outlast the longest spark, at 0.4, or the spray would be cut
    /// off.
    /// </summary>
    public static Template HitFlash { get; } = new("Hit flash", () => new SceneObject(
        "Hit flash",
        new ShortLived { Seconds = 0.8f },
        new ParticleSystem
        {
            Material = EffectMaterials.Glow,
            PlaysWhenEnabled = true,
            InWorldSpace = true,
            Bursts = [new(0, 3)],
            Shape = EmitterShape.Sphere(0.02f),
            Lifetime = (0.12f, 0.18f),
            Size = (0.8f, 1.1f),
            SizeOverLife = new Curve((0, 0.6f), (0.3f, 1), (1, 0.3f)),
            ColorOverLife = Flashing,
        },
        new SceneObject("Sparks", new ParticleSystem
        {
            Material = EffectMaterials.Glow,
            PlaysWhenEnabled = true,
            InWorldSpace = true,
            Bursts = [new(0, 26)],
            Shape = EmitterShape.Sphere(0.08f),
            Lifetime = (0.18f, 0.4f),
            Speed = (2.5f, 5.5f),
            Size = (0.04f, 0.08f),
            Acceleration = -Vector3.Up * 6,
            Drag = 3,
            Streak = 0.04f,
            ColorOverLife = Cooling,
        })));
}
