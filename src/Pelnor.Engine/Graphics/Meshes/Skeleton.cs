namespace Pelnor.Engine;

/// <summary>
/// The joints that bend a mesh, so that a whole figure is one draw call. Each vertex follows the one bone that its
/// <see cref="Vertex.Bone"/> names.
/// </summary>
public sealed class Skeleton
{
    public const int MostBones = 24;

    private readonly Transform[] bones;
    private readonly Matrix4x4[] modelToBone;

    /// <summary>
    /// Create it while the bones stand as the mesh was modelled, in the space of <paramref name="model"/>.
    /// </summary>
    public Skeleton(Transform model, params Transform[] bones)
    {
        ArgumentOutOfRangeException.ThrowIfZero(bones.Length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bones.Length, MostBones);
        this.bones = bones;
        modelToBone = new Matrix4x4[bones.Length];
        for (int i = 0; i < bones.Length; i++)
        {
            Matrix4x4.Invert(bones[i].WorldMatrix, out var worldToBone);
            modelToBone[i] = model.WorldMatrix * worldToBone;
        }
    }

    public int BoneCount => bones.Length;

    /// <summary>
    /// Takes the vertices of a bone from where they were modelled to where they are in the world now.
    /// </summary>
    public Matrix4x4 Pose(int bone) => modelToBone[bone] * bones[bone].WorldMatrix;

    /// <summary>A box around a mesh in the present pose.</summary>
    internal Bounds Enclose(Bounds modelled)
    {
        var bounds = Bounds.Empty;
        for (int bone = 0; bone < bones.Length; bone++)
            bounds = bounds.Include(modelled.Transformed(Pose(bone)));

        return bounds;
    }
}
