namespace Pelnor.Content;

/// <summary>
/// Hides the children of a widget until a label among them has something to say, such as the objective's distance,
/// which only a target to point at gives it.
/// </summary>
public sealed class ShownWhileLabelled : UiComponent
{
    public Label? label;

    protected override void OnEnabled() => OnLateFrame();

    /// <summary>By size rather than by their switches, which belong to the game's rules.</summary>
    protected override void OnLateFrame()
    {
        var scale = string.IsNullOrEmpty(label?.Text) ? Vector3.Zero : Vector3.One;
        if (Rect.LocalScale != scale)
            Rect.LocalScale = scale;
    }
}
