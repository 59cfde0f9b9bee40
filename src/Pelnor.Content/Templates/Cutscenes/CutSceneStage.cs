using Pelnor.Kits;

namespace Pelnor.Content;

/// <summary>
/// Lays out one cut-scene: its own camera behind black bars, the virtual cameras that it cuts between, the props
/// and marks that its tracks move, and the timeline that ties them together. Everything is placed in world
/// coordinates, since a cut-scene stands at the world's origin. Tracks are numbered in the order they are added.
/// </summary>
internal sealed class CutSceneStage
{
    public const string StartSignal = "Start", EndSignal = "End", FreezeSignal = "Freeze";

    /// <summary>Degrees of the lens: a little longer than the game's, as films frame people.</summary>
    public const float Lens = 42;

    /// <summary>Metres above the ground of a standing person's eyes, and of a car's middle.</summary>
    public const float EyeHeight = 1.6f, PersonAim = 1.45f, CarAim = 0.8f;

    private readonly List<TimelineTrack> tracks = [];
    private readonly List<(TimelineTrack Track, SceneObject? Bound)> bindings = [];
    private readonly List<CameraShot> shots = [];
    /// <summary>Switched off, so that no camera of the scene is ever live of itself: the track alone shows them.</summary>
    private readonly SceneObject cameras = new("Cameras") { Active = false };

    public CutSceneStage(string name, Component controller)
    {
        Root = new SceneObject(name, controller, Player, Receiver, cameras);
        Camera = new SceneObject(
            "Cut-scene camera",
            new Camera { FieldOfView = Lens, Order = 1 },
            new CameraBrain(),
            new TimelineCameraRender { cameraRenderData = CameraPresets.Data },
            LetterboxBars.Build())
        { Active = false };
        Root.Add(Camera);
    }

    public SceneObject Root { get; }

    public TimelinePlayer Player { get; } = new();

    public SceneObject Camera { get; }

    private SignalReceiver Receiver { get; } = new();

    /// <summary>Adds a track, bound to <paramref name="bound"/>, and returns its number.</summary>
    public int Track(TimelineTrack track, SceneObject? bound)
    {
        tracks.Add(track);
        bindings.Add((track, bound));
        return tracks.Count - 1;
    }

    /// <summary>The track that films the scene through the shots of <see cref="Shot"/>.</summary>
    public int CameraTrack() => Track(new CameraTrack { Name = "Camera", Shots = shots }, Camera);

    /// <summary>A view that stands still or follows its own keys, and turns to a subject at a height.</summary>
    public VirtualCamera Shot(
        float start, float end, Vector3 position, Transform? subject, float aimHeight, float blend = 0, float lens = Lens)
    {
        var view = new VirtualCamera { LookAt = subject, LookAtHeight = aimHeight };
        view.Lens.FieldOfView = lens;
        view.Lens.FarClip = FarClip;
        cameras.Add(new SceneObject($"Shot {shots.Count + 1}", view) { LocalPosition = position });
        shots.Add(new CameraShot(view, start, end, blend));
        return view;
    }

    /// <summary>Moves a shot's camera from one place to another over its time, as a dolly does.</summary>
    public void Dolly(VirtualCamera view, Vector3 to)
    {
        var shot = shots.Find(candidate => candidate.Camera == view);
        var from = view.Transform.LocalPosition;
        Track(new TransformTrack { Name = view.Object.Name, Keys = [new(shot.Start, from), new(shot.End, to)] },
            view.Object);
    }

    /// <summary>An object of the scene, at a place in the world.</summary>
    public SceneObject Place(SceneObject thing, Vector3 position, float yaw = 0)
    {
        Root.Add(Props.Place(thing, position, Quaternion.Euler(0, yaw, 0)));
        return thing;
    }

    /// <summary>
    /// The signals: the controller's start at 0 and its end at <paramref name="duration"/>, with any others given,
    /// and the camera on for the whole scene. Call last.
    /// </summary>
    public void Finish(float duration, Action start, Action end, params (float Time, string Name, Action Act)[] more)
    {
        Receiver[StartSignal].Add(start);
        Receiver[EndSignal].Add(end);
        var markers = new List<SignalMarker> { new(0, StartSignal) };
        foreach (var (time, name, act) in more)
        {
            Receiver[name].Add(act);
            markers.Add(new SignalMarker(time, name));
        }

        markers.Add(new SignalMarker(duration, EndSignal));
        // The camera stays on past the end, until the scene goes behind the fade that follows.
        Track(new ActivationTrack { Name = "Camera on", Clips = [(0, float.PositiveInfinity)] }, Camera);
        Track(new SignalTrack { Name = "Signals", Markers = [.. markers.OrderBy(marker => marker.Time)] }, Root);
        Player.Asset = new Timeline { Name = Root.Name, Duration = duration, Tracks = tracks };
        foreach (var (track, bound) in bindings)
            Player.SetBinding(track, bound);
    }

    private static float FarClip => CameraPresets.Data.listCamLength is [var first, ..] ? first.farClipPlane : 600;
}
