namespace Pelnor.Content;

/// <summary>
/// The glare around a lit brake lamp, without which it hardly shows against bright paint in daylight.
/// </summary>
internal static class LampHalo
{
    /// <summary>Metres behind the lamp's middle, clear of the bodywork that curves around it.</summary>
    private const float StandOff = 0.14f;

    private static readonly Mesh Oval = BuildOval();

    public static SceneObject Behind(Vector3 lamp) =>
        new("Halo", new MeshRenderer(Oval, EffectMaterials.Glow) { CastsShadows = false })
        {
            LocalPosition = lamp - Vector3.Forward * StandOff,
        };

    private static Mesh BuildOval()
    {
        var size = new Vector2(0.56f, 0.38f);
        var red = Color.Hex(0xFF3020, 0.8f);
        Vertex Corner(float u, float v) =>
            new(new Vector3(new Vector2(u - 0.5f, v - 0.5f) * size, 0), -Vector3.Forward, new(u, v), red);

        return new Mesh([Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)], [0, 1, 2, 0, 2, 3]) { Name = "Halo" };
    }
}
