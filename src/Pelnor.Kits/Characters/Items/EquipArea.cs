namespace Pelnor.Kits;

/// <summary>A row of slots for a character's equipment, of which one is in hand.</summary>
public sealed class EquipArea : Component
{
    /// <summary>The picture of what each slot holds.</summary>
    public List<Sprite?> Icons { get; } = [];

    public int SelectedSlot { get; private set; }

    /// <summary>A slot has been chosen, by its index; whoever fills the slots puts its item in hand.</summary>
    public Signal<int> Selected { get; } = [];

    /// <summary>Replaces the slots.</summary>
    public void SetSlots(IEnumerable<Sprite?> icons)
    {
        Icons.Clear();
        Icons.AddRange(icons);
        SelectedSlot = Math.Clamp(SelectedSlot, 0, Math.Max(0, Icons.Count - 1));
    }

    /// <summary>A slot that does not exist changes nothing.</summary>
    public void SelectSlot(int slot)
    {
        if (slot < 0 || slot >= Icons.Count)
            return;

        SelectedSlot = slot;
        Selected.Invoke(slot);
    }

    /// <summary>Marks a slot as the one in hand without choosing it again.</summary>
    public void ShowSlot(int slot) => SelectedSlot = slot >= 0 && slot < Icons.Count ? slot : SelectedSlot;
}
