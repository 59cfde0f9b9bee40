namespace Pelnor.Content;

/// <summary>The sparkle with which a collector answers a pick-up: gold for coins, green for health, and so on.</summary>
internal static class PickUpBursts
{
    /// <summary>Metres above the collector's origin.</summary>
    private const float Height = 1.2f;

    public static SceneObject Coin() => Burst("Coin Burst", Color.Hex(0xFFD23A), count: 18);

    public static SceneObject Heal() => Burst("Heal Burst", Color.Hex(0x4BE38A), count: 14);

    public static SceneObject Gift() => Burst("Gift Burst", Color.Hex(0xFF6FB5), count: 22);

    public static SceneObject Gem() => Burst("Gem Burst", Color.Hex(0x4FE0FF), count: 16);

    private static SceneObject Burst(string name, Color color, int count) => new(name, new ParticleSystem
    {
        Material = EffectMaterials.Glow,
        Bursts = [new(0, count), new(0.08f, count / 2)],
        Shape = EmitterShape.Sphere(0.4f),
        Lifetime = (0.35f, 0.7f),
        Speed = (1.5f, 3.5f),
        Size = (0.08f, 0.16f),
        Acceleration = Vector3.Up * 2,
        Drag = 3,
        Streak = 0.03f,
        ColorOverLife = new Gradient((0, Color.White), (0.25f, color), (1, color with { A = 0 })),
    })
    {
        LocalPosition = Vector3.Up * Height,
    };
}
