namespace Pelnor.Engine;

/// <summary>Lays out the canvases, hands them the player's input and turns them into triangles.</summary>
public sealed class UiSystem
{
    private readonly List<Canvas> canvases = [];
    private readonly CanvasPainter painter = new();

    /// <summary>Everything on the screen canvases, as of the last <see cref="BuildMeshes"/>.</summary>
    public CanvasMesh Overlay { get; } = new();

    public List<WorldPanel> WorldPanels { get; } = [];

    /// <summary>A text input has the focus, so keys only type.</summary>
    public bool WantsText => Focus != null;

    /// <summary>Turns a label's text into the text that it shows.</summary>
    public Func<string, string>? Translate { get; set; }

    internal TextInput? Focus { get; set; }

    internal PointerRouter Pointers { get; } = new();

    internal KeyRouter Keys { get; } = new();

    internal int CanvasCount => canvases.Count;

    /// <summary>The topmost widget that stops the pointer at a screen point.</summary>
    public Widget? HitTest(Vector2 point)
    {
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (HitTest(canvases[i].Widget, point) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>The widget that a press at a screen point would go to.</summary>
    public Widget? PressTarget(Vector2 point) => Control.Nearest(HitTest(point), static _ => true);

    /// <summary>Brings every active canvas up to date. The frame does this by itself after the late hooks.</summary>
    public void UpdateLayout()
    {
        foreach (var canvas in canvases)
            Layout(canvas.Transform);
    }

    /// <summary>Called by a host that draws, once after each frame.</summary>
    public void BuildMeshes()
    {
        Overlay.Clear();
        WorldPanels.Clear();
        painter.BeginFrame();
        foreach (var canvas in canvases)
        {
            if (canvas.InWorld)
                WorldPanels.Add(painter.PaintInWorld(canvas));
            else
                painter.PaintOnScreen(canvas, Overlay);
        }
    }

    internal void Add(Canvas canvas)
    {
        int after = canvases.FindLastIndex(other => Rank(other) <= Rank(canvas));
        canvases.Insert(after + 1, canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void DispatchInput()
    {
        foreach (var inputEvent in Input.Events)
        {
            Focus?.Receive(inputEvent);
            Pointers.Route(inputEvent);
            if (inputEvent.Kind == InputEventKind.FocusLost)
                Keys.CallOffPresses();
        }

        Pointers.UpdateHover();
        Keys.Update();
    }

    private static int Rank(Canvas canvas) => canvas.InWorld ? int.MinValue : canvas.Order;

    private static void Layout(Transform node)
    {
        var components = node.Object.Components;
        for (int i = 0; i < components.Count; i++)
            (components[i] as UiComponent)?.Constrain();

        foreach (var child in node.Children)
        {
            if (child.Object.Active)
                Layout(child);
        }

        for (int i = 0; i < components.Count; i++)
            (components[i] as UiComponent)?.Arrange();
    }

    private static Widget? HitTest(Widget widget, Vector2 point)
    {
        if (widget.Get<ClipArea>() != null && !Covers(widget, point))
            return null;

        for (int i = widget.Rect.ChildCount - 1; i >= 0; i--)
        {
            if (widget.Rect.Children[i].Object is Widget { Active: true } child && HitTest(child, point) is { } hit)
                return hit;
        }

        return widget.Get<Graphic>() is { Enabled: true, BlocksPointer: true } && Covers(widget, point) ? widget : null;
    }

    private static bool Covers(Widget widget, Vector2 point) =>
        widget.Rect.TryScreenToLocal(point, out var local) && widget.Rect.Area.Contains(local);
}
