namespace Pelnor.Content;

/// <summary>Hides a widget while the player drives, as the held item's panel, which the car's controls replace.</summary>
public sealed class ShownWhileOnFoot : UiComponent
{
    protected override void OnEnabled() => OnLateFrame();

    /// <summary>By size rather than by their switches, which belong to the game's rules.</summary>
    protected override void OnLateFrame()
    {
        var city = CharacterIngameController.Instance.OrNull();
        var scale = city is { isOnCar: false } && city.player.OrNull() != null ? Vector3.One : Vector3.Zero;
        if (Rect.LocalScale != scale)
            Rect.LocalScale = scale;
    }
}
