namespace Pelnor.Content;

/// <summary>Scarves tied over the head.</summary>
public static class Headscarves
{
    private const float Clearance = 0.018f;

    /// <summary>A square of cloth over the crown, knotted at the nape with its ends hanging, and a paisley of dots.</summary>
    public static Garment Bandana(Color color) => new("Bandana", sculptor =>
    {
        sculptor.On(Joint.Head, color);
        sculptor.Shell(Clearance, Skull.Edge(34, 26, 8, -6));
        var knot = color.Shade(0.8f);
        sculptor.On(Joint.Head, knot);
        sculptor.Lump(180, -2, Clearance + 0.012f, new Vector3(0.03f, 0.024f, 0.022f));
        sculptor.Lump(172, -20, Clearance + 0.008f, new Vector3(0.018f, 0.04f, 0.008f), roll: 14);
        sculptor.Lump(188, -22, Clearance + 0.008f, new Vector3(0.018f, 0.036f, 0.008f), roll: -18);
        if (!sculptor.IsClose)
            return;

        sculptor.On(Joint.Head, Dyes.White);
        foreach (var (bearing, elevation) in new[] { (-40, 52), (40, 52), (0, 66), (-80, 40), (80, 40), (140, 44), (-140, 44) })
            sculptor.Lump(bearing, elevation, Clearance + 0.001f, new Vector3(0.008f, 0.008f, 0.003f), sides: 6);
    });
}
