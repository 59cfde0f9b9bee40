namespace Pelnor.Content;

/// <summary>
/// Hides the children of a widget wherever there is no car bridge, which is to say outside the town: on the circuit
/// the town's buttons would do nothing, and its map, quest banner and objective would tell of a place far off.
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
