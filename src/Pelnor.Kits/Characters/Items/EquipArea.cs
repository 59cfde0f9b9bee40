namespace Pelnor.Kits;

/// <summary>A row of slots for a character's equipment, of which one is in hand.</summary>
public sealed class EquipArea : Component
{
    /// <summary>The picture of what each slot holds.</summary>
    public List<Sprite?> Icons { get; } = [];

    public int SelectedSlot { get; private set; }

    /// <summary>Raised with the slot at every choice of one that exists, also of the one already chosen.</summary>
    public Signal<int> SlotSelected { get; } = [];

    /// <summary>A slot that does not exist changes nothing.</summary>
    public void SelectSlot(int slot)
    {
        if (slot < 0 || slot >= Icons.Count)
            return;

        SelectedSlot = slot;
        SlotSelected.Invoke(slot);
    }
}
