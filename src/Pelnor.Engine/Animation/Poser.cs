namespace Pelnor.Engine;

/// <summary>Writes an animator's pose to its joints, and fades from the state that was left.</summary>
internal sealed class Poser(Transform[] joints)
{
    private readonly JointPose[] rest =
        Array.ConvertAll(joints, joint => new JointPose(joint.LocalPosition, joint.LocalRotation));

    private readonly JointPose[] shown = new JointPose[joints.Length];
    private readonly JointPose[] frozen = new JointPose[joints.Length];
    private Playhead? leaving;
    private float fadeSeconds;
    private float faded;

    public bool IsFading => faded < fadeSeconds;

    /// <summary>The old state plays on as it fades. A fade that is cut short fades from where it had got to.</summary>
    public void FadeFrom(Playhead? old, float seconds)
    {
        leaving = IsFading ? null : old;
        shown.CopyTo(frozen, 0);
        (faded, fadeSeconds) = (0, old == null ? 0 : seconds);
    }

    public void Advance(float seconds, AnimatorParameters parameters)
    {
        faded += seconds;
        if (IsFading && leaving is { } old)
        {
            old.Advance(seconds, parameters);
            leaving = old;
        }
    }

    public void Show(in Playhead playing)
    {
        for (int i = 0; i < joints.Length; i++)
        {
            var pose = playing.Mix.Sample(i, playing.Time);
            if (IsFading)
            {
                var from = leaving is { } old ? old.Mix.Sample(i, old.Time) : frozen[i];
                pose = JointPose.Lerp(from, pose, Maths.SmoothStep(faded / fadeSeconds));
            }

            shown[i] = pose;
            joints[i].LocalPosition = rest[i].Offset + pose.Offset;
            joints[i].LocalRotation = pose.Rotation * rest[i].Rotation;
        }
    }
}
