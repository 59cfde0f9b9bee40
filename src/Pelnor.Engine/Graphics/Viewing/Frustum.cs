using System.Runtime.CompilerServices;

namespace Pelnor.Engine;

/// <summary>The space that a view sees, as six planes that face inwards.</summary>
internal readonly struct Frustum
{
    private readonly SixPlanes planes;

    public Frustum(in Matrix4x4 worldToClip)
    {
        var clip = Matrix4x4.Transpose(worldToClip);
        planes[0] = clip.W + clip.X;
        planes[1] = clip.W - clip.X;
        planes[2] = clip.Z;
        planes[3] = clip.W - clip.Z;
        planes[4] = clip.W + clip.Y;
        planes[5] = clip.W - clip.Y;
    }

    /// <summary>May say yes for a box just outside a corner, but never no for one that is seen.</summary>
    public bool Touches(in Bounds bounds)
    {
        var (centre, reach) = (new Vector4(bounds.Center, 1), new Vector4(bounds.Size / 2, 0));
        foreach (var plane in planes)
        {
            if (Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), reach) < 0)
                return false;
        }

        return true;
    }

    [InlineArray(6)]
    private struct SixPlanes
    {
        private Vector4 first;
    }
}
