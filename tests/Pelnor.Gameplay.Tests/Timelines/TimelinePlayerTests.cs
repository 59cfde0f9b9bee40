/*
 * Plays short timelines of one track each and checks signals, movement, held bodies, camera shots
 * and activation at chosen playback times. Play spawns the player together with the shared
 * receiver and keeps it in Playing, from which Time stamps the signals heard. Tests tie the track
 * to an object with SetBinding after Play, then run frames until the player's time reaches the
 * point to check.
 */
namespace Pelnor.Gameplay.Tests;

/// <summary>The timeline kit's player and its tracks, on bare objects.</summary>
public sealed class TimelinePlayerTests : WorldTest
{
    private readonly List<string> heard = [];
    private readonly SignalReceiver receiver = new();

    public TimelinePlayerTests()
    {
        // The time is read when the signal fires, so each entry holds the player's clock at that
        // moment and not the marker's own time.
        receiver["A"].Add(() => heard.Add($"A@{Time()}"));
        receiver["B"].Add(() => heard.Add($"B@{Time()}"));
    }

    private TimelinePlayer? Playing { get; set; }

    [Fact]
    public void SignalsFireOnceAtTheirTimeInOrderEvenWhenOneFramePassesSeveral()
    {
        var signals = new SignalTrack { Markers = [new(0, "A"), new(0.5f, "B"), new(0.55f, "A"), new(2, "B")] };
        var player = Play(2, signals);
        int stopped = 0;
        player.Stopped.Add(() => stopped++);
        player.SetBinding(signals, receiver.Object);

        RunFrames();
        Assert.Equal(["A@0"], heard);

        // A long frame: both markers that it passes are called, each once.
        Clock.TimeScale = 40;
        RunFrames();
        Clock.TimeScale = 1;
        // One frame of 1/60 s at forty times the speed is 0.67 s. Both markers carry that time,
        // and B at 0.5 still comes before A at 0.55.
        Assert.Equal(["A@0", "B@0.67", "A@0.67"], heard);

        Run(3);
        // The last marker lies exactly at the end of the timeline and must fire before playback
        // stops, not be lost with it.
        Assert.Equal(["A@0", "B@0.67", "A@0.67", "B@2"], heard);
        Assert.Equal(1, stopped);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void ATrackDrivesOnlyTheObjectBoundToItAndEachKeyIsMet()
    {
        var track = new TransformTrack
        {
            Keys = [new(0, Vector3.Zero), new(1, new(0, 0, 4), Yaw: 90), new(2, new(4, 0, 4), Yaw: 90)],
        };
        var bound = new SceneObject("Bound").Spawn();
        var other = new SceneObject("Other") { LocalPosition = new(9, 0, 9) }.Spawn();
        var player = Play(2, track);
        // A frame with the track still unbound, to show that it takes hold of no object by itself.
        RunFrames();
        Assert.Equal(new Vector3(9, 0, 9), other.Transform.Position);

        player.SetBinding(track, bound);
        foreach (var (time, expected) in new[] { (1f, new Vector3(0, 0, 4)), (2f, new Vector3(4, 0, 4)) })
        {
            // The small allowance covers rounding in the sum of frame times, which may fall just
            // short of a whole second.
            RunUntil(() => player.Time >= time - 1e-4f);
            Assert.True(Vector3.Distance(expected, bound.Transform.Position) < 0.02f, $"{bound.Transform.Position} at {time}");
        }

        Assert.Equal(90, bound.Transform.Euler.Y, 0.5f);
        Assert.Equal(new Vector3(9, 0, 9), other.Transform.Position);
    }

    [Fact]
    public void AMovedBodyIsHeldKinematicUntilThePlaybackStops()
    {
        // Both keys hold the box at height 5, so any fall shows at once as a wrong height.
        // Playback ends at 1 s, and the second run goes past it to see the body released.
        var track = new TransformTrack { Keys = [new(0, Vector3.Up * 5), new(1, Vector3.Up * 5)] };
        var body = new RigidBody();
        var box = new SceneObject("Box", body, new BoxCollider()).Spawn();
        var player = Play(1, track);
        player.SetBinding(track, box);
        Run(0.5f);
        Assert.True(body.IsKinematic);
        Assert.Equal(5, box.Transform.Position.Y, 0.001f);

        Run(1);
        Assert.False(body.IsKinematic);
    }

    [Fact]
    public void TheCameraCutsThenBlendsBetweenShotsAndIsLetGoAfterThem()
    {
        var (a, b) = (View(new(0, 2, 0), 40), View(new(10, 2, 0), 60));
        var brain = new CameraBrain();
        // The camera's own 70 differs from both shots' 40 and 60, so its return after the last
        // shot can be told from a view left behind.
        var camera = new SceneObject("Camera", new Camera { FieldOfView = 70 }, brain).Spawn();
        // The second shot blends over its first second, from 1 to 2. It ends at 3 while the
        // timeline runs to 4, so the release at 3.2 s comes from the shot's end and not from the
        // player stopping.
        var film = new CameraTrack { Shots = [new(a, 0, 1), new(b, 1, 3, Blend: 1)] };
        var player = Play(4, film);
        player.SetBinding(film, camera);

        Run(0.5f);
        Assert.Same(a, brain.Showing);
        Assert.Equal(40, camera.Require<Camera>().FieldOfView, 0.01f);

        // Half-way through the blend: half-way there, by the eased share.
        RunUntil(() => player.Time >= 1.5f);
        // One more frame lets the camera take up the pose for the time just reached.
        RunFrames();
        // Half-way between X 0 and X 10 is 5. The range reaches further above it because the check
        // falls a little after the middle.
        Assert.InRange(camera.Transform.Position.X, 4, 6.5f);
        RunUntil(() => player.Time >= 2.5f);
        RunFrames();
        Assert.Equal(new Vector3(10, 2, 0), camera.Transform.Position);

        RunUntil(() => player.Time >= 3.2f);
        RunFrames();
        Assert.Null(brain.Showing);
        Assert.Equal(70, camera.Require<Camera>().FieldOfView, 0.01f);
    }

    [Fact]
    public void AnObjectIsOnOnlyWithinItsClips()
    {
        var track = new ActivationTrack { Clips = [(0.5f, 1), (1.5f, 2)] };
        var shown = new SceneObject("Shown").Spawn();
        var player = Play(2.5f, track);
        player.SetBinding(track, shown);
        var seen = new List<bool>();
        // The times fall before, in, between, in and after the clips, clear of their edges. The
        // last is still within the 2.5 s of playback.
        foreach (float time in (float[])[0.25f, 0.75f, 1.25f, 1.75f, 2.4f])
        {
            RunUntil(() => player.Time >= time);
            seen.Add(shown.Active);
        }

        Assert.Equal([false, true, false, true, false], seen);
    }

    private TimelinePlayer Play(float seconds, params TimelineTrack[] tracks)
    {
        var player = new TimelinePlayer { Asset = new Timeline { Duration = seconds, Tracks = [.. tracks] } };
        // The player and the receiver share one object, so receiver.Object can be bound only after
        // this spawn. The receiver is a single component for the whole test, so Play is called
        // once in each.
        new SceneObject("Timeline", player, receiver).Spawn();
        Playing = player;
        return player;
    }

    private static VirtualCamera View(Vector3 at, float fieldOfView)
    {
        var view = new VirtualCamera();
        view.Lens.FieldOfView = fieldOfView;
        // Spawned inactive: the camera track shows a view because a shot names it, without the
        // view being switched on.
        new SceneObject("View", view) { LocalPosition = at, Active = false }.Spawn();
        return view;
    }

    /// <summary>
    /// Gives -1 until Play has set Playing. The invariant culture keeps the decimal point, so 0.667
    /// reads "0.67" on any machine.
    /// </summary>
    private string Time() => (Playing?.Time ?? -1).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}
