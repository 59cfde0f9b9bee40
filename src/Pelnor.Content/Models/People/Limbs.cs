namespace Pelnor.Content;

/// <summary>The joints of one side of the body.</summary>
/// <param name="Sign">Which way along x is outwards.</param>
public sealed record Limbs(int Sign, Joint Arm, Joint Forearm, Joint Hand, Joint Thigh, Joint Shin, Joint Foot)
{
    public static Limbs Left { get; } =
        new(-1, Joint.LeftArm, Joint.LeftForearm, Joint.LeftHand, Joint.LeftThigh, Joint.LeftShin, Joint.LeftFoot);

    public static Limbs Right { get; } =
        new(1, Joint.RightArm, Joint.RightForearm, Joint.RightHand, Joint.RightThigh, Joint.RightShin, Joint.RightFoot);

    public static IReadOnlyList<Limbs> Both { get; } = [Left, Right];
}
