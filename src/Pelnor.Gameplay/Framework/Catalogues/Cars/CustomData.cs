namespace Pelnor;

/// <summary>A catalogue of car items of one kind.</summary>
public sealed class CustomData
{
    public CUSTOM_TYPE type;
    public List<CustomModel> listItems = [];

    public List<CustomModelSave> SaveDataList => listItems.ConvertAll(item => item.ToRecord());

    /// <summary>The lowest ID among the unlocked items, or 0.</summary>
    public int FirstUnlock => listItems.FirstUnlock();

    public CustomData Copy() => new() { type = type, listItems = listItems.CopyAll() };

    public CustomModel? GetCustom(int _id) => listItems.WithId(_id);

    public void UpdateFromSaveData(List<CustomModelSave>? _saveData) =>
        listItems.ForEach(item => item.RestoreFrom(_saveData));

    public void Reset() => listItems.ForEach(item => item.ClearProgress());
}
