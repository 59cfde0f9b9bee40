/*
 * Adds hair to the head as a shell just outside the skull, whose lower edge depends on the style,
 * with lumps and sweeps for volume. Add makes the part that is worn with or without a hat;
 * AddCrown makes the bulk on top and is to be left out under one. Both paint for themselves, so
 * neither relies on the other having run.
 */
namespace Pelnor.Content;

/// <summary>Hair, in two parts: what lies flat or hangs below a hat, and the crown that a hat replaces.</summary>
internal static class Hairdo
{
    private const float Thickness = 0.012f;

    /// <summary>
    /// Elevations of the hair's lower edge, from the front of the head to the back: 33 over the
    /// brow, down to -40 at the nape.
    /// </summary>
    private static readonly Func<float, float> Short = Skull.Edge(33, 33, 30, 0, 6, -14, -32, -38, -40);
    private static readonly Func<float, float> Swept = Skull.Edge(38, 32, 18, 0, 4, -22, -38, -42, -44);
    private static readonly Func<float, float> Long = Skull.Edge(22, 22, 16, -42, -50, -52, -52, -52, -52);

    public static void Add(Sculptor sculptor)
    {
        var style = sculptor.Look.HairStyle;
        var builder = sculptor.On(Joint.Head, sculptor.Look.Hair);
        // Quiffs and curls have no edge of their own and take the short one, with their shape
        // coming from AddCrown.
        sculptor.Shell(Thickness, style switch
        {
            HairStyle.Bob => Long,
            HairStyle.Ponytail or HairStyle.Bun => Swept,
            _ => Short,
        });

        if (style == HairStyle.Ponytail)
            AddPonytail(sculptor);
        else if (style == HairStyle.Bob)
            builder.Ellipsoid(new(0, 1.545f, -0.038f), new(0.158f, 0.1f, 0.115f), sculptor.Sides(20));
    }

    /// <summary>
    /// Styles without a case get no crown, and a quiff seen from afar or a ponytail not seen close
    /// falls through in the same way, leaving only the shell.
    /// </summary>
    public static void AddCrown(Sculptor sculptor)
    {
        sculptor.On(Joint.Head, sculptor.Look.Hair);
        switch (sculptor.Look.HairStyle)
        {
            case HairStyle.Quiff when !sculptor.IsDistant:
                sculptor.Lump(-24, 44, 0.012f, new(0.058f, 0.04f, 0.036f), sides: 12, roll: 25);
                sculptor.Lump(12, 47, 0.018f, new(0.075f, 0.05f, 0.044f), sides: 12, roll: 15);
                sculptor.Lump(44, 42, 0.006f, new(0.05f, 0.04f, 0.03f), sides: 10, roll: -20);
                sculptor.Lump(0, 76, -0.034f, new(0.125f, 0.125f, 0.066f), sides: 14);
                break;
            case HairStyle.Curls:
                // The negative lift sinks the centre into the skull, so one big lump covers the
                // top and back instead of sitting on them like a ball.
                sculptor.Lump(180, 52, -0.075f, new(0.178f, 0.172f, 0.15f), sides: 24);
                break;
            case HairStyle.Bun:
                sculptor.Lump(180, 55, 0.045f, new Vector3(0.062f), sides: 12);
                break;
            case HairStyle.Ponytail when sculptor.IsClose:
                sculptor.Lump(-22, 38, 0.002f, new(0.092f, 0.042f, 0.03f), sides: 12, roll: 24);
                sculptor.Lump(40, 36, 0.002f, new(0.062f, 0.034f, 0.026f), sides: 12, roll: -42);
                break;
        }
    }

    private static void AddPonytail(Sculptor sculptor)
    {
        // Low enough to pass under a brim.
        const float Tie = -24;

        // Bearing 180 is the back of the head; the offsets below hang from this point, first out
        // and then down.
        var root = Skull.Point(180, Tie);
        Vector3[] offsets = [default, new(0, -0.02f, -0.045f), new(0, -0.07f, -0.075f), new(0, -0.15f, -0.075f),
            new(0, -0.24f, -0.055f)];
        // The width factor starts at 0.5 at the tie, swells to about 0.99 some 43 percent along
        // and ends at 0.1, so a radius of 0.05 gives 0.025, 0.049 and 0.005.
        sculptor.Builder.Sweep(Outlines.Circle(0.05f, sculptor.Sides(10)),
            Array.ConvertAll(offsets, offset => root + offset), along => 0.5f + 2.3f * along - 2.7f * along * along);
        if (sculptor.IsClose)
        {
            // The hair tie takes the colour of the shoes, so recolouring them changes it as well.
            sculptor.On(Joint.Head, sculptor.Look.Shoes);
            sculptor.Lump(180, Tie, 0.022f, new Vector3(0.043f, 0.043f, 0.014f));
        }
    }
}
