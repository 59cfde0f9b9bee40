namespace Pelnor.Engine;

/// <summary>
/// An object of the interface. Its methods chain, so that a screen is written as one nested expression.
/// </summary>
public sealed class Widget(string name, params ReadOnlySpan<Entity?> parts) : SceneObject(name, new UiRect(), parts)
{
    public UiRect Rect => (UiRect)Transform;

    /// <summary>
    /// While clear, this widget and those below it still cover what is behind them but take no input.
    /// </summary>
    public bool Interactive { get; set; } = true;

    /// <summary>A tint of this subtree that only the eye sees.</summary>
    internal Color DrawTint { get; set; } = Color.White;

    /// <summary>A scale about the centre that only the eye sees.</summary>
    internal float DrawScale { get; set; } = 1;

    public Widget Sized(float width, float height)
    {
        Rect.Size = new Vector2(width, height);
        return this;
    }

    /// <summary>Pins a point of this widget to the same point of its parent, and then moves it.</summary>
    public Widget At(Vector2 anchor, float x = 0, float y = 0)
    {
        Rect.AnchorMin = Rect.AnchorMax = Rect.Pivot = anchor;
        Rect.AnchoredPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Stretches over the parent, short of a margin.</summary>
    public Widget Fill(Insets margin = default)
    {
        (Rect.AnchorMin, Rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        Rect.ExtraSize = -margin.Total;
        Rect.AnchoredPosition = margin.BottomLeft - margin.Total * Rect.Pivot;
        return this;
    }

    public Widget With(params ReadOnlySpan<Entity?> parts)
    {
        Add(parts);
        return this;
    }

    public Widget Named(string name)
    {
        Name = name;
        return this;
    }

    public Widget Hidden()
    {
        Active = false;
        return this;
    }

    /// <summary>Hands out this widget, or the first component of a kind on or below it, to fill a field.</summary>
    public Widget Bind<T>(out T field)
    {
        var parts = this.Subtree(includeInactive: true).SelectMany(below => below.Components).Prepend<Entity>(this);
        field = parts.OfType<T>().FirstOrDefault()
            ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");
        return this;
    }
}
