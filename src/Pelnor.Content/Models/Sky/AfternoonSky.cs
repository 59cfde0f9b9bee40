/*
 * Builds the sky as three meshes on or near a unit sphere around the viewer, listed in Layers for
 * Daylight.Create to hand to its lighting. The dome is coloured per vertex from height and angle
 * to the sun, the sun is a disc touching the sphere at Daylight.ToSun, and the clouds are tilted
 * quads that share one painted texture. The work happens once, when the class is initialised, and
 * fixed random seeds repeat the same clouds on each run.
 */
using SkiaSharp;

namespace Pelnor.Content;

/// <summary>A dome that deepens from the haze to blue, the sun, and a ring of fair-weather clouds.</summary>
internal static class AfternoonSky
{
    private const int CloudShapes = 4;
    private const int CloudWidth = 512;
    private const int CloudHeight = 192;
    private const int CloudCount = 15;

    /// <summary>From the top down, which turns the dome's faces inwards.</summary>
    private static readonly float[] RingElevations = [90, 55, 36, 24, 15, 9, 5, 2, 0, -90];

    /// <summary>By the sine of the elevation.</summary>
    private static readonly Gradient Blue = new(
        (0, Daylight.Haze), (0.04f, Color.Hex(0xe4e8e4)), (0.12f, Color.Hex(0xb4dbf0)), (0.3f, Color.Hex(0x74b8f0)),
        (0.6f, Color.Hex(0x4a94e4)), (1, Color.Hex(0x3a7ad4)));

    private static readonly Color SunGlow = Color.Hex(0xfff2d8);

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below RingElevations, Blue and
    /// SunGlow, which Dome reads while the list is being built.
    /// </summary>
    public static SkyLayer[] Layers { get; } =
    [
        new(Dome(), new Material { Name = "Sky" }),
        new(Sun(), new Material { Name = "Sun", Surface = Surface.Transparent }),
        new(Clouds(), new Material { Name = "Clouds", Surface = Surface.Transparent, MainTexture = PaintClouds() }),
    ];

    private static Mesh Dome()
    {
        var builder = new MeshBuilder();
        var profile = RingElevations.Select(degrees => MathF.SinCos(degrees * Maths.DegToRad));
        // Each elevation becomes a radius (cosine) and a height (sine), so ring vertices lie one
        // unit from the centre and a position doubles as a direction.
        builder.Lathe([.. profile.Select(angle => new Vector2(angle.Cos, angle.Sin))], sides: 20);
        builder.Edit(vertex => vertex with { Normal = default, Uv = default, Color = ColorTowards(vertex.Position) });
        return builder.Build("Sky");
    }

    /// <summary>The glow dies out at the horizon, which must match the fog all the way round.</summary>
    private static Color ColorTowards(Vector3 direction)
    {
        // The seventh power keeps the glow tight: 1 straight at the sun, but 0.5 to the seventh,
        // about 0.008, at a right angle to it.
        float nearSun = MathF.Pow((Vector3.Dot(direction, Daylight.ToSun) + 1) / 2, 7);
        // Falls from 1 at a height of 0.05 to 0.15 at 0.5, so the glow is strongest low in the
        // sky.
        float low = 1 - 0.85f * Maths.InverseLerp(0.05f, 0.5f, direction.Y);
        return Color.Lerp(
            Blue.Evaluate(direction.Y), SunGlow, nearSun * low * Maths.InverseLerp(0, 0.04f, direction.Y));
    }

    private static Mesh Sun()
    {
        (float Radius, float Alpha)[] rings =
            [(0, 1), (0.034f, 1), (0.042f, 0.7f), (0.08f, 0.38f), (0.17f, 0.14f), (0.34f, 0)];
        var builder = new MeshBuilder();
        // The lathe's axis is up; the first turn lays it along forward, and the look rotation then
        // carries forward to the sun.
        var upToSun = Quaternion.LookRotation(Daylight.ToSun) * Quaternion.Euler(90, 0, 0);
        using (builder.At(Matrix4x4.CreateFromQuaternion(upToSun)))
            builder.Lathe([.. rings.Select(ring => new Vector2(ring.Radius, 1))], sides: 20);

        builder.Edit(vertex =>
        {
            float radius = Vector3.Distance(vertex.Position, Daylight.ToSun);
            // The lathe keeps no ring index, so the distance from the centre finds the ring again;
            // taking the nearest absorbs rounding. A vertex 0.08 out gets alpha 0.38.
            float alpha = rings.MinBy(ring => MathF.Abs(ring.Radius - radius)).Alpha;
            return vertex with { Color = Color.Hex(0xfff8e0, alpha) };
        });
        return builder.Build("Sun");
    }

    /// <summary>Low clouds are further away, so they are smaller, flatter and paler.</summary>
    private static Mesh Clouds()
    {
        var random = new RandomSource(seed: 7);
        var builder = new MeshBuilder();
        for (int cloud = 0; cloud < CloudCount; cloud++)
        {
            // The remainder runs 0, 2, 1, so neighbouring clouds fall in different distance bands;
            // cloud 1 with a draw of 0.5 gives 2.35 / 3, about 0.78.
            float nearness = (cloud * 2 % 3 + random.Value * 0.7f) / 3;
            float half = float.Lerp(0.1f, 0.24f, nearness);
            float height = 2 * half * CloudHeight / CloudWidth * float.Lerp(0.75f, 1, nearness);
            float yaw = (cloud + random.Value * 0.6f) * 360 / CloudCount;
            builder.Color = Color.White with { A = float.Lerp(0.7f, 1, nearness) };
            // Picks one of the stacked shapes: cloud 5 takes shape 1, the strip from 0.25 to 0.5.
            builder.UvArea = Rect.At(0, (float)(cloud % CloudShapes) / CloudShapes, 1, 1f / CloudShapes);
            using (builder.At(Vector3.Zero, new Vector3(-float.Lerp(2.5f, 19, nearness), yaw, 0)))
                builder.Quad(new(-half, 0, 1), new(-half, height, 1), new(half, height, 1), new(half, 0, 1));
        }

        return builder.Build("Clouds");
    }

    private static Texture PaintClouds() => Texture.Paint(CloudWidth, CloudHeight * CloudShapes, canvas =>
    {
        var random = new RandomSource(seed: 3);
        for (int shape = 0; shape < CloudShapes; shape++)
        {
            PaintCloud(canvas, random);
            // Moves add up from shape to shape, which works because PaintCloud restores the canvas
            // state it saved.
            canvas.Translate(0, CloudHeight);
        }
    });

    /// <summary>Puffs on a flat base, tallest near the middle: a sunlit row behind a lower, shaded one.</summary>
    private static void PaintCloud(SKCanvas canvas, RandomSource random)
    {
        const float Base = CloudHeight - 14;
        const float Margin = 64;
        const int Puffs = 9;

        canvas.Save();
        // Cuts off the puffs that hang below Base, giving the flat underside.
        canvas.ClipRoundRect(new SKRoundRect(new SKRect(8, -CloudHeight, CloudWidth - 8, Base), 22), antialias: true);
        float peak = random.Range(0.35f, 0.65f);
        (float, SKColor, SKColor)[] rows = [(1, 0xfffffcf2, 0xfffbe9dc), (0.58f, 0xfffff4e6, 0xffd9dcf0)];
        foreach (var (scale, top, bottom) in rows)
        {
            using var shading = SKShader.CreateLinearGradient(
                new(0, Base - 140 * scale), new(0, Base), [top, bottom], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shading, IsAntialias = true };
            for (int puff = 0; puff < Puffs; puff++)
            {
                float along = (puff + random.Range(0.2f, 0.8f)) / Puffs;
                float swell = Maths.SmoothStep(1 - MathF.Abs(along - peak) / 0.55f) * random.Range(0.65f, 1) * scale;
                float radius = 32 + 48 * swell;
                // A full swell gives radius 80 and rise 84, so the top sits at 178 - 164 = 14,
                // still inside this shape's strip.
                float rise = radius * (0.15f + swell * 0.9f);
                canvas.DrawCircle(float.Lerp(Margin, CloudWidth - Margin, along), Base - rise, radius, paint);
            }
        }

        canvas.Restore();
    }
}
