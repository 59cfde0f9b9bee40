namespace Pelnor.Kits;

/// <summary>
/// Films the timeline: the <see cref="CameraBrain"/> of the bound object's camera looks through the shot under way,
/// blending from the one before where the shot asks for it. Between shots and after the last the brain is let go.
/// </summary>
public sealed class CameraTrack : TimelineTrack
{
    /// <summary>In order of time.</summary>
    public List<CameraShot> Shots { get; init; } = [];

    public override void Evaluate(SceneObject? bound, float previous, float time)
    {
        if (bound?.OrNull()?.GetInChildren<CameraBrain>(includeInactive: true) is not { } brain)
            return;

        for (int i = 0; i < Shots.Count; i++)
        {
            var shot = Shots[i];
            if (time < shot.Start || time >= shot.End || !shot.Camera.Exists())
                continue;

            float into = time - shot.Start;
            if (i > 0 && shot.Blend > 0 && into < shot.Blend && Shots[i - 1].Camera.Exists())
                brain.Direct(Shots[i - 1].Camera, shot.Camera, Maths.SmoothStep(into / shot.Blend));
            else
                brain.Direct(shot.Camera);

            return;
        }
    }
}
