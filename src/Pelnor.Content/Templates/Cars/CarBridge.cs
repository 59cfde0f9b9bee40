namespace Pelnor.Content;

/// <summary>The object through which a scene's rules reach the driven car, and the wind that rushes past it.</summary>
public static class CarBridge
{
    public static SceneObject Build()
    {
        var wind = Wind();
        var dresser = new LoadCarCustomize();
        return new SceneObject(
            nameof(CarController),
            new CarController { particleWind = wind, _carCustomize = dresser },
            dresser,
            new SceneObject("Wind", wind, new Slipstream()));
    }

    /// <summary>Thin streaks on a ring around the car's path, which leaves the road ahead clear.</summary>
    private static ParticleSystem Wind() => new()
    {
        Material = EffectMaterials.Glow,
        Loops = true,
        PlaysWhenEnabled = true,
        MaxParticles = 40,
        Shape = EmitterShape.Ring(Vector3.Forward, radius: 2.6f),
        Lifetime = (0.4f, 0.5f),
        Speed = (0, 3),
        Size = (0.035f, 0.06f),
        Acceleration = -Vector3.Forward * 260,
        Drag = 7,
        Streak = 0.07f,
        ColorOverLife = new Gradient((0, Color.Clear), (0.5f, Color.White with { A = 0.4f }), (1, Color.Clear)),
    };
}
