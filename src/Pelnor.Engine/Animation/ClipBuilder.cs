namespace Pelnor.Engine;

/// <summary>
/// Makes a clip from keys or formulas over normalised time, which it samples once into frames. A joint's number is
/// its place in the <see cref="Animator"/>'s list.
/// </summary>
public sealed class ClipBuilder
{
    private const int FramesPerSecond = 60;

    private readonly float seconds;
    private readonly bool loops;
    private readonly List<JointPose[]?> tracks = [];
    private readonly List<(float Time, string Name)> events = [];

    public ClipBuilder(float seconds, bool loops = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        this.seconds = seconds;
        this.loops = loops;
    }

    public ClipBuilder Turn(int joint, Func<float, Quaternion> rotation) =>
        Change(joint, (pose, time) => pose with { Rotation = rotation(time) });

    /// <summary>Turns a joint smoothly through keys of pitch, yaw and roll.</summary>
    public ClipBuilder Turn(int joint, params (float Time, Vector3 Value)[] keys)
    {
        var angles = Through(keys);
        return Turn(joint, time => Quaternion.Euler(angles(time)));
    }

    public ClipBuilder Move(int joint, Func<float, Vector3> offset) =>
        Change(joint, (pose, time) => pose with { Offset = offset(time) });

    public ClipBuilder Move(int joint, params (float Time, Vector3 Value)[] keys) => Move(joint, Through(keys));

    /// <summary>Has <see cref="Animator.EventRaised"/> told this name whenever play passes the time.</summary>
    public ClipBuilder Event(float time, string name)
    {
        events.Add((time, name));
        return this;
    }

    public AnimationClip Build() => new(seconds, loops, [.. tracks], [.. events.OrderBy(entry => entry.Time)]);

    private static Func<float, Vector3> Through((float Time, Vector3 Value)[] keys)
    {
        var (x, y, z) = (Axis(0), Axis(1), Axis(2));
        return time => new Vector3(x.Evaluate(time), y.Evaluate(time), z.Evaluate(time));

        Curve Axis(int axis) => new([.. keys.Select(key => (key.Time, key.Value[axis]))]);
    }

    private ClipBuilder Change(int joint, Func<JointPose, float, JointPose> change)
    {
        while (tracks.Count <= joint)
            tracks.Add(null);

        int last = (int)MathF.Ceiling(seconds * FramesPerSecond);
        var frames = tracks[joint] ?? Enumerable.Repeat(JointPose.Rest, last + 1);
        tracks[joint] = [.. frames.Select((pose, frame) => change(pose, (float)frame / last))];
        return this;
    }
}
