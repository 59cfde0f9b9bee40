using System.Runtime.InteropServices;

namespace Pelnor.Engine;

/// <summary>
/// What the player is doing in this frame. Hosts post events; they take effect when the next frame begins, and
/// whatever goes down stays down for at least one frame, however short the press.
/// </summary>
public sealed class InputState
{
    /// <summary>Units a second by which a keyboard axis follows its keys.</summary>
    private const float KeyAxisSpeed = 4;

    private const float MouseAxisPerPixel = 0.1f;

    private readonly Queue<InputEvent> posted = new();
    private readonly List<InputEvent> events = [];
    private readonly List<Touch> touches = [];
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> wentDown = [];
    private readonly HashSet<Key> wentUp = [];
    private readonly Dictionary<string, VirtualAxis> virtualAxes = [];
    private Vector2 keyAxes;
    private Vector2 pointerTravel;

    /// <summary>Where the mouse or a finger was last seen.</summary>
    public Vector2 PointerPosition { get; private set; } = new(-1);

    /// <summary>In the order in which they began.</summary>
    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    internal ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(events);

    /// <summary>Where the direction keys point, -1, 0 or 1 on each axis.</summary>
    internal Vector2 KeyDirection => new(
        Either(Key.D, Key.Right) - Either(Key.A, Key.Left),
        Either(Key.W, Key.Up) - Either(Key.S, Key.Down));

    public void Post(InputEvent inputEvent) => posted.Enqueue(inputEvent);

    /// <summary>False while a text input has the focus.</summary>
    public bool IsHeld(Key key) => !UI.WantsText && held.Contains(key);

    /// <inheritdoc cref="IsHeld"/>
    public bool WentDown(Key key) => !UI.WantsText && wentDown.Contains(key);

    /// <summary>Some key is held; false while a text input has the focus.</summary>
    public bool AnyKeyHeld => !UI.WantsText && held.Count > 0;

    /// <summary>
    /// A keyboard axis, which ramps between -1 and 1, or this frame's pointer travel. Other names read 0.
    /// </summary>
    public float Axis(string name) => name switch
    {
        Axes.Horizontal => keyAxes.X,
        Axes.Vertical => keyAxes.Y,
        Axes.MouseX => pointerTravel.X * MouseAxisPerPixel,
        Axes.MouseY => pointerTravel.Y * MouseAxisPerPixel,
        _ => 0,
    };

    /// <summary>
    /// The on-screen axis of this name, made on first use. It has nothing to do with <see cref="Axis"/>.
    /// </summary>
    public VirtualAxis VirtualAxis(string name) =>
        CollectionsMarshal.GetValueRefOrAddDefault(virtualAxes, name, out _) ??= new VirtualAxis();

    internal void BeginFrame()
    {
        events.Clear();
        wentDown.Clear();
        wentUp.Clear();
        pointerTravel = Vector2.Zero;
        touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
            touch = touch with { Phase = TouchPhase.Still };

        while (posted.TryPeek(out var next) && !MustWaitAFrame(next))
            Apply(posted.Dequeue());

        keyAxes = new Vector2(Follow(keyAxes.X, KeyDirection.X), Follow(keyAxes.Y, KeyDirection.Y));
    }

    /// <summary>The opposite key takes over from the middle, not from where the axis stood.</summary>
    private static float Follow(float value, float target) =>
        Maths.MoveTowards(value * target < 0 ? 0 : value, target, KeyAxisSpeed * Clock.RealDeltaTime);

    private int Either(Key first, Key second) => IsHeld(first) || IsHeld(second) ? 1 : 0;

    private int TouchOf(int pointer)
    {
        int index = touches.Count - 1;
        while (index >= 0 && touches[index].Pointer != pointer)
            index--;

        return index;
    }

    private bool MustWaitAFrame(in InputEvent next) => next.Kind switch
    {
        InputEventKind.KeyUp => wentDown.Contains(next.Key),
        InputEventKind.KeyDown => wentUp.Contains(next.Key),
        InputEventKind.PointerUp => PhaseOf(next.Pointer) == TouchPhase.Began,
        InputEventKind.PointerDown => PhaseOf(next.Pointer) == TouchPhase.Ended,
        _ => false,
    };

    private TouchPhase? PhaseOf(int pointer) => TouchOf(pointer) is var index and >= 0 ? touches[index].Phase : null;

    private void Apply(in InputEvent next)
    {
        switch (next.Kind)
        {
            case InputEventKind.PointerDown when TouchOf(next.Pointer) < 0:
                PointerPosition = next.Position;
                touches.Add(new Touch(next.Pointer, next.Position, TouchPhase.Began));
                break;
            case InputEventKind.PointerMove:
                MovePointer(next, TouchPhase.Moved);
                break;
            case InputEventKind.PointerUp:
                MovePointer(next, TouchPhase.Ended);
                break;
            case InputEventKind.KeyDown when held.Add(next.Key):
                wentDown.Add(next.Key);
                break;
            case InputEventKind.KeyUp:
                held.Remove(next.Key);
                wentUp.Add(next.Key);
                break;
            case InputEventKind.FocusLost:
                held.Clear();
                touches.Clear();
                break;
        }

        events.Add(next);
    }

    private void MovePointer(in InputEvent next, TouchPhase phase)
    {
        int index = TouchOf(next.Pointer);
        if (index == 0 || touches.Count == 0)
            pointerTravel += next.Position - (index == 0 ? touches[0].Position : PointerPosition);

        PointerPosition = next.Position;
        if (index >= 0)
        {
            bool keepsPhase = touches[index].Phase is TouchPhase.Began or TouchPhase.Ended;
            touches[index] = new Touch(next.Pointer, next.Position, keepsPhase ? touches[index].Phase : phase);
        }
    }
}
