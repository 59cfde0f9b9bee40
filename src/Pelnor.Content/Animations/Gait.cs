using static Pelnor.Content.FigureClips;

namespace Pelnor.Content;

/// <summary>
/// A way of going. A planted foot moves back at exactly the ground speed, and the legs follow the feet. The cycle
/// starts with the left foot under the body.
/// </summary>
/// <param name="Speed">Metres a second.</param>
/// <param name="Seconds">For two steps.</param>
/// <param name="Stance">The share of the cycle that a foot spends on the ground.</param>
internal sealed record Gait(float Speed, float Seconds, float Stance)
{
    private static readonly Vector3 Heel = new(0, -Physique.AnkleHeight, -0.07f);
    private static readonly Vector3 Toe = new(0, -Physique.AnkleHeight, 0.18f);

    /// <summary>Metres that a foot is raised as it swings forward.</summary>
    public required float Lift { get; init; }

    /// <summary>Metres that the hips are lowered, on average.</summary>
    public required float Crouch { get; init; }

    /// <summary>Metres that they rise over the planted foot. A runner's sink there instead.</summary>
    public required float Bob { get; init; }

    /// <summary>Degrees that the heel is raised as the foot leaves the ground.</summary>
    public required float PushOff { get; init; }

    /// <summary>Degrees each way.</summary>
    public required float ArmSwing { get; init; }

    /// <summary>Degrees that the elbows are bent.</summary>
    public required float Elbow { get; init; }

    /// <summary>Degrees forward.</summary>
    public float Lean { get; init; }

    /// <summary>Metres that the ground passes under a planted foot.</summary>
    private float Sweep => Speed * Seconds * Stance;

    public AnimationClip Build()
    {
        float twist = ArmSwing / 5;
        var clip = new ClipBuilder(Seconds, loops: true)
            .Stand(Hips, Foot)
            .Bend(Joint.Spine, time => new(Lean * 0.6f + Wave(time, 2), 1.8f * twist * Wave(time), 0))
            .Bend(Joint.Head, time => new(-Lean * 0.7f, -0.8f * twist * Wave(time), 0))
            .Event(0.5f - Stance / 2, Locomotion.Footstep)
            .Event(1 - Stance / 2, Locomotion.Footstep);
        foreach (var side in Limbs.Both)
        {
            clip.Bend(side.Arm, time => new(Lean / 2 + side.Sign * ArmSwing * Wave(time), 0, side.Sign * 9));
            clip.Bend(side.Forearm, time => new(-Elbow + side.Sign * ArmSwing * 0.4f * Wave(time, late: 0.06f), 0, 0));
        }

        return clip.Build();

        JointPose Hips(float time) => new(
            new Vector3(-0.012f * Wave(time, late: -0.25f), Bob * Wave(time, 2, late: -0.25f) - Crouch, 0),
            Quaternion.Euler(Lean * 0.4f, -twist * Wave(time), 0));
    }

    private JointPose Foot(Limbs side, float time)
    {
        float sinceLanding = Maths.Repeat(time + Stance / 2 + (side == Limbs.Left ? 0 : 0.5f), 1);
        return sinceLanding < Stance
            ? Planted(sinceLanding / Stance)
            : Swinging((sinceLanding - Stance) / (1 - Stance));
    }

    /// <summary>The foot lands on its heel, lies flat, and rolls off its toe.</summary>
    private JointPose Planted(float progress)
    {
        float landing = Maths.InverseLerp(0.25f, 0, progress);
        float leaving = Maths.InverseLerp(0.5f, 1, progress);
        float pitch = PushOff * (leaving * leaving - 0.35f * landing * landing);
        var rotation = Quaternion.Euler(pitch, 0, 0);
        var pivot = pitch > 0 ? Toe : Heel;
        return new JointPose(Vector3.Forward * Sweep * (0.42f - progress) + pivot - rotation * pivot, rotation);
    }

    private JointPose Swinging(float progress)
    {
        var (from, to) = (Planted(1), Planted(0));
        var pose = JointPose.Lerp(from, to, Maths.SmoothStep(progress));

        // The foot carries on backwards as it leaves, and is already drawing back as it lands.
        float followThrough = -0.6f * Speed * Seconds * (1 - Stance) * progress * (1 - progress) * (1 - 2 * progress);
        float arc = float.SinPi(MathF.Pow(progress, 0.8f));
        var trailing = Quaternion.Euler(130 * Lift * arc * (1 - progress), 0, 0);
        return new JointPose(pose.Offset + new Vector3(0, Lift * arc, followThrough), trailing * pose.Rotation);
    }
}
