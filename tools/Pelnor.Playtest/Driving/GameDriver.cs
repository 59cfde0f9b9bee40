using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Pelnor.Desktop;

namespace Pelnor.Playtest;

/// <summary>
/// A player's hands and patience. Frames have a fixed length whether or not there is a window, so that a run is
/// the same in both.
/// </summary>
public sealed class GameDriver
{
    private const float DefaultTimeout = 30;

    /// <summary>A window shows one frame in so many, which keeps a software rasteriser from setting the pace.</summary>
    private const int FramesPerPicture = 6;

    private readonly string? shotsFolder;
    private readonly ConcurrentQueue<string> exceptions = new();

    internal GameDriver(IHost host, ManualCalendar calendar, string? shotsFolder)
    {
        Host = host;
        Calendar = calendar;
        this.shotsFolder = shotsFolder;
        host.World.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Exception)
                exceptions.Enqueue(entry.Message);
        };
    }

    public IHost Host { get; }

    /// <summary>The date that the game sees. It runs with the frames.</summary>
    public ManualCalendar Calendar { get; }

    public float FrameSeconds { get; set; } = 1f / 60;

    /// <summary>The run's seed, which the game's chance follows and a scenario's own may too.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Looks at the game after each frame, wherever the scenario waits.</summary>
    public Action? EachFrame { get; set; }

    internal SoundRecorder? Recorder { get; init; }

    internal Trace? Trace { get; init; }

    internal ShownTexts? Texts { get; init; }

    /// <summary>The language that the run was asked to play in, if any.</summary>
    public string? Language { get; init; }

    /// <summary>While set, it times each frame, and a window shows every one.</summary>
    internal FrameMeter? Meter { get; set; }

    /// <summary>
    /// The challenge that the player is on its way to take up. An offer of any other, which comes up by itself after a
    /// while of free play or at an accept point on the way, is turned down at once, as by a player busy with something
    /// else; while it is <see cref="LEVEL_MODE.NONE"/> every offer is.
    /// </summary>
    public LEVEL_MODE TakesOffersOf { get; set; }

    /// <summary>While set, every offer is left up for the scenario to answer, whatever its challenge.</summary>
    public bool TakesAnyOffer { get; set; }

    /// <summary>
    /// While set, the road pilot steers clear of the main quest's point, which starts the quest when met: a player
    /// about a side quest drives round it.
    /// </summary>
    public bool ShunsTheQuest { get; set; }

    /// <summary>While clear, a gift box's popup, opened by walking or driving into a box on the way, is closed.</summary>
    public bool TakesGifts { get; set; }

    private bool turningDown;

    public void Frame()
    {
        Calendar.UtcNow += TimeSpan.FromSeconds(FrameSeconds);
        var desktop = Host as DesktopHost;
        Meter?.BeginFrame();
        if (desktop != null)
            desktop.Simulate(FrameSeconds);
        else
            Host.RunFrame(FrameSeconds);

        Meter?.EndSimulation();
        if (Meter != null || Clock.FrameCount % FramesPerPicture == 0)
            desktop?.Show();

        Meter?.EndFrame();
        Recorder?.RecordFrame();
        Trace?.RecordFrame();
        Texts?.RecordFrame();
        FailOnLoggedException();
        EachFrame?.Invoke();
        TurnDownAnOffer();
        if (!TakesGifts)
            PassUpAGift();
    }

    /// <summary>Closes a gift box's popup that is up, once it can be closed, and waits for it to go.</summary>
    public void PassUpAGift()
    {
        if (turningDown || !Booting.IsOpen<UIReward>())
            return;

        turningDown = true;
        try
        {
            Until(() => !Booting.IsOpen<UIReward>() || (!UIManager.Instance.Reward.isShowing && this.CanClick("close")),
                timeout: 3, "the gift popup's close button");
            if (Booting.IsOpen<UIReward>())
                this.Click("close");

            Until(() => !Booting.IsOpen<UIReward>(), timeout: 5, "the gift popup closed");
        }
        finally
        {
            turningDown = false;
        }
    }

    /// <summary>Whether an offer that is up is of another challenge than the one the player is after.</summary>
    public bool OfferUnwanted() =>
        !TakesAnyOffer && Booting.IsOpen<UISideQuest>() && UIManager.Instance is { SideQuest: { canClick: true } offer }
        && (TakesOffersOf == LEVEL_MODE.NONE || offer.levelMode != TakesOffersOf);

    /// <summary>Turns down an offer of a side quest that is up, unless it is of <see cref="TakesOffersOf"/>.</summary>
    public void TurnDownAnOffer()
    {
        if (turningDown || !OfferUnwanted() || !this.CanClick("Give Up"))
            return;

        turningDown = true;
        try
        {
            this.Click("Give Up");
        }
        catch (PlaytestFailure)
        {
            // Covered, or gone before it came to rest: the offer is looked at again next frame.
        }
        finally
        {
            turningDown = false;
        }
    }

    /// <summary>Lets some real time pass.</summary>
    public void Wait(float seconds)
    {
        for (float end = Clock.RealTime + seconds - FrameSeconds / 2; Clock.RealTime < end;)
            Frame();
    }

    /// <summary>Waits for something to happen, for at most <paramref name="timeout"/> seconds of real time.</summary>
    public void Until(
        Func<bool> condition, float timeout = DefaultTimeout,
        [CallerArgumentExpression(nameof(condition))] string awaited = "")
    {
        for (float end = Clock.RealTime + timeout; !condition(); Frame())
            Expect(Clock.RealTime < end, $"{awaited} within {timeout} s");
    }

    /// <summary>Plays on until the condition holds or <paramref name="seconds"/> real seconds are over; says which.</summary>
    public bool Within(float seconds, Func<bool> condition)
    {
        for (float end = Clock.RealTime + seconds; !condition(); Frame())
        {
            if (Clock.RealTime > end)
                return false;
        }

        return true;
    }

    public void Expect(bool condition, [CallerArgumentExpression(nameof(condition))] string expected = "")
    {
        if (!condition)
            throw new PlaytestFailure($"at {Clock.RealTime:0.00} s, expected {expected}");
    }

    /// <summary>Puts a key down and leaves it there.</summary>
    public void Press(Key key) => Input.Post(new InputEvent(InputEventKind.KeyDown, Key: key));

    public void Release(Key key) => Input.Post(new InputEvent(InputEventKind.KeyUp, Key: key));

    public void Hold(Key key, float seconds)
    {
        Press(key);
        Wait(seconds);
        Release(key);
        Frame();
    }

    public void Tap(Key key) => Hold(key, FrameSeconds);

    /// <summary>Moves the mouse to a point in screen pixels and holds its button down.</summary>
    public void PressMouse(Vector2 point)
    {
        MoveMouse(point);
        Input.Post(new InputEvent(InputEventKind.PointerDown, point));
    }

    public void MoveMouse(Vector2 point) => Input.Post(new InputEvent(InputEventKind.PointerMove, point));

    public void ReleaseMouse(Vector2 point) => Input.Post(new InputEvent(InputEventKind.PointerUp, point));

    /// <summary>Saves a picture of the window as NAME.png, when the run was asked for pictures.</summary>
    public void Shot(string name)
    {
        if (shotsFolder != null && Host is DesktopHost desktop)
            desktop.SaveScreenshot(Path.Combine(Directory.CreateDirectory(shotsFolder).FullName, name + ".png"));
    }

    /// <summary>Closes the game, which must not throw on its way out either.</summary>
    internal void Quit()
    {
        Host.World.Dispose();
        FailOnLoggedException();
    }

    private void FailOnLoggedException()
    {
        if (exceptions.TryDequeue(out string? exception))
            throw new PlaytestFailure($"the game logged {exception}");
    }
}
