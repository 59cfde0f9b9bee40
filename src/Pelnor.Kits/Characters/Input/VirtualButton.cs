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

    private VirtualButton()
    {
    }

    public bool IsHeld { get; private set; }

    /// <summary>Went down in this frame. A press from the interface lands before the frame's hooks run.</summary>
    public bool WentDown => pressedInFrame == Clock.FrameCount;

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
            pressedInFrame = Clock.FrameCount;

        IsHeld = true;
    }

    public void Release() => IsHeld = false;
}
