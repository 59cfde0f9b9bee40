namespace Pelnor.Kits;

/// <summary>Where a blow comes from, as a character's flinch animations tell it apart.</summary>
public static class BlowDirection
{
    /// <summary>
    /// The direction of a blow from a point, in whole degrees grouped into front (0), right (90), back (180) and
    /// left (-90).
    /// </summary>
    public static int Of(Transform body, Vector3 from)
    {
        var local = body.InverseTransformPoint(from);
        int angle = (int)(MathF.Atan2(local.X, local.Z) * 180 / MathF.PI);
        return angle switch
        {
            >= -45 and <= 45 => 0,
            >= 46 and <= 134 => 90,
            >= -134 and <= -46 => -90,
            _ => 180,
        };
    }
}
