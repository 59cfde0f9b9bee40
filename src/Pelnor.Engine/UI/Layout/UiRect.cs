namespace Pelnor.Engine;

/// <summary>
/// The transform of a widget: a rectangle tied to two anchor points of its parent's. Its origin is its pivot, and
/// on a screen canvas its world position is in pixels.
/// </summary>
public sealed class UiRect : Transform
{
    private Vector2 anchoredPosition;

    internal UiRect() => Resolve();

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Align.Center;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Align.Center;

    public Vector2 Pivot { get; set => Change(ref field, value); } = Align.Center;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>The size beyond the span of the anchors; with the anchors together, simply the size.</summary>
    public Vector2 ExtraSize { get; set => Change(ref field, value); }

    public Vector2 Size { get => Area.Size; set => ExtraSize = value - ParentArea.Size * (AnchorMax - AnchorMin); }

    /// <summary>The rectangle in its own space.</summary>
    public Rect Area { get; private set; }

    /// <summary>The upright world rectangle between two opposite corners: screen pixels on a screen canvas.</summary>
    public Rect WorldArea
    {
        get
        {
            var (a, b) = (TransformPoint(new Vector3(Area.Min, 0)).XY, TransformPoint(new Vector3(Area.Max, 0)).XY);
            return new Rect(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    public override Vector3 LocalPosition
    {
        set
        {
            anchoredPosition = value.XY - AnchorPoint;
            base.LocalPosition = value;
        }
    }

    private Rect ParentArea => Parent is UiRect parent ? parent.Area : default;

    private Vector2 AnchorPoint => ParentArea.Min + ParentArea.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);

    /// <summary>
    /// Where a screen point lies in this rectangle's own space. On a world canvas it is seen through the main
    /// camera, and can miss.
    /// </summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        if (!Matrix4x4.Invert(WorldMatrix, out var toLocal))
            return false;

        var ray = new Ray(new Vector3(screenPoint, Position.Z - 1), Vector3.Forward);
        if (Object.GetInParents<Canvas>() is { InWorld: true })
        {
            if (Graphics.MainCamera is not { } camera)
                return false;

            ray = camera.ScreenRay(screenPoint);
        }

        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        float distance = -origin.Z / direction.Z;
        local = (origin + direction * distance).XY;
        return distance > 0 && float.IsFinite(distance);
    }

    private protected override void OnParentChanged() => Resolve();

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;

        setting = value;
        Resolve();
    }

    private void Resolve()
    {
        base.LocalPosition = new Vector3(AnchorPoint + anchoredPosition, LocalPosition.Z);

        var size = ParentArea.Size * (AnchorMax - AnchorMin) + ExtraSize;
        var area = new Rect(-size * Pivot, size * (Vector2.One - Pivot));
        if (area == Area)
            return;

        Area = area;
        foreach (var child in Children)
            (child as UiRect)?.Resolve();
    }
}
