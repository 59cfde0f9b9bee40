namespace Pelnor.Engine;

/// <summary>One draw call: a section of a mesh in a material, placed by a matrix or by a skeleton.</summary>
public readonly record struct DrawItem(
    Mesh Mesh, int Section, Material Material, Matrix4x4 LocalToWorld, Skeleton? Skeleton = null);
