namespace Pelnor.Engine;

/// <summary>
/// A movement of numbered joints, made by a <see cref="ClipBuilder"/> and shared by all who play it. Times are
/// normalised: 0 at the start and 1 at the end.
/// </summary>
public sealed class AnimationClip : Motion
{
    private readonly JointPose[]?[] tracks;

    internal AnimationClip(float length, bool loops, JointPose[]?[] tracks, (float Time, string Name)[] events)
    {
        Length = length;
        Loops = loops;
        Events = events;
        this.tracks = tracks;
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>A clip that does not loop holds its last pose.</summary>
    public bool Loops { get; }

    /// <summary>Earliest first.</summary>
    internal (float Time, string Name)[] Events { get; }

    /// <summary>A joint that the clip does not move is at rest.</summary>
    public JointPose Sample(int joint, float time)
    {
        if (joint >= tracks.Length || tracks[joint] is not { } frames)
            return JointPose.Rest;

        float place = (Loops ? Maths.Repeat(time, 1) : Maths.Clamp01(time)) * (frames.Length - 1);
        int frame = Math.Min((int)place, frames.Length - 2);
        return JointPose.Lerp(frames[frame], frames[frame + 1], place - frame);
    }

    internal override ClipMix Mix(AnimatorParameters parameters) => new(this, this, 0);
}
