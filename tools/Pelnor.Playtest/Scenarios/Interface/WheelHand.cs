using Worandel;

namespace Pelnor.Playtest;

/// <summary>Works the weapon wheel as a player does: Tab opens it, and a drag of its knob toward a slot chooses.</summary>
public static class WheelHand
{
    /// <summary>Canvas units of the drag from the knob toward a slot.</summary>
    private const float Reach = 40;

    /// <summary>Opens the wheel, if it is shut, and closes it on the first slot that holds such an item.</summary>
    public static void Take(GameDriver game, InventoryWheel wheel, Func<InventoryItem, bool> which, string what)
    {
        if (!wheel.IsWheelOpen)
        {
            game.Tap(Key.Tab);
            game.Wait(0.3f);
        }

        game.Expect(wheel.IsWheelOpen, "the wheel open");
        var slot = wheel.WheelItemInstances.First(slot => slot.Item is { } item && which(item));
        Choose(game, wheel, slot.Rotation);
        game.Expect(!wheel.IsWheelOpen, $"the wheel shut on the {what}");
    }

    /// <summary>Drags the knob toward a slot and lets go, which closes the wheel on it.</summary>
    public static void Choose(GameDriver game, InventoryWheel wheel, float degrees)
    {
        PointAt(game, wheel, degrees, hold: false);
        game.Wait(0.3f);
    }

    public static void PointAt(GameDriver game, InventoryWheel wheel, float degrees, bool hold)
    {
        var from = Knob(wheel);
        var to = from + Toward(degrees, wheel);
        game.PressMouse(from);
        for (int step = 1; step <= 8; step++)
        {
            game.Frame();
            game.MoveMouse(Vector2.Lerp(from, to, step / 8f));
        }

        game.Wait(0.2f);
        if (!hold)
            game.ReleaseMouse(to);
    }

    public static Vector2 Knob(InventoryWheel wheel) => wheel.joystick!.knob.WorldArea.Center;

    /// <summary>Screen pixels from the knob toward a slot's middle, clockwise from the top.</summary>
    public static Vector2 Toward(float degrees, InventoryWheel wheel)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad);
        return new Vector2(sin, cos) * Reach * wheel.joystick!.Rect.Scale.X;
    }
}
