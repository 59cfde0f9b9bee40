namespace Pelnor.Engine;

/// <summary>A component of a <see cref="Engine.Widget"/>.</summary>
public abstract class UiComponent : Component
{
    public Widget Widget => (Widget)Object;

    public UiRect Rect => (UiRect)Transform;

    /// <summary>Each frame, parents before children: pass sizes down.</summary>
    internal virtual void Constrain()
    {
    }

    /// <summary>Each frame, children before parents: place the children and take on a size.</summary>
    internal virtual void Arrange()
    {
    }
}
