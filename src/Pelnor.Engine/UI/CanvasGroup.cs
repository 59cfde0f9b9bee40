namespace Pelnor.Engine;

/// <summary>Fades a widget together with everything below it.</summary>
public sealed class CanvasGroup : UiComponent
{
    public float Alpha { get; set; } = 1;
}
