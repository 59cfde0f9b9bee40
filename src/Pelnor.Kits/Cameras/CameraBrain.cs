namespace Pelnor.Kits;

/// <summary>
/// Sits on the scene's camera and gives it the place and lens of the live <see cref="VirtualCamera"/>, or of the
/// shot that a timeline directs this frame, which comes first. When neither is left, the lens that the camera had
/// before comes back, and whatever else moves it takes over.
/// </summary>
public sealed class CameraBrain : Component
{
    private Camera camera = null!;
    private CameraLens? own;
    private VirtualCamera? directedFrom, directedTo;
    private float directedBlend;

    public VirtualCamera? Showing { get; private set; }

    /// <summary>
    /// Looks through <paramref name="to"/> this frame, or part of the way there from <paramref name="from"/>: a
    /// <paramref name="blend"/> of 0 is all <paramref name="from"/>, 1 all <paramref name="to"/>.
    /// </summary>
    public void Direct(VirtualCamera from, VirtualCamera? to = null, float blend = 1) =>
        (directedFrom, directedTo, directedBlend) = to == null ? (from, from, 1) : (from, to, Maths.Clamp01(blend));

    protected override void OnCreated() => camera = Require<Camera>();

    protected override void OnLateFrame()
    {
        var (from, to, blend) = (directedFrom, directedTo, directedBlend);
        (directedFrom, directedTo) = (null, null);
        if (from == null || to == null || !from.Exists() || !to.Exists())
            (from, to, blend) = VirtualCamera.Live is { } live ? (live, live, 1f) : (null, null, 0f);

        if (from == null || to == null)
        {
            if (own != null)
                (camera.FieldOfView, camera.FarClip, own) = (own.FieldOfView, own.FarClip, null);

            Showing = null;
            return;
        }

        own ??= new CameraLens { FieldOfView = camera.FieldOfView, FarClip = camera.FarClip };
        Transform.SetPose(
            Vector3.Lerp(from.Transform.Position, to.Transform.Position, blend),
            Quaternion.Slerp(from.Aim, to.Aim, blend));
        camera.FieldOfView = Maths.Lerp(from.Lens.FieldOfView, to.Lens.FieldOfView, blend);
        camera.FarClip = Maths.Lerp(from.Lens.FarClip, to.Lens.FarClip, blend);
        Showing = blend < 0.5f ? from : to;
    }
}
