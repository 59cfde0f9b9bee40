/*
 * Models the neck, head and features, placing them on the skull by bearing and elevation in
 * degrees, with a lift off its surface. Add lays down the bare head first, and for a distant
 * figure stops there. The features of one side are made under MirrorX, then the mouth and a beard
 * if there is one. Eyes go on their own joint and the rest of the face on the head's, which is
 * what lets the eyes sink in a blink.
 */
namespace Pelnor.Content;

/// <summary>The neck, the bare head and its features.</summary>
internal static class Face
{
    /// <summary>The eyes blink by sinking this far into the head, which uncovers the closed lids.</summary>
    public const float BlinkDepth = 0.02f;

    /// <summary>
    /// Measured from straight ahead, on the side that AddSide models; MirrorX gives the other eye.
    /// </summary>
    private const float EyeBearing = 22;
    private const float EyeElevation = -3;

    private static readonly Color Ink = Color.Hex(0x231A1C);
    private static readonly Color Rose = Color.Hex(0xD9534F);

    public static void Add(Sculptor sculptor)
    {
        var look = sculptor.Look;
        // The neck belongs to the spine, so it stays put when the head turns.
        var builder = sculptor.On(Joint.Spine, look.Skin.Shade(0.9f));
        if (!sculptor.IsDistant)
            builder.Cylinder(new(0, 1.41f, -0.004f), new(0, 1.53f, 0), look.Physique.Neck, sculptor.Sides(12));

        // The result can be dropped, since On sets the bone and paint of the one shared builder,
        // which the shell then uses.
        sculptor.On(Joint.Head, look.Skin);
        // A lower edge of -90 at every bearing closes the shell right under the chin.
        sculptor.Shell(lift: 0, _ => -90, rows: sculptor.IsClose ? 16 : 9);
        if (sculptor.IsDistant)
            return;

        sculptor.On(Joint.Head, Color.Lerp(look.Skin, Rose, 0.1f));
        sculptor.Lump(0, -16, lift: -0.002f, new Vector3(0.018f, 0.018f, 0.02f));
        builder.MirrorX(() => AddSide(sculptor));
        AddMouth(sculptor);
        if (look.Bearded)
        {
            sculptor.On(Joint.Head, look.Hair);
            // Lies 0.008 outside the skin and is bounded above by an edge that varies with the
            // bearing, which leaves the mouth and cheeks free.
            sculptor.Shell(lift: 0.008f, _ => -90, Skull.Edge(-46, -40, -22, -8, -60, -80, -80), rows: 5);
        }
    }

    private static void AddSide(Sculptor sculptor)
    {
        var look = sculptor.Look;
        sculptor.On(Joint.Head, look.Skin);
        sculptor.Lump(90, -9, lift: 0.002f, new Vector3(0.021f, 0.031f, 0.016f), sides: 8);
        if (!sculptor.IsClose)
        {
            // From the street an eye is one dark oval, still on the eyes' joint so that it can
            // blink.
            sculptor.On(Joint.Eyes, Ink);
            sculptor.Oval(EyeBearing, EyeElevation, new Vector2(6.5f, 8), lift: 0.002f);
            return;
        }

        sculptor.On(Joint.Head, look.Hair.Shade(0.8f));
        sculptor.Stroke(look.MadeUp ? 0.0042f : 0.0062f, (11, 11.5f), (18, 13.5f), (27, 13.5f), (34, 10.5f));
        sculptor.On(Joint.Head, Color.Lerp(look.Skin, Rose, look.MadeUp ? 0.22f : 0.1f));
        sculptor.Oval(37, -20, new Vector2(8, 5), lift: 0.0012f);
        // The closed lid is drawn on the head, within the area of the eye's white, which hides it
        // until the eyes sink.
        sculptor.On(Joint.Head, Ink);
        sculptor.Stroke(0.0024f, (15, -3), (19, -5), (25, -5), (29, -3));
        AddEye(sculptor);
    }

    private static void AddEye(Sculptor sculptor)
    {
        // The layers of the eye rise in steps of 0.001, from 0.003 for the white to 0.006 for the
        // glint, so that each covers the one before. All are well under BlinkDepth, so sinking by
        // that much takes them below the skin.
        sculptor.On(Joint.Eyes, Color.White).Glow = 0.3f;
        sculptor.Oval(EyeBearing, EyeElevation, new Vector2(9.5f, 8.6f), lift: 0.003f);
        sculptor.On(Joint.Eyes, sculptor.Look.Eyes);
        sculptor.Oval(EyeBearing - 1, EyeElevation + 0.4f, new Vector2(6.9f, 7.2f), lift: 0.004f);
        sculptor.On(Joint.Eyes, Ink);
        sculptor.Oval(EyeBearing - 1, EyeElevation + 0.4f, new Vector2(4.1f, 4.4f), lift: 0.005f);
        // Runs from bearing 12.5 to 31.5, exactly the width of the white, to form the upper lid's
        // line.
        sculptor.Stroke(0.0052f, (12.5f, 0), (16, 4.2f), (22, 5.8f), (28, 4.2f), (31.5f, 0));
        if (sculptor.Look.MadeUp)
            sculptor.Stroke(0.005f, (28, 3), (32, 2.4f), (36.5f, 4.5f));

        sculptor.On(Joint.Eyes, Color.White).Glow = 1;
        sculptor.Oval(EyeBearing + 1.2f, EyeElevation + 3.2f, new Vector2(1.9f, 1.7f), lift: 0.006f);
    }

    private static void AddMouth(Sculptor sculptor)
    {
        var lips = sculptor.Look.MadeUp ? Color.Hex(0xB23A48) : Color.Hex(0x7A3030);
        sculptor.On(Joint.Head, lips);
        AddSmile(sculptor, depth: 9.5f, lift: 0.0015f);
        if (sculptor.IsClose)
        {
            sculptor.On(Joint.Head, Color.White).Glow = 0.3f;
            // Shallower and 0.001 further out than the lips, with the same upper edge, so the
            // teeth fill the top of the smile and leave a dark band below.
            AddSmile(sculptor, depth: 5.2f, lift: 0.0025f);
        }
    }

    /// <summary>A crescent between the corners of the mouth that hangs down so many degrees.</summary>
    private static void AddSmile(Sculptor sculptor, float depth, float lift)
    {
        // Half the mouth's width, in degrees of bearing.
        const float HalfWidth = 19;
        const float Corners = -27.5f;
        const float UpperLip = 2.2f;

        int steps = sculptor.Sides(8);
        // The lower row comes first and both have the same number of points, which the sheet joins
        // in pairs.
        sculptor.Builder.Sheet([Row(depth), Row(UpperLip)]);

        // A parabola across the mouth. In the middle a sag of 9.5 gives an elevation of -37,
        // against -29.7 for the upper row; at the corners the sag is multiplied by 0, so both rows
        // meet at -27.5.
        Vector3[] Row(float sag) =>
        [
            .. Enumerable.Range(0, steps + 1).Select(step => 1 - 2f * step / steps)
                .Select(across => Skull.Point(across * HalfWidth, Corners - sag * (1 - across * across), lift)),
        ];
    }
}
