namespace Pelnor.Content;

/// <summary>
/// Hides the children of a widget wherever there is no car bridge, without which they would do nothing.
/// </summary>
public sealed class CityOnly : UiComponent
{
    protected override void OnEnabled() => OnLateFrame();

    /// <summary>By size rather than by their switches, which belong to the game's rules.</summary>
    protected override void OnLateFrame()
    {
        var scale = CarController.Instance.Exists() ? Vector3.One : Vector3.Zero;
        if (Rect.LocalScale != scale)
            Rect.LocalScale = scale;
    }
}
