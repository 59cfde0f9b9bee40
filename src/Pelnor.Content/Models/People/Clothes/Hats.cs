/*
 * Builds headwear as garments whose Cut runs only when a sculptor models a wearer. The ball cap,
 * beanie and helmet are shells that follow the skull between edges, while the bucket hat, straw
 * hat and skipper's cap are profiles spun about it. On chooses the bone and paint for what is
 * drawn next, so it has to come before each Shell, Oval or Lump. None must stay above ForSale,
 * because static initialisers run in textual order and the list reads it.
 */
using static Pelnor.Content.Dyes;

namespace Pelnor.Content;

/// <summary>All that is worn on the head.</summary>
public static class Hats
{
    /// <summary>Room for the hair.</summary>
    private const float Clearance = 0.022f;

    /// <summary>A bare head shows the crown of its hair.</summary>
    public static Garment None { get; } = new("No Hat", Hairdo.AddCrown);

    /// <summary>In the catalogue's order.</summary>
    public static IReadOnlyList<Garment> ForSale { get; } =
        [None, BallCap(Red), Beanie(Amber), Bucket(Color.Hex(0x8FD3B6)), Straw(Coral), Peaked(White), Helmet()];

    public static Garment BallCap(Color color) => new("Ball Cap", sculptor =>
    {
        sculptor.On(Joint.Head, color);
        // Three elevations lie 90 degrees apart, so the rim is at 24 over the nose, 16 at the ears
        // and 4 at the nape. The peak starts from the same 24.
        sculptor.Shell(Clearance, Skull.Edge(24, 16, 4));
        AddPeak(sculptor, color.Shade(0.8f), Skull.Point(0, 24), length: 0.12f);
        if (!sculptor.IsClose)
            return;

        sculptor.On(Joint.Head, White);
        sculptor.Oval(0, 42, new Vector2(14, 10), Clearance + 0.002f);
        sculptor.Lump(0, 90, Clearance, new Vector3(0.016f, 0.016f, 0.01f));
    });

    public static Garment Beanie(Color color) => new("Beanie", sculptor =>
    {
        var fold = Skull.Edge(38, 28, 12);
        sculptor.On(Joint.Head, color);
        sculptor.Shell(Clearance + 0.004f, fold);
        sculptor.On(Joint.Head, color.Shade(0.85f));
        // This shell ends on the edge where the one above begins, but lies 8 mm further out, which
        // makes it read as turned-up cloth.
        sculptor.Shell(Clearance + 0.012f, Skull.Edge(21, 11, -6), fold, rows: 2);
        sculptor.On(Joint.Head, White);
        sculptor.Lump(180, 80, Clearance + 0.032f, new Vector3(0.042f));
    });

    public static Garment Bucket(Color color) => new("Bucket Hat", sculptor =>
    {
        // Each profile starts at the point where the last one ended, so the colours meet without a
        // gap. A radius of 0 closes the top.
        Spin(sculptor, color.Shade(0.75f), new(0.12f, 0), new(0.21f, -0.04f));
        Spin(sculptor, color, new(0.21f, -0.04f), new(0.157f, 0.008f));
        Spin(sculptor, White, new(0.157f, 0.008f), new(0.152f, 0.034f));
        Spin(sculptor, color, new(0.152f, 0.034f), new(0.136f, 0.112f), new(0.11f, 0.13f), new(0, 0.134f));
    });

    public static Garment Straw(Color ribbon) => new("Straw Hat", sculptor =>
    {
        var straw = Color.Hex(0xE9CB84);
        Spin(sculptor, straw.Shade(0.85f), new(0.12f, 0), new(0.28f, -0.008f));
        Spin(sculptor, straw, new(0.28f, -0.008f), new(0.275f, 0.002f), new(0.154f, 0.008f));
        Spin(sculptor, ribbon, new(0.154f, 0.008f), new(0.15f, 0.045f));
        Spin(sculptor, straw, new(0.15f, 0.045f), new(0.135f, 0.11f), new(0.085f, 0.146f), new(0, 0.152f));
    });

    /// <summary>An officer's cap, with a badge.</summary>
    public static Garment Peaked(Color color) => new("Skipper's Cap", sculptor =>
    {
        Spin(sculptor, Navy, new(0.12f, -0.004f), new(0.153f, -0.004f), new(0.153f, 0.045f));
        Spin(sculptor, color, new(0.153f, 0.045f), new(0.186f, 0.092f), new(0.175f, 0.112f), new(0, 0.136f));
        AddPeak(sculptor, Charcoal, Skull.Point(0, 27), length: 0.085f);
        if (sculptor.IsDistant)
            return;

        Spin(sculptor, Amber, new(0.156f, 0.008f), new(0.156f, 0.018f));
        // Takes the amber paint left by the Spin above, so it must follow it.
        sculptor.Builder.Ellipsoid(Skull.Centre + new Vector3(0, 0.128f, 0.15f), new(0.024f, 0.026f, 0.012f), 8);
    });

    private static Garment Helmet() => new("Racing Helmet", sculptor =>
    {
        const float Padding = 0.036f;
        const float Gloss = 0.8f;

        // Nine elevations stand 22.5 degrees apart. The edge stays at the brow as far as bearing
        // 45, then drops from 17 to -44 by 67.5, which leaves the face open.
        var opening = Skull.Edge(22, 22, 17, -44, -50, -48, -42, -38, -38);
        var (stripe, crown) = (Skull.Edge(44, 30, 14), Skull.Edge(56, 42, 26));
        sculptor.On(Joint.Head, Red, Gloss);
        sculptor.Shell(Padding, opening, stripe);
        sculptor.On(Joint.Head, Charcoal, Gloss);
        sculptor.Shell(Padding, stripe, crown, rows: 2);
        sculptor.On(Joint.Head, White, Gloss);
        sculptor.Shell(Padding, crown, rows: 5);
        AddPeak(sculptor, Charcoal, Skull.Point(0, 27, 0.02f), length: 0.07f);
        sculptor.On(Joint.Head, Silver, Gloss);
        sculptor.Builder.MirrorX(() => sculptor.Lump(84, -4, Padding, new Vector3(0.026f, 0.026f, 0.008f)));
    });

    /// <summary>Spins (radius, height) points about the head, tipped back a little from the brow.</summary>
    private static void Spin(Sculptor sculptor, Color color, params Vector2[] profile)
    {
        // Profile heights count from 0.056 above the skull's centre, about 1.671 m up. The stretch
        // along z suits a head that is deeper than it is wide.
        var builder = sculptor.On(Joint.Head, color);
        using (builder.At(Skull.Centre + new Vector3(0, 0.056f, -0.004f), new Vector3(-9, 0, 0), new(1, 1, 1.04f)))
            builder.Lathe(profile, Math.Max(6, sculptor.Sides(20)));
    }

    private static void AddPeak(Sculptor sculptor, Color color, Vector3 brow, float length)
    {
        const float Inset = 0.055f;

        var builder = sculptor.On(Joint.Head, color);
        // Scales a half disc of radius 1 and starts it Inset behind the brow, so its root is
        // buried. With a length of 0.12 it is 0.175 long and reaches 0.12 past the brow, before
        // the slight tilt.
        using (builder.At(brow + new Vector3(0, 0.004f, -Inset), new Vector3(5, 0, 0), new(0.135f, 1, length + Inset)))
            builder.Prism(Outlines.Arc(Vector2.Zero, 1, 0, 180, sculptor.Sides(10)), -0.006f, 0.006f);
    }
}
