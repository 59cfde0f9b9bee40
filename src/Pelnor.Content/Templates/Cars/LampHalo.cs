namespace Pelnor.Content;

/// <summary>
/// The glare around a lit brake lamp, without which it hardly shows against bright paint in daylight.
/// </summary>
internal static class LampHalo
{
    /// <summary>Metres behind the lamp's middle, clear of the bodywork that curves around it.</summary>
    private const float StandOff = 0.14f;

    private static readonly Mesh Oval = BuildOval();

    /// <summary>The glare of a set of lamps, in one mesh so that it is one draw call.</summary>
    public static SceneObject Behind(IEnumerable<Vector3> lamps)
    {
        var mesh = new Mesh { Name = "Halo" };
        foreach (var lamp in lamps)
            mesh.Append(Oval, Matrix4x4.CreateTranslation(lamp - Vector3.Forward * StandOff));

        return new("Halo", new MeshRenderer(mesh, EffectMaterials.Glow) { CastsShadows = false });
    }

    private static Mesh BuildOval()
    {
        var size = new Vector2(0.56f, 0.38f);
        var red = Color.Hex(0xFF3020, 0.8f);
        Vertex Corner(float u, float v) =>
            new(new Vector3(new Vector2(u - 0.5f, v - 0.5f) * size, 0), -Vector3.Forward, new(u, v), red);

        return new Mesh([Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)], [0, 1, 2, 0, 2, 3]) { Name = "Halo" };
    }
}
