namespace Pelnor.Kits;

/// <summary>
/// Sits on the scene's camera and gives it the place and lens of the live <see cref="VirtualCamera"/>. When none
/// is live any more, the lens that the camera had before comes back, and whatever else moves it takes over.
/// </summary>
public sealed class CameraBrain : Component
{
    private Camera camera = null!;
    private CameraLens? own;

    public VirtualCamera? Showing { get; private set; }

    protected override void OnCreated() => camera = Require<Camera>();

    protected override void OnLateFrame()
    {
        var live = VirtualCamera.Live;
        if (live == null)
        {
            if (own != null)
                (camera.FieldOfView, camera.FarClip, own) = (own.FieldOfView, own.FarClip, null);

            Showing = null;
            return;
        }

        own ??= new CameraLens { FieldOfView = camera.FieldOfView, FarClip = camera.FarClip };
        Transform.SetPose(live.Transform.Position, live.Transform.Rotation);
        (camera.FieldOfView, camera.FarClip) = (live.Lens.FieldOfView, live.Lens.FarClip);
        Showing = live;
    }
}
