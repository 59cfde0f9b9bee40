namespace Pelnor.Content;

/// <summary>The bones of every figure, parents first. The numbers are those of the meshes and the clips.</summary>
public enum Joint : byte
{
    Hips,
    Spine,
    Head,
    Eyes,
    LeftArm,
    RightArm,
    LeftForearm,
    RightForearm,
    LeftHand,
    RightHand,
    LeftThigh,
    RightThigh,
    LeftShin,
    RightShin,
    LeftFoot,
    RightFoot,
}
