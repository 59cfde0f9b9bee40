/*
 * Tests how pointer and key events reach controls: presses, drags, focus, keys that act as fingers
 * or a stick, and hits on a canvas in the world. A test lays out boxes, posts events and runs
 * frames, in which the events are handed out; buttons and Pedals write what they receive to Trace,
 * which AssertTrace compares and empties.
 */
using static Pelnor.Engine.InputEventKind;

namespace Pelnor.Engine.Tests;

public sealed class PointerTests : UiTest
{
    [Fact]
    public void AClickOfNoDurationPressesAButtonEvenAtTimeScaleZeroAndIsSeenAsATouch()
    {
        Root.Add(Box(0, 0, 100, 100, Noting("clicked")));
        Clock.TimeScale = 0;
        Post(PointerDown, 50, 50);
        Post(PointerUp, 50, 50);

        RunFrames();
        // Press and release arrive in the same frame, yet the touch must be visible for that frame
        // as Began before it goes away.
        Assert.Equal(new Touch(0, new Vector2(50, 50), TouchPhase.Began), Input.Touches[0]);
        RunFrames(2);
        Assert.True(Input.Touches.IsEmpty);
        AssertTrace("clicked");
    }

    [Fact]
    public void TheReleaseGoesToWhatWasPressedEvenUnderANewPopup()
    {
        Root.Add(Box(0, 0, 100, 100, new Pedal(Trace), Noting("clicked")));
        Post(PointerDown, 50, 50);
        RunFrames();
        Root.Add(Box(0, 0, 500, 500, Noting("popup")));
        Post(PointerUp, 50, 50);
        RunFrames();

        // The pedal took the press, so it gets the release although the popup now lies on top.
        // Neither button clicks, since the press and the release did not land on the same one.
        AssertTrace("down up");
    }

    [Fact]
    public void WhatIsNotInteractiveOrIsClippedAwayTakesNoClick()
    {
        Root.Add(Box(0, 0, 400, 100, Noting("behind")));
        Root.Add(Box(0, 0, 100, 100, Box(0, 0, 50, 50, Noting("hiding")))).Interactive = false;
        Root.Add(Box(200, 0, 50, 100, new ClipArea(), Box(0, 0, 200, 100, Noting("row"))));

        Click(20, 20);
        Click(220, 20);
        Click(300, 20);
        // The click at 20 yields nothing: the box that is not interactive still shields "behind".
        // At 220 the row is inside the clip area. At 300 the row's own rectangle goes on, but it
        // is clipped at 250, so the click falls through to "behind".
        AssertTrace("row behind");
    }

    [Fact]
    public void TwoFingersHoldTwoControlsAndLosingTheFocusLetsGo()
    {
        Root.Add(Box(0, 0, 100, 100, new Pedal(Trace)), Box(200, 0, 100, 100, new Pedal(Trace), Noting("clicked")));
        Post(PointerDown, 50, 50, pointer: 1);
        Post(PointerDown, 250, 50, pointer: 2);
        RunFrames();
        Input.Post(new InputEvent(FocusLost));
        RunFrames();

        // Losing the focus releases both fingers without counting as a click, although the second
        // box has a button as well. The held J below is let go in the same way.
        AssertTrace("down down up up");

        Root.Add(Box(400, 0, 100, 100, Noting("clicked"), new KeyFinger(Key.J)));
        Post(KeyDown, Key.J);
        RunFrames();
        Input.Post(new InputEvent(FocusLost));
        RunFrames(2);
        AssertTrace("");
    }

    [Fact]
    public void AListTakesADragFromItsButtonAndStopsAtItsEnd()
    {
        var content = new Widget("Content", Box(0, 0, 1000, 100, Noting("clicked"))).At(Align.TopLeft).Sized(1000, 100);
        var list = new ScrollView { Content = content.Rect };
        Root.Add(Box(0, 0, 200, 100, list, content));

        Post(PointerDown, 150, 50);
        RunFrames();
        Post(PointerMove, 70, 50);
        RunFrames();
        // The content can travel 1000 - 200 = 800, and the drag moved it by 80. The button under
        // the press loses its click to the list.
        Assert.Equal(0.1f, list.NormalizedPosition.X, 3);

        Post(PointerUp, 70, 50);
        Input.Post(new InputEvent(Wheel, new Vector2(70, 50), Wheel: new Vector2(0, -100)));
        Run(1);
        Assert.Equal(-800, content.Rect.AnchoredPosition.X);
        AssertTrace("");

        // The item's centre is at 500 and the view's half width is 100, so the content moves 400
        // of 800.
        list.CenterOn(content.Add(Box(450, 0, 100, 100)).Rect, 0.1f);
        Run(0.2f);
        Assert.Equal(0.5f, list.NormalizedPosition.X, 3);
    }

    [Fact]
    public void AHeldKeyIsAFingerOnlyWhileItsControlCanBeReached()
    {
        var pedal = Root.Add(
            Box(0, 0, 100, 100, new Pedal(Trace), new KeyFinger(Key.W, Key.Up) { TakesHeldKeys = true }));
        var popup = Root.Add(Box(0, 0, 500, 500).Hidden());
        // Two keys of one KeyFinger make a single finger, hence one "down".
        Post(KeyDown, Key.W);
        Post(KeyDown, Key.Up);
        RunFrames(2);
        AssertTrace("down");

        Action[] obstacles = [() => popup.Active = !popup.Active, () => pedal.Active = !pedal.Active];
        foreach (var obstacle in obstacles)
        {
            // The first call puts the obstacle in the way and the second takes it away. The keys
            // stay down throughout, so with TakesHeldKeys the pedal is pressed again without a new
            // stroke.
            obstacle();
            RunFrames(2);
            AssertTrace("up");
            obstacle();
            RunFrames(2);
            AssertTrace("down");
        }
    }

    [Fact]
    public void OneStrokeWorksOneButtonAndWhileTypingNone()
    {
        var field = new TextInput { Label = new Label() };
        Root.Add(
            Box(0, 0, 100, 100, Noting("first"), new KeyFinger(Key.E)),
            Box(200, 0, 100, 100, Noting("second"), new KeyFinger(Key.E)));
        Root.Add(Box(400, 0, 100, 100, field, new Widget("Text", field.Label)));
        void StrikeE()
        {
            Post(KeyDown, Key.E);
            Input.Post(new InputEvent(Text, Text: "e"));
            Post(KeyUp, Key.E);
            RunFrames(3);
        }

        // This stroke and the one in StrikeE are queued before any frame runs. Both must count,
        // and both go to the first of the two buttons that share the key.
        Post(KeyDown, Key.E);
        Post(KeyUp, Key.E);
        StrikeE();
        RunFrames(2);
        AssertTrace("first first");

        Click(450, 50);
        StrikeE();
        AssertTrace("");
        // A single "e" shows that the text typed before the field was clicked did not reach it.
        Assert.Equal("e", field.Text);
    }

    [Fact]
    public void DirectionKeysPushAStickJustShortOfItsRangeAndLeaveTheVirtualAxisAlone()
    {
        var stick = new Pedal(Trace);
        Root.Add(Box(100, 100, 200, 200, stick, new KeyStick { Range = 100 }));
        Post(KeyDown, Key.W);
        Post(KeyDown, Key.D);
        Run(1);

        // The box's centre is (200, 200). Two keys together push diagonally, and the distance must
        // still stay below the range of 100.
        Assert.InRange(Vector2.Distance(new Vector2(200, 200), stick.DraggedTo), 95, 99.9f);
        Assert.Equal((1, 0), (Input.Axis(Axes.Horizontal), Input.VirtualAxis(Axes.Horizontal).Value));
    }

    [Fact]
    public void ASliderInTheWorldIsHitThroughTheCamera()
    {
        Spawn(new Camera { FieldOfView = 90 });
        var slider = new Slider { Max = 100, WholeNumbers = true };
        new Widget("Sign", new Canvas { InWorld = true }, new Image { BlocksPointer = true }, slider)
        {
            LocalPosition = new(0, 0, 10),
            LocalScale = new(0.1f),
        }.Sized(200, 40).Spawn();

        // With a field of view of 90 the view is 20 units high at distance 10, or 36 pixels to a
        // unit on a 720 pixel screen. The sign is 200 × 0.1 = 20 units, so 720 pixels, wide; 180
        // to the right of its middle is three quarters along.
        Click(640 + 180, 360);
        Assert.Equal(75, slider.Value);
    }

    private sealed class Pedal(List<string> trace) : Control
    {
        public Vector2 DraggedTo { get; private set; }

        public override bool TakesDrags => true;

        public override void OnPointerDown(PointerEvent pointer) => trace.Add("down");

        public override void OnPointerUp(PointerEvent pointer) => trace.Add("up");

        /// <summary>
        /// Exits are noted for pointers numbered above 0, so the trace of the two-finger test also
        /// shows that fingers 1 and 2 got no exit.
        /// </summary>
        public override void OnPointerExit(PointerEvent pointer) => trace.AddRange(pointer.Pointer > 0 ? ["exit"] : []);

        public override void OnDrag(PointerEvent pointer) => DraggedTo = pointer.Position;
    }
}
