namespace Pelnor.Engine;

/// <summary>
/// Rounds the shading where faces meet gently. Large faces count for more, so a panel with a bevelled edge stays
/// flat and only its edge curves.
/// </summary>
internal sealed class NormalSmoother
{
    /// <summary>Corners on the same point of a grid this fine are one point.</summary>
    private const float StepsPerMetre = 4096;

    private readonly Dictionary<Vector3, List<Corner>> cornersByPoint = [];

    public void Add(int vertex, Vector3 position, Vector3 faceArea, float creaseAngle)
    {
        var point = Vector3.Round(position * StepsPerMetre);
        if (!cornersByPoint.TryGetValue(point, out var corners))
            cornersByPoint[point] = corners = [];

        corners.Add(new Corner(vertex, faceArea, Vector3.Normalize(faceArea), MathF.Cos(creaseAngle * Maths.DegToRad)));
    }

    /// <summary>Returns whether there was anything to smooth.</summary>
    public bool Smooth(Span<Vertex> vertices)
    {
        foreach (var corners in cornersByPoint.Values)
        {
            foreach (var corner in corners)
                vertices[corner.Vertex].Normal = MeanNormal(corner, corners);
        }

        return cornersByPoint.Count > 0;
    }

    private static Vector3 MeanNormal(Corner corner, List<Corner> meeting)
    {
        var sum = Vector3.Zero;
        foreach (var other in meeting)
        {
            if (Vector3.Dot(corner.Normal, other.Normal) >= corner.CreaseCosine)
                sum += other.FaceArea;
        }

        return sum == Vector3.Zero ? corner.Normal : Vector3.Normalize(sum);
    }

    private readonly record struct Corner(int Vertex, Vector3 FaceArea, Vector3 Normal, float CreaseCosine);
}
