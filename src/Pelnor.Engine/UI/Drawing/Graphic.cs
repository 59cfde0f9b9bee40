namespace Pelnor.Engine;

/// <summary>The part of a widget that is seen. A widget has at most one.</summary>
public abstract class Graphic : UiComponent
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Stops the pointer anywhere in its rectangle, even where it is transparent.</summary>
    public bool BlocksPointer { get; set; }

    internal abstract void Draw(CanvasPainter painter);
}
