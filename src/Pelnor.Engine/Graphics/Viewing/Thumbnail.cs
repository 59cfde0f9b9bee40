namespace Pelnor.Engine;

/// <summary>
/// A picture of a model on a clear ground, for a <see cref="Sprite"/>. The model is built, framed and drawn only when
/// the picture is first shown, and never enters a scene.
/// </summary>
public sealed class Thumbnail(int width, int height, Func<SceneObject> buildModel) : RenderTexture(width, height)
{
    private const float FieldOfView = 22;

    /// <summary>The share of the picture's width or height that the model takes.</summary>
    private const float Coverage = 0.92f;

    /// <summary>
    /// The camera's pitch and yaw. By default it sees the front and the left side, a little from above.
    /// </summary>
    public Vector3 ViewAngles { get; init; } = new(14, 140, 0);

    public Lighting Lighting { get; init; } = new();

    /// <summary>Lists the model's parts, and returns the view that frames them.</summary>
    public View Compose(DrawList list)
    {
        var parts =
            buildModel().GetAllInChildren<MeshRenderer>().FindAll(part => part is { Enabled: true, Mesh: not null });
        var view = Frame(parts.Where(part => !part.SharedMaterial.IsDecal).SelectMany(Points));
        list.Collect(view, parts);
        return view;
    }

    private static IEnumerable<Vector3> Points(MeshRenderer part) =>
        part.Mesh!.Vertices.ToArray().Select(vertex =>
            Vector3.Transform(vertex.Position, part.Skeleton?.Pose(vertex.Bone) ?? part.Transform.WorldMatrix));

    /// <summary>Pushes the four sides of the view against the points; the eye is where they meet.</summary>
    private View Frame(IEnumerable<Vector3> points)
    {
        const float Near = 0.05f;
        const float Far = 200;

        float aspect = (float)Width / Height;
        var slope = new Vector2(aspect, 1) * MathF.Tan(FieldOfView / 2 * Maths.DegToRad) * Coverage;
        var rotation = Quaternion.Euler(ViewAngles);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points.DefaultIfEmpty())
        {
            var seen = Quaternion.Conjugate(rotation) * point;
            low = Vector2.Min(low, seen.XY + slope * seen.Z);
            high = Vector2.Max(high, seen.XY - slope * seen.Z);
        }

        var depth = (low - high) / (2 * slope);
        var eye = new Vector3((low + high) / 2, MathF.Min(depth.X, depth.Y));
        var projection =
            Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Maths.DegToRad, aspect, Near, Far);
        return new View(rotation * eye, rotation, projection);
    }
}
