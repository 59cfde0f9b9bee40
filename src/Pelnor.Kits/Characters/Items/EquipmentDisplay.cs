/*
 * Copies the selected slot's picture to an image when Refresh is called, fading it in.
 */
namespace Pelnor.Kits;

/// <summary>Shows what a character has in hand.</summary>
public sealed class EquipmentDisplay : Component
{
    public required Image Icon { get; init; }

    public EquipArea? Area { get; set; }

    public void Refresh(float fadeSeconds)
    {
        Icon.Sprite = Area?.Icons.ElementAtOrDefault(Area.SelectedSlot);
        // Zero alpha also keeps the image unseen when the slot or area is missing.
        Icon.Color = Color.White with { A = 0 };
        if (Icon.Sprite != null)
            Icon.TweenAlpha(1, fadeSeconds);
    }
}
