namespace Pelnor.Playtest;

/// <summary>Working the interface with the mouse and the keyboard, through the game's own hit test.</summary>
public static class Pointing
{
    /// <summary>How long a player waits for a control to slide in or come clear.</summary>
    private const float Patience = 5;

    private const int DragFrames = 10;

    extension(GameDriver game)
    {
        /// <summary>Whether a label with this text is switched on.</summary>
        public bool Shows(string text) => Scenes.FindAll<Label>().Any(label => label.Enabled && label.Text == text);

        /// <summary>Whether a control with this name, or this text on it, could be pressed now.</summary>
        public bool CanClick(string name) => Reachable(name) != null;

        /// <summary>The middle of a control, once it can be pressed and has come to rest.</summary>
        public Vector2 PointOf(string name)
        {
            Vector2? before = null;
            Vector2? now = null;
            game.Until(
                () =>
                {
                    (before, now) = (now, Reachable(name)?.Rect.WorldArea.Center);
                    return now != null && now == before;
                },
                Patience,
                $"a control '{name}' that can be pressed");
            return now!.Value;
        }

        /// <summary>Fails when the control is missing or covered.</summary>
        public void Click(string name) => game.Click(game.PointOf(name));

        public void Click(Vector2 point)
        {
            game.PressMouse(point);
            game.Frame();
            game.ReleaseMouse(point);
            game.Frame();
        }

        public void Drag(Vector2 from, Vector2 to)
        {
            game.PressMouse(from);
            for (int step = 1; step <= DragFrames; step++)
            {
                game.Frame();
                game.MoveMouse(Vector2.Lerp(from, to, (float)step / DragFrames));
            }

            game.Frame();
            game.ReleaseMouse(to);
            game.Frame();
        }

        public void Type(string text)
        {
            Input.Post(new InputEvent(InputEventKind.Text, Text: text));
            game.Frame();
        }
    }

    /// <summary>Those that could be pressed now.</summary>
    public static IEnumerable<Widget> ReachableControls() => Controls().Where(IsReachable);

    private static IEnumerable<Widget> Controls() => Scenes.FindAll<Control>().Select(control => control.Widget);

    private static bool IsReachable(Widget widget) => UI.PressTarget(widget.Rect.WorldArea.Center) == widget;

    private static Widget? Reachable(string name) => Controls()
        .Where(widget => widget.Name == name || widget.GetInChildren<Label>()?.Text == name)
        .FirstOrDefault(IsReachable);
}
