/*
 * Draws a CityPlan into a texture 512 pixels wide, from the ground up, so that each layer covers
 * what was painted before it. Paint derives one scale from the width of the plan's bounds, turns
 * world positions into pixels with At and AtPoint, and then lays down grass, sand, sea, streets,
 * roundabout rings, blocks and roofs in that order. Path builds the shapes and ColourOf picks the
 * fill of a block. CityPlan calls it through a lazy field, once the plan is complete.
 */
using SkiaSharp;

namespace Pelnor.Content;

/// <summary>Paints the plan as seen from above, north up: sea, sand, blocks by district, buildings, streets.</summary>
internal static class CityMinimap
{
    private const int Width = 512;

    private static readonly SKColor Grass = new(0xff8cc070), Sea = new(0xff3cb4d0), Sand = new(0xfff0dcaa);
    private static readonly SKColor Asphalt = new(0xff5a6478), Paving = new(0xffd8d0c0), Roof = new(0xffa89c90);
    private static readonly SKColor Edge = new(0xfff4f0e4);

    public static Texture Paint(CityPlan plan)
    {
        var bounds = plan.Bounds;
        // One scale serves both axes, so the height follows from the shape of the bounds: 1024 m
        // by 768 m gives 0.5 pixels a metre and a picture of 512 by 384.
        float scale = Width / bounds.Width;
        int height = (int)MathF.Round(bounds.Height * scale);
        // Rows count downwards while z grows northwards, so z is measured from the northern edge.
        // At 0.5 pixels a metre, a point 100 m from the west edge and 40 m from the north edge
        // lands on (50, 20).
        SKPoint At(Vector2 world) => new((world.X - bounds.Min.X) * scale, (bounds.Max.Y - world.Y) * scale);
        SKPoint AtPoint(Vector3 world) => At(new Vector2(world.X, world.Z));

        return Texture.Paint(Width, height, canvas =>
        {
            canvas.Clear(Grass);
            using var paint = new SKPaint { IsAntialias = true };
            // Min throws on an empty sequence, so the plan must have a promenade block; CityWalk
            // needs one in the same way while the plan is being built.
            float promenade = plan.Blocks.Where(b => b.Kind == CityBlockKind.Promenade).Min(b => b.Area.Min.X);
            paint.Color = Sand;
            // The sand runs from the picture's west edge to the promenade, and the sea then covers
            // its western part, which leaves a beach between the two.
            canvas.DrawRect(0, 0, (promenade - bounds.Min.X) * scale, height, paint);
            paint.Color = Sea;
            canvas.DrawRect(0, 0, (plan.Shore - bounds.Min.X) * scale, height, paint);

            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeCap = SKStrokeCap.Round;
            paint.StrokeJoin = SKStrokeJoin.Round;
            foreach (var street in plan.Streets)
            {
                using var path = Path([.. street.Line.Select(AtPoint)], close: false);
                paint.Color = Edge;
                // The pale line is 3 m wider than the asphalt drawn over it, so 1.5 m shows on
                // either side: for an avenue, 21 m under 18 m.
                paint.StrokeWidth = (2 * street.HalfWidth + 3) * scale;
                canvas.DrawPath(path, paint);
                paint.Color = Asphalt;
                paint.StrokeWidth = 2 * street.HalfWidth * scale;
                canvas.DrawPath(path, paint);
            }
            foreach (var junction in plan.Junctions.Where(j => j.Kind == CityJunctionKind.Roundabout))
            {
                // A stroke spreads evenly to both sides of its circle, so this width at the mean
                // radius fills exactly the ring from island to outer edge. The colour is still the
                // asphalt left by the last street.
                paint.StrokeWidth = (CityJunction.OuterRadius - CityJunction.IslandRadius) * scale;
                float middle = (CityJunction.OuterRadius + CityJunction.IslandRadius) / 2;
                canvas.DrawCircle(AtPoint(junction.Centre), middle * scale, paint);
            }

            paint.Style = SKPaintStyle.Fill;
            // Counted by index because Lots runs parallel to Blocks.
            for (int b = 0; b < plan.Blocks.Count; b++)
            {
                var block = plan.Blocks[b];
                using var path = Path([.. block.Outline.Select(At)], close: true);
                paint.Color = ColourOf(block);
                canvas.DrawPath(path, paint);
                paint.Color = Roof;
                foreach (var lot in plan.Lots[b])
                {
                    using var footprint = Path([.. lot.Corners().Select(At)], close: true);
                    canvas.DrawPath(footprint, paint);
                }
            }
        });
    }

    /// <summary>
    /// Needs at least one point. The caller owns the path and must dispose of it.
    /// </summary>
    private static SKPath Path(SKPoint[] points, bool close)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0]);
        foreach (var point in points.AsSpan(1))
            builder.LineTo(point);
        if (close)
            builder.Close();
        return builder.Detach();
    }

    private static SKColor ColourOf(CityBlock block) => block.Kind switch
    {
        CityBlockKind.Park or CityBlockKind.Median or CityBlockKind.Verge => new SKColor(0xff6cb058),
        CityBlockKind.CarPark or CityBlockKind.Gas or CityBlockKind.Ramps => new SKColor(0xff8a92a4),
        CityBlockKind.Arena => new SKColor(0xffc8a878),
        CityBlockKind.Houses => new SKColor(0xffa4cc84),
        _ => Paving,
    };
}
