namespace Pelnor.Engine;

/// <summary>How far a joint is moved and turned from its rest, in its parent's space.</summary>
public readonly record struct JointPose(Vector3 Offset, Quaternion Rotation)
{
    public static JointPose Rest => new(Vector3.Zero, Quaternion.Identity);

    public static JointPose Lerp(in JointPose from, in JointPose to, float t) =>
        new(Vector3.Lerp(from.Offset, to.Offset, t), Quaternion.Lerp(from.Rotation, to.Rotation, t));
}
