namespace Pelnor.Engine;

/// <summary>A standpoint from which one picture is drawn.</summary>
public readonly struct View
{
    /// <param name="position">Where the eye is.</param>
    /// <param name="rotation">Which way it looks.</param>
    /// <param name="projection">Left-handed, with depth from 0 to 1.</param>
    public View(Vector3 position, Quaternion rotation, Matrix4x4 projection)
    {
        Position = position;
        Rotation = rotation;
        Projection = projection;
        WorldToClip = Matrix4x4.CreateTranslation(-position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation)) * projection;
        Frustum = new Frustum(WorldToClip);
        DetailOrigin = position;
    }

    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    public Matrix4x4 Projection { get; }

    public Matrix4x4 WorldToClip { get; }

    public LayerMask Mask { get; init; } = LayerMask.All;

    /// <inheritdoc cref="Camera.LayerCullDistances"/>
    public float[] LayerDistances { get; init; } = [];

    /// <summary>Stretches fog, draw distances and levels of detail.</summary>
    public float DistanceScale { get; init; } = 1;

    /// <summary>Where draw distances are measured from. The sun's view measures them from the player's.</summary>
    public Vector3 DetailOrigin { get; init; }

    internal readonly Frustum Frustum;

    /// <summary>How far away a box counts as for draw distances and levels of detail.</summary>
    internal float DistanceTo(in Bounds bounds) =>
        Vector3.Distance(bounds.ClosestPoint(DetailOrigin), DetailOrigin) / DistanceScale;

    internal bool Shows(int layer, float distance) =>
        Mask.Contains(layer)
        && (layer >= LayerDistances.Length || LayerDistances[layer] <= 0 || distance <= LayerDistances[layer]);
}
