namespace Pelnor.Engine;

/// <summary>Where particles are born and which way they leave, in the emitter's space.</summary>
public sealed class EmitterShape
{
    private readonly Func<RandomSource, Ray> draw;

    private EmitterShape(Func<RandomSource, Ray> draw) => this.draw = draw;

    /// <summary>From a disc, up to so many degrees off a direction.</summary>
    public static EmitterShape Cone(Vector3 direction, float degrees, float radius = 0)
    {
        var facing = Quaternion.LookRotation(direction);
        return new EmitterShape(random =>
        {
            var (around, outwards) = (OnCircle(random), MathF.Sqrt(random.Value));
            var (sin, cos) = MathF.SinCos(outwards * degrees * Maths.DegToRad);
            return new Ray(facing * (around * outwards * radius), facing * (around * sin + Vector3.Forward * cos));
        });
    }

    /// <summary>From within a ball, outwards.</summary>
    public static EmitterShape Sphere(float radius) => new(random =>
    {
        var point = random.InsideUnitSphere();
        return new Ray(point * radius, point.Normalized);
    });

    /// <summary>From a circle, outwards in the plane across an axis.</summary>
    public static EmitterShape Ring(Vector3 axis, float radius)
    {
        var facing = Quaternion.LookRotation(axis);
        return new EmitterShape(random =>
        {
            var outwards = facing * OnCircle(random);
            return new Ray(outwards * radius, outwards);
        });
    }

    /// <summary>From anywhere in a box, all one way.</summary>
    public static EmitterShape Box(Vector3 size, Vector3 direction) => new(random =>
        new Ray(
            (new Vector3(random.Value, random.Value, random.Value) - new Vector3(0.5f)) * size, direction.Normalized));

    internal Ray Draw(RandomSource random) => draw(random);

    private static Vector3 OnCircle(RandomSource random)
    {
        var (sin, cos) = MathF.SinCos(random.Value * MathF.Tau);
        return new Vector3(cos, sin, 0);
    }
}
