namespace Pelnor.Content;

/// <summary>Shows a widget only while the player holds a gun up, as the sight.</summary>
public sealed class ShownWhileAiming : UiComponent
{
    protected override void OnEnabled() => OnLateFrame();

    /// <summary>By size rather than by their switches, which belong to the game's rules.</summary>
    protected override void OnLateFrame()
    {
        var player = CharacterIngameController.Instance.OrNull()?.player.OrNull();
        bool aiming = player != null && player.Object.ActiveInHierarchy && player.Get<ShooterManager>() is
        {
            IsAiming: true,
        };
        var scale = aiming ? Vector3.One : Vector3.Zero;
        if (Rect.LocalScale != scale)
            Rect.LocalScale = scale;
    }
}
