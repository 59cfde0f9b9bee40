using System.Runtime.CompilerServices;

namespace Pelnor.Kits;

/// <summary>
/// A named button that an on-screen control presses and a character's bindings read. Each world has its own set,
/// made on first use, so a button keeps its name for the whole run.
/// </summary>
public sealed class VirtualButton
{
    private static readonly ConditionalWeakTable<World, Dictionary<string, VirtualButton>> ByWorld = [];

    private long pressedInFrame = -1;
    private long seenInFrame = -1;
    private bool isPending;

    private VirtualButton()
    {
    }

    public bool IsHeld { get; private set; }

    /// <summary>
    /// Went down in this frame: the frame of the press, or the next one for a press made between frames. Every reader
    /// in that frame sees it.
    /// </summary>
    public bool WentDown
    {
        get
        {
            long frame = Clock.FrameCount;
            if (isPending && frame <= pressedInFrame + 1)
                seenInFrame = frame;

            isPending &= frame <= pressedInFrame + 1 && seenInFrame != frame;
            return seenInFrame == frame;
        }
    }

    /// <summary>The button of this name in the running world.</summary>
    public static VirtualButton Named(string name)
    {
        var buttons = ByWorld.GetOrCreateValue(World.Current);
        if (!buttons.TryGetValue(name, out var button))
            buttons[name] = button = new VirtualButton();

        return button;
    }

    public void Press()
    {
        if (!IsHeld)
            (pressedInFrame, isPending) = (Clock.FrameCount, true);

        IsHeld = true;
    }

    public void Release() => IsHeld = false;
}
