namespace Pelnor.Content;

/// <summary>What comes out of a car's tailpipes. Each is given the pipe's mouth, which faces back.</summary>
internal static class ExhaustEffects
{
    private static readonly Vector3 Back = -Vector3.Forward;

    private static readonly Gradient Burning = new(
        (0, Color.Hex(0xB8E8FF, 0.7f)),
        (0.25f, Color.Hex(0x1C9CFF, 0.55f)),
        (0.7f, Color.Hex(0x2244FF, 0.4f)),
        (1, Color.Hex(0x7A30FF, 0)));

    /// <summary>They move with the car: left behind, they would be a row of dots on the road.</summary>
    public static SceneObject Fumes(Vector3 mouth) => new("Fumes", new ParticleSystem
    {
        Material = EffectMaterials.Puff,
        Loops = true,
        PlaysWhenEnabled = true,
        MaxParticles = 12,
        Rate = 12,
        Shape = EmitterShape.Cone(Back, degrees: 12),
        Lifetime = (0.5f, 0.9f),
        Speed = (0.7f, 1.1f),
        Size = (0.28f, 0.4f),
        Rotation = (0, 360),
        Acceleration = Vector3.Up * 0.8f,
        Drag = 1.5f,
        SizeOverLife = new Curve((0, 0.25f), (1, 1)),
        ColorOverLife = new Gradient(Color.Hex(0xDDE2EA, 0.2f), Color.Hex(0xDDE2EA, 0)),
    })
    {
        LocalPosition = mouth,
    };

    /// <summary>With the flame that it shows during a boost.</summary>
    public static SceneObject Tailpipe(Vector3 mouth)
    {
        var flame = new ParticleSystem
        {
            Material = EffectMaterials.Glow,
            Loops = true,
            PlaysWhenEnabled = true,
            MaxParticles = 40,
            Rate = 200,
            Shape = EmitterShape.Cone(Back, degrees: 3, radius: 0.015f),
            Lifetime = (0.1f, 0.17f),
            Speed = (3, 7),
            Size = (0.17f, 0.25f),
            Streak = 0.03f,
            SizeOverLife = new Curve((0, 0.6f), (0.3f, 1), (1, 0.35f)),
            ColorOverLife = Burning,
        };
        var burner = new SceneObject("Flame", flame) { Active = false };
        return new SceneObject("Exhaust", new PN_Exhaust { nitro = flame }, burner) { LocalPosition = mouth };
    }

    /// <summary>The sparks that a longer boost scatters behind the car. Switched off.</summary>
    public static SceneObject NitroTrail(IEnumerable<Vector3> mouths) =>
        new("Nitro", [.. mouths.Select(Sparks)]) { Active = false };

    private static SceneObject Sparks(Vector3 mouth) => new("Sparks", new ParticleSystem
    {
        Material = EffectMaterials.Glow,
        Loops = true,
        PlaysWhenEnabled = true,
        MaxParticles = 20,
        Rate = 45,
        Shape = EmitterShape.Cone(Back, degrees: 14),
        Lifetime = (0.15f, 0.35f),
        Speed = (5, 9),
        Size = (0.025f, 0.05f),
        Streak = 0.025f,
        ColorOverLife = new Gradient(Color.Hex(0xBFF4FF), Color.Hex(0x35B8FF, 0)),
    })
    {
        LocalPosition = mouth,
    };
}
