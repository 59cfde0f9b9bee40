/*
 * Adds the hands and shoes of a person to the sculptor's mesh. Add runs once for each side under
 * BothSides, which mirrors the geometry, so everything here is modelled on the right with positive
 * x. Seen close, a hand has a palm, a thumb and fingers, and a shoe has an upper, a sole and
 * laces; otherwise each is one simple shape.
 */
namespace Pelnor.Content;

/// <summary>Hands and shoes.</summary>
internal static class Extremities
{
    private const int Fingers = 4;
    /// <summary>
    /// The sole's full height; the upper begins at a tenth of its own height, so its lower edge is
    /// hidden behind the sole.
    /// </summary>
    private const float SoleHeight = 0.028f;

    private static readonly Color Sole = Color.Hex(0xF4F1E8);

    /// <summary>A shoe from heel to toe: where, half as wide, and how high.</summary>
    private static readonly (float Z, float Width, float Height)[] Last =
    [
        (-0.078f, 0.028f, 0.085f), (-0.055f, 0.051f, 0.125f), (0.03f, 0.056f, 0.128f), (0.095f, 0.061f, 0.088f),
        (0.155f, 0.055f, 0.072f), (0.188f, 0.03f, 0.05f),
    ];

    public static void Add(Sculptor sculptor) => sculptor.BothSides(side =>
    {
        // The bone and paint are state of the shared builder, so each part sets its own first and
        // does not depend on what came before.
        AddHand(sculptor, side);
        AddShoe(sculptor, side);
    });

    private static void AddHand(Sculptor sculptor, Limbs side)
    {
        var physique = sculptor.Look.Physique;
        var builder = sculptor.On(side.Hand, sculptor.Look.Skin);
        var wrist = new Vector3(physique.ArmSpread, Physique.WristHeight, 0);
        // Moves the origin to the wrist until the method returns, on the early return too. Below
        // this, negative y runs down the hand, and sizes grow with the girth.
        using var _ = builder.At(wrist, scale: new Vector3(physique.Girth));
        if (!sculptor.IsClose)
        {
            // This single ellipsoid is larger than the close palm, since it also stands for the
            // fingers.
            builder.Ellipsoid(new(0, -0.04f, 0), new(0.042f, 0.1f, 0.055f), sculptor.IsDistant ? 4 : 5);
            return;
        }

        builder.Sphere(Vector3.Zero, 0.032f, sides: 8);
        builder.Ellipsoid(new(0, -0.04f, 0), new(0.031f, 0.066f, 0.049f), 10);
        AddDigit(builder, 0.016f, new(-0.004f, -0.025f, 0.028f), new(-0.014f, -0.055f, 0.056f),
            new(-0.024f, -0.092f, 0.06f));
        for (int finger = 0; finger < Fingers; finger++)
        {
            // Fingers run from front to back: z is 0.031, 0.01, -0.011 and -0.032.
            float z = 0.031f - 0.021f * finger;
            // The second finger is the longest: the reaches are 0.142, 0.15, 0.142 and 0.134.
            float reach = 0.15f - 0.008f * MathF.Abs(finger - 1);
            AddDigit(builder, 0.0135f, new(0.004f, -0.06f, z * 0.9f), new(0.002f, 0.035f - reach, z),
                new(-0.022f, -reach, z));
        }
    }

    /// <summary>
    /// The added point at 85 percent of the last joint keeps the digit nearly full width until
    /// there; the drop to 0.45 at the very end then makes a rounded tip instead of a long spike.
    /// </summary>
    private static void AddDigit(MeshBuilder builder, float radius, Vector3 root, Vector3 knuckle, Vector3 tip) =>
        builder.Sweep(Outlines.Circle(radius, 6), [root, knuckle, Vector3.Lerp(knuckle, tip, 0.85f), tip],
            along => along < 1 ? 1 - 0.15f * along : 0.45f);

    private static void AddShoe(Sculptor sculptor, Limbs side)
    {
        var builder = sculptor.On(side.Foot, sculptor.Look.Shoes);
        using var _ = builder.At(Vector3.Right * Physique.LegSpread);
        if (!sculptor.IsClose)
        {
            // Picks stations by their index in Last, so adding or reordering entries there changes
            // these simpler shoes, and the laces below.
            var stations = sculptor.IsDistant ? new[] { Last[1], Last[4] } : [Last[1], Last[2], Last[3], Last[5]];
            builder.Loft([.. stations.Select(at => Section(at, [new(1, 0), new(0.8f, 1)]))]);
            return;
        }

        Vector2[] upper = [new(0.96f, 0.1f), new(1, 0.5f), new(0.8f, 0.85f), new(0.4f, 1)];
        builder.Loft([.. Last.Select(at => Section(at, upper))]);
        // Paint holds for what follows, so the laces get this colour too.
        builder.Paint(Sole);
        // A little longer and 0.004 wider on each side than the upper, so that the sole stands out
        // round it.
        builder.Loft([.. Last.Select(at =>
            Section((at.Z * 1.03f, at.Width + 0.004f, SoleHeight), [new(1, 0), new(1, 1)]))]);
        foreach (float along in (ReadOnlySpan<float>)[0.45f, 0.7f, 0.95f])
        {
            // Laces lie on the slope between the third and fourth stations: at 0.45 the height is
            // 0.11 and z about 0.059.
            var lace = new Vector3(
                0.026f, float.Lerp(Last[2].Height, Last[3].Height, along), float.Lerp(Last[2].Z, Last[3].Z, along));
            builder.Cylinder(lace, lace with { X = -lace.X }, 0.005f, sides: 4);
        }
    }

    /// <summary>A cross-section from its right half, which is given in shares of the width and the height.</summary>
    private static Vector3[] Section((float Z, float Width, float Height) at, Vector2[] half)
    {
        var right = Array.ConvertAll(half, point => new Vector3(point.X * at.Width, point.Y * at.Height, at.Z));
        // The left half is added in reverse so that the points run once round the outline; in the
        // same order the outline would cross itself. Four points give eight.
        return [.. right, .. Enumerable.Reverse(right).Select(point => point with { X = -point.X })];
    }
}
