/*
 * Gives interface tests their canvas, input and trace. Posted events wait until frames are run;
 * what the controls then do is added to Trace by callbacks such as those of Noting.
 */
namespace Pelnor.Engine.Tests;

/// <summary>A world with one screen canvas, and a mouse and keyboard to work it.</summary>
public abstract class UiTest : WorldTest
{
    protected UiTest() => Root.Spawn();

    protected Widget Root { get; } = new("Canvas", new Canvas());

    protected List<string> Trace { get; } = [];

    /// <summary>
    /// The image that blocks the pointer makes the box catch clicks over its whole area, even
    /// without a control in it. Positions count from the canvas's bottom left corner.
    /// </summary>
    protected static Widget Box(float x, float y, float width, float height, params ReadOnlySpan<Entity?> parts) =>
        new Widget("Box", new Image { BlocksPointer = true }).At(Align.BottomLeft, x, y).Sized(width, height)
            .With(parts);

    protected static void Post(InputEventKind kind, float x, float y, int pointer = InputEvent.Mouse) =>
        Input.Post(new InputEvent(kind, new Vector2(x, y), pointer));

    protected static void Post(InputEventKind kind, Key key) => Input.Post(new InputEvent(kind, Key: key));

    protected Button Noting(string name) => new() { OnClick = { () => Trace.Add(name) } };

    /// <summary>A click of no duration.</summary>
    protected void Click(float x, float y)
    {
        Post(InputEventKind.PointerDown, x, y);
        Post(InputEventKind.PointerUp, x, y);
        RunFrames(2);
    }

    protected void AssertTrace(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Trace));
        // Emptied so that the next check sees only what happened after this one.
        Trace.Clear();
    }
}
