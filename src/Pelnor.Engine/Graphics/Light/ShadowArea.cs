namespace Pelnor.Engine;

/// <summary>
/// The patch in front of the viewer that a shadow map covers, as the sun sees it. It moves in rare steps of whole
/// texels: edges do not crawl, and the scenery's shadows need drawing only when it has moved.
/// </summary>
public sealed class ShadowArea
{
    /// <summary>The share of the map's half width, around the focus, within which shadows show.</summary>
    public const float UsedShare = 0.85f;

    /// <summary>How far the focus lies ahead of the viewer, as a share of the span.</summary>
    private const float Lead = 0.22f;

    /// <summary>Metres towards and away from the sun within which things cast shadows.</summary>
    private const float Depth = 200;

    private (Vector3 ToSun, float Span, int Resolution) layout;
    private Vector3 centre;

    public View SunView { get; private set; }

    /// <summary>The point in the world around which shadows are wanted. It moves smoothly.</summary>
    public Vector3 Focus { get; private set; }

    /// <summary>Metres.</summary>
    public float TexelSize => layout.Span / layout.Resolution;

    /// <summary>Returns whether the area has moved.</summary>
    public bool Follow(in View viewer, Vector3 toSun, float span, int resolution)
    {
        Focus = viewer.Position + viewer.Rotation * Vector3.Forward * span * Lead;
        var rotation = Quaternion.LookRotation(-toSun);
        var wanted = Quaternion.Conjugate(rotation) * Focus;
        float slack = span / 2 * (1 - UsedShare);
        bool moves = layout != (toSun, span, resolution) || Vector3.Distance(wanted, centre) > slack;
        if (moves)
        {
            layout = (toSun, span, resolution);
            centre = Vector3.Round(wanted / TexelSize) * TexelSize;
        }

        var projection = Matrix4x4.CreateOrthographicLeftHanded(span, span, -Depth, Depth);
        SunView = new View(rotation * centre, rotation, projection)
        {
            Mask = viewer.Mask,
            LayerDistances = viewer.LayerDistances,
            DistanceScale = viewer.DistanceScale,
            DetailOrigin = viewer.Position,
        };
        return moves;
    }
}
