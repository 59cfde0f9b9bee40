/*
 * Drives CharacterJoystick with posted pointer events and reads the result from the shared virtual
 * axes. The constructor builds a ring, a knob and an idle picture inside a 400 by 400 area at the
 * bottom left of a canvas, and counts the stick's range events in rimEvents. Press, Move and
 * Release each post one event and run frames, so a check after them sees the event handled. The
 * ring is 202 wide, so a drag of 101 reaches its edge.
 */
namespace Pelnor.Gameplay.Tests;

/// <summary>The walking stick, on a plain canvas of 1280 by 720, worked with the mouse.</summary>
public sealed class JoystickTests : WorldTest
{
    /// <summary>Where the stick's area is touched first; the ring comes up here.</summary>
    private static readonly Vector2 Touch = new(200, 200);

    private readonly CharacterJoystick stick;
    private readonly SceneObject idle;
    private int rimEvents;

    public JoystickTests()
    {
        var ring = new Widget("Ring").Sized(202, 202);
        var knob = new Widget("Knob").Sized(96, 96);
        idle = new Widget("Idle");
        stick = new CharacterJoystick { background = ring.Rect, handle = knob.Rect, fake = idle };
        stick.OnJoystickMaxRange += () => rimEvents++;
        // The image that blocks the pointer makes the whole area touchable, and the touch point at
        // (200, 200) is its middle.
        var area = new Widget("Stick", new Image { BlocksPointer = true }, stick, idle, ring.With(knob))
            .At(Align.BottomLeft).Sized(400, 400);
        new Widget("Canvas", new Canvas(), area).Spawn();
        RunFrames(2);
    }

    private static float Horizontal => Input.VirtualAxis(Axes.Horizontal).Value;

    private static float Vertical => Input.VirtualAxis(Axes.Vertical).Value;

    [Fact]
    public void ATouchBringsTheRingUpUnderTheFingerAndReleasingPutsEverythingBack()
    {
        Press(Touch);
        Assert.True(stick.background.Object.Active && !idle.Active);
        Assert.Equal(Touch, stick.background.Position.XY);

        Move(Touch + new Vector2(50, 0));
        // The bare quotient of 50 and the radius of 101 is 0.495, yet 0.5 is expected exactly, so
        // the axis does not carry the raw ratio.
        Assert.Equal((0.5f, 0), (Horizontal, Vertical));

        Release(Touch + new Vector2(50, 0));
        Assert.True(!stick.background.Object.Active && idle.Active);
        Assert.Equal((0, 0, Vector3.Zero), (Horizontal, Vertical, stick.handle.LocalPosition));
    }

    [Fact]
    public void InsideTheDeadZoneTheKnobStaysInTheMiddle()
    {
        // A negative dead zone is stored as its size, 0.2. The drag of (12, 15) is about 19.2
        // long, or 0.19 of the radius, and so stays just inside it.
        stick.DeadZone = -0.2f;
        Press(Touch);
        Move(Touch + new Vector2(12, 15));
        Assert.Equal(0.2f, stick.DeadZone);
        Assert.Equal((Vector3.Zero, 0, 0), (stick.handle.LocalPosition, Horizontal, Vertical));
    }

    [Fact]
    public void BeyondTheRingTheKnobKeepsToItsEdgeAndEveryDragThereReportsIt()
    {
        Press(Touch);
        Move(Touch + new Vector2(0, 90));
        // At 90 the knob is still within 101, so nothing is reported; the three drags that follow,
        // at 210, 220 and 230, each count once although the knob no longer moves.
        Assert.Equal(0, rimEvents);

        for (int step = 1; step <= 3; step++)
            Move(Touch + new Vector2(0, 200 + step * 10));

        Assert.Equal(3, rimEvents);
        Assert.Equal(101, stick.handle.LocalPosition.Length(), 3);
        Assert.Equal((1, 0), (stick.input.Length(), Horizontal));
        Assert.True(Vertical >= 1, "a full push to read as full");
    }

    [Fact]
    public void KeysPushTheStickToJustShortOfItsRange()
    {
        // The range equals the ring's radius, yet a held key must stop short of it, or it would
        // set off the range event that a finger causes at the rim.
        stick.Object.Add(new KeyStick { Range = 101 });
        RunFrames();
        Input.Post(new InputEvent(InputEventKind.KeyDown, Key: Key.W));
        Run(0.2f);
        Assert.InRange(Vertical, 0.95f, 0.999f);
        Assert.Equal(0, rimEvents);

        Input.Post(new InputEvent(InputEventKind.KeyUp, Key: Key.W));
        RunFrames(2);
        Assert.Equal(0, Vertical);
    }

    [Fact]
    public void AStickForOneAxisLeavesTheOtherAlone()
    {
        // The odd value serves as a marker: if the stick wrote to the vertical axis at all, 0.77
        // would be gone.
        Input.VirtualAxis(Axes.Vertical).Value = 0.77f;
        stick.axesToUse = CharacterJoystick.AxisOption.OnlyHorizontal;
        stick.Init();
        RunFrames();
        Press(Touch);
        Move(Touch + new Vector2(-40, 60));
        Assert.Equal((-0.4f, 0.77f), (Horizontal, Vertical));

        // The option changes in the middle of a drag and without another Init. The horizontal axis
        // drops to 0, while the vertical one still shows the marker.
        stick.AxisOptions = CharacterJoystick.AxisOption.OnlyVertical;
        Move(Touch + new Vector2(-60, 30));
        Assert.Equal((0, 0.77f, 0), (Horizontal, Vertical, stick.input.X));
    }

    [Theory]
    [InlineData(45, CharacterJoystick.AxisOption.Both, 1, 1)]
    [InlineData(10, CharacterJoystick.AxisOption.Both, 0, 1)]
    [InlineData(80, CharacterJoystick.AxisOption.Both, 1, 0)]
    [InlineData(-135, CharacterJoystick.AxisOption.Both, -1, -1)]
    [InlineData(10, CharacterJoystick.AxisOption.OnlyHorizontal, 1, 0)]
    public void SnappingTurnsADirectionIntoWholeSteps(
        float degreesFromUp, CharacterJoystick.AxisOption options, float horizontal, float vertical)
    {
        (stick.SnapX, stick.SnapY, stick.AxisOptions) = (true, true, options);
        // The angle runs clockwise from straight up, so the sine is x and the cosine y. At 10
        // degrees a drag of 60 is about (10, 59): with both axes the small sideways part snaps to
        // 0, but with the horizontal axis alone it becomes a full 1.
        var (sin, cos) = MathF.SinCos(degreesFromUp * Maths.DegToRad);
        Press(Touch);
        Move(Touch + new Vector2(sin, cos) * 60);
        Assert.Equal(new Vector2(horizontal, vertical), stick.Direction);
    }

    [Fact]
    public void SettingUpAgainKeepsTheAxesAndFindsTheNewPlayer()
    {
        var axis = stick.horizontalVirtualAxis;
        Assert.Null(stick.shooter);
        var input = new SceneObject("Player", new PlayerInput()).Spawn().Require<PlayerInput>();

        // No PlayerInput existed when the stick was first set up, so shooter is null until this
        // second Init. The axis must remain the same object, or readers holding it would stop
        // seeing changes.
        stick.Init();
        RunFrames(2);
        Assert.Same(axis, stick.horizontalVirtualAxis);
        Assert.Same(Input.VirtualAxis(Axes.Horizontal), axis);
        Assert.Same(input, stick.shooter);

        input.lockShooterInput = true;
        Press(Touch);
        Release(Touch);
        // Letting go of the stick also unlocks the shooter's input, even when the lock was set
        // elsewhere.
        Assert.False(input.lockShooterInput);
    }

    [Fact]
    public void OutsideACanvasItSaysSoAndIgnoresTheFinger()
    {
        var knob = new Widget("Knob");
        var loose = new CharacterJoystick { background = new Widget("Ring").Rect, handle = knob.Rect };
        new Widget("Loose", loose).Spawn();
        RunFrames(2);
        Assert.Contains(Logged, entry => entry.Message.Contains("The Joystick is not placed inside a canvas"));

        var finger = new PointerEvent(0, Touch);
        // Without a canvas the handlers are called directly; the drag ends 200 units away on both
        // axes, so a stick that responded would show it in the knob's position.
        loose.OnPointerDown(finger);
        loose.OnDrag(finger with { Position = Touch * 2 });
        loose.OnPointerUp(finger);
        Assert.Equal(Vector3.Zero, knob.Rect.LocalPosition);
    }

    private void Press(Vector2 point)
    {
        Input.Post(new InputEvent(InputEventKind.PointerDown, point));
        RunFrames();
    }

    private void Move(Vector2 point)
    {
        Input.Post(new InputEvent(InputEventKind.PointerMove, point));
        RunFrames();
    }

    private void Release(Vector2 point)
    {
        Input.Post(new InputEvent(InputEventKind.PointerUp, point));
        RunFrames();
    }
}
