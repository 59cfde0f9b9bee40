namespace Pelnor.Engine;

/// <summary>
/// Shows the particles of the widget's <see cref="ParticleSystem"/> as sprites, sized in canvas units.
/// </summary>
public sealed class ParticleImage : Graphic
{
    /// <summary>None gives plain squares, as for confetti.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>A system in world space on another object, whose turning then does not turn the picture.</summary>
    public ParticleSystem? Source { get; init; }

    internal override void Draw(CanvasPainter painter)
    {
        var system = Source ?? Require<ParticleSystem>();
        if (system.Particles.IsEmpty)
            return;

        var region = Sprite == null
            ? painter.Atlas.White
            : painter.Atlas.Of(Sprite, new Vector2(system.Size.Max * painter.PixelsPerUnit));
        foreach (ref readonly var particle in system.Particles)
        {
            if (particle.RemainingLife <= 0)
                continue;

            var centre = system.InWorldSpace ? Transform.InverseTransformPoint(particle.Position) : particle.Position;
            var (sin, cos) = MathF.SinCos(particle.Rotation * Maths.DegToRad);
            var up = new Vector2(sin, cos) * system.SizeOf(particle) / 2;
            DrawSquare(painter, region, centre.XY, up, Color * system.ColorOf(particle));
        }
    }

    private static void DrawSquare(CanvasPainter painter, Region region, Vector2 centre, Vector2 up, Color color)
    {
        var (right, uv) = (new Vector2(up.Y, -up.X), region.Uv);
        var a = painter.Vertex(centre - right - up, uv.Min, color);
        var b = painter.Vertex(centre + right - up, new(uv.Max.X, uv.Min.Y), color);
        var c = painter.Vertex(centre + right + up, uv.Max, color);
        var d = painter.Vertex(centre - right + up, new(uv.Min.X, uv.Max.Y), color);
        painter.Triangles(region.Texture, a, b, c, a, c, d);
    }
}
