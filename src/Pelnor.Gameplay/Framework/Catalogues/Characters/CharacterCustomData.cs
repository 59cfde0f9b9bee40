/// <summary>A catalogue of clothing for one slot.</summary>
public sealed class CharacterCustomData
{
    public List<CharacterCustomModel> listItems = [];

    /// <summary>The lowest ID among the unlocked items, or 0.</summary>
    public int FirstUnlock => listItems.FirstUnlock();

    /// <summary>An ID that lies outside the list gives the first item.</summary>
    public CharacterCustomModel? GetItemById(int id) =>
        id > listItems.Count ? listItems.FirstOrDefault() : listItems.Chosen(id);

    /// <summary>Numbers the items from 1 and gives them their slot.</summary>
    public void SetID(CUSTOM_CHARACTER_TYPE TYPE)
    {
        foreach (var (index, item) in listItems.Index())
        {
            item.ID = index + 1;
            item.Type = TYPE;
        }
    }
}
