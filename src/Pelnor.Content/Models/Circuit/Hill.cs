namespace Pelnor.Content;

/// <summary>A round hill, and how many trees and houses stand on its side towards the circuit.</summary>
public sealed record Hill(string Name, Vector3 Summit, float Radius, int Trees, int Houses)
{
    public float HeightAt(Vector3 point) =>
        Summit.Y * Maths.SmoothStep(Maths.InverseLerp(Radius, 0, ((point - Summit) with { Y = 0 }).Length()));
}
