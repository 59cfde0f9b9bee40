/*
 * Works widgets from the keyboard by making a Press for a KeyFinger, as a touch would. Fingers
 * join the list when enabled, and UiSystem runs Update after the frame's pointer events. Update
 * carries on or ends the presses under way before it starts new ones, and both passes claim keys
 * in one shared set.
 */
namespace Pelnor.Engine;

/// <summary>Presses and releases the controls that have keys. A key works one control at a time.</summary>
internal sealed class KeyRouter
{
    private readonly List<KeyFinger> fingers = [];
    private readonly HashSet<Key> taken = [];

    public int Count => fingers.Count;

    public void Add(KeyFinger finger)
    {
        if (!fingers.Contains(finger))
            fingers.Add(finger);
    }

    public void Update()
    {
        taken.Clear();
        for (int i = 0; i < fingers.Count; i++)
            FollowPress(fingers[i]);
        for (int i = 0; i < fingers.Count; i++)
            TryPress(fingers[i]);

        fingers.RemoveAll(static finger => !finger.IsRunning && finger.Press == null);
    }

    /// <summary>Lets go of every control without clicking it.</summary>
    public void CallOffPresses()
    {
        // Loops over a copy, since Release runs handlers that may enable another KeyFinger and so
        // add to the list.
        foreach (var finger in fingers.ToArray())
        {
            finger.Press?.Release(over: null);
            finger.Press = null;
        }
    }

    private void FollowPress(KeyFinger finger)
    {
        if (finger.Press is not { } press)
            return;

        bool reachable = finger.IsReachable;
        if (reachable && FreeKey(finger, heldCounts: true) != Key.None)
        {
            Take(finger);
            press.MoveTo(finger.FingerPosition);
            return;
        }

        finger.Press = null;
        // A widget still in reach is released over itself and can be clicked; one now covered or
        // switched off gets null, hence no click.
        press.Release(reachable ? finger.Widget : null);
    }

    private void TryPress(KeyFinger finger)
    {
        var key = finger.Press == null ? FreeKey(finger, finger.TakesHeldKeys) : Key.None;
        if (key == Key.None || !finger.IsReachable)
            return;

        Take(finger);
        // Starts at the middle and moves afterwards, so that a stick receives its offset as a
        // first drag.
        finger.Press = new Press(-(int)key, finger.Middle, finger.Widget);
        finger.Press.MoveTo(finger.FingerPosition);
    }

    private void Take(KeyFinger finger)
    {
        // Claims the idle keys too: while W holds a stick, A cannot start a press on another
        // finger.
        foreach (var key in finger.Keys)
            taken.Add(key);
    }

    private Key FreeKey(KeyFinger finger, bool heldCounts)
    {
        foreach (var key in finger.Keys)
        {
            if (!taken.Contains(key) && (heldCounts ? Input.IsHeld(key) : Input.WentDown(key)))
                return key;
        }

        return Key.None;
    }
}
