/*
 * Carries the characters' progress between the live list and its save records, matching the two by
 * ID.
 */
namespace Pelnor;

/// <summary>The catalogue of characters.</summary>
public sealed class CharacterData
{
    public List<CharacterModel> listCharacters = [];

    public List<CharacterModelSave> SaveDataList => listCharacters.ConvertAll(character => character.ToRecord());

    /// <summary>The lowest ID among the unlocked characters, or 0.</summary>
    public int FirstUnlock => listCharacters.FirstUnlock();

    public CharacterData Copy() => new() { listCharacters = listCharacters.CopyAll() };

    public void UpdateFromSaveData(List<CharacterModelSave>? _saveData)
    {
        foreach (var character in listCharacters)
        {
            var saved = _saveData?.Find(record => record.ID == character.ID);
            character.Restore(saved);
            // Must come before RestoreItems, which walks these lists and skips any that is still
            // null.
            character.LinkClothingLists();
            // With no save at all the clothing keeps its present state; a save that merely lacks
            // this character still restores its items, from null.
            if (_saveData != null)
                character.RestoreItems(saved);
        }
    }

    public void Reset() => listCharacters.ForEach(character => character.ClearProgress());
}
