namespace Pelnor.Engine;

/// <summary>A body's last two true poses, and the one between them that its transform was given for drawing.</summary>
internal sealed class PoseTrack
{
    private Pose previous;
    private Pose shown;

    public Pose Current { get; private set; } = Pose.Identity;

    public void Reset(Pose pose) => previous = shown = Current = pose;

    public void Advance(Pose pose) => (previous, Current) = (Current, pose);

    /// <summary>
    /// Takes over what game code has written to the transform, and says whether there was anything. Position and
    /// rotation count apart: turning a character in a frame hook must not drag it back to where it was drawn.
    /// </summary>
    public bool Adopt(Transform transform)
    {
        var written = Pose.Of(transform);
        if (written == shown)
            return false;

        if (written.Position != shown.Position)
        {
            previous = previous with { Position = written.Position };
            Current = Current with { Position = written.Position };
        }

        if (written.Rotation != shown.Rotation)
        {
            previous = previous with { Rotation = written.Rotation };
            Current = Current with { Rotation = written.Rotation };
        }

        shown = written;
        return true;
    }

    public void Show(Transform transform, float stepFraction)
    {
        var pose = stepFraction >= 1 ? Current : Pose.Lerp(previous, Current, stepFraction);
        transform.SetPose(pose.Position, pose.Rotation);
        shown = Pose.Of(transform);
    }
}
