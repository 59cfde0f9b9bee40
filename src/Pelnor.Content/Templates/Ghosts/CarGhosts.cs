namespace Pelnor.Content;

/// <summary>
/// The see-through copy of a car that replays a kept path. It has no physics and casts no shadow, so it passes
/// through traffic, and it is drawn as the car's distant form: the whole car in one draw call.
/// </summary>
public static class CarGhosts
{
    /// <summary>The car's own key followed by this names its ghost among the assets.</summary>
    public const string KeySuffix = "/ghost";

    private static readonly Color Tint = Color.Hex(0xbfe6ff);

    private static readonly Material Glass = new()
    {
        Name = "Ghost",
        Color = Color.White with { A = 0.45f },
        Emission = Color.Hex(0x1c3a52),
        Surface = Surface.Transparent,
    };

    public static string KeyOf(CarKit kit) => kit.Name + KeySuffix;

    public static Template For(CarKit kit) => new($"{kit.Name} ghost", () => new SceneObject(
        $"{kit.Name} ghost",
        new MeshRenderer(kit.Distant(Tint), Glass) { CastsShadows = false }));
}
