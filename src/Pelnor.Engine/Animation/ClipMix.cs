namespace Pelnor.Engine;

/// <summary>Two clips that play in step, and the share of the second.</summary>
internal readonly record struct ClipMix(AnimationClip First, AnimationClip Second, float Weight)
{
    public float Length => float.Lerp(First.Length, Second.Length, Weight);

    /// <summary>The clip that counts for more. Only its events are raised, so a step is heard once.</summary>
    public AnimationClip Leader => Weight < 0.5f ? First : Second;

    public JointPose Sample(int joint, float time) => Weight == 0
        ? First.Sample(joint, time)
        : JointPose.Lerp(First.Sample(joint, time), Second.Sample(joint, time), Weight);
}
