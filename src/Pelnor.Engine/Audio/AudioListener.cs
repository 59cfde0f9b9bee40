namespace Pelnor.Engine;

/// <summary>
/// The ears for positional sources. Of several, the one enabled last hears; with none, only flat sources sound.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>A carried listener faces as its carrier does, so that left on the screen is left in the ear.</summary>
    internal Vector3 Right => (Transform.Parent ?? Transform).Right;

    protected override void OnEnabled() => Audio.Listeners.Add(this);

    protected override void OnDisabled() => Audio.Listeners.Remove(this);
}
