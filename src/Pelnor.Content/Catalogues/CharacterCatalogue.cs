/*
 * Builds the characters, each with five lists of clothes and a starting outfit. Read passes the
 * whole file along with each entry, so that Character can read the shared clothes lists again
 * through Clothes and Garment. Each character thus holds separate garment objects, with the mesh
 * and materials looked up for its own key.
 */
using static CUSTOM_CHARACTER_TYPE;

namespace Pelnor.Content;

/// <summary>The characters. The file lists the clothes once, and each character gets a wardrobe of its own.</summary>
internal static class CharacterCatalogue
{
    public const string File = "Data/characters.json";

    public static CharacterData Read(DataEntry file) =>
        new() { listCharacters = file.EachUnique("characters", "key", entry => Character(entry, file)) };

    private static CharacterModel Character(DataEntry entry, DataEntry file)
    {
        string key = entry.Text("key");
        var character = new CharacterModel
        {
            Description = entry.Text("about"),
            Source = entry.Asset<Template>("model"),
            Thumb = entry.Asset<Sprite>("thumb"),
            Glass = Clothes(file, "glasses", GLASS, key),
            Hair = Clothes(file, "hair", HAIR, key),
            Hat = Clothes(file, "hats", HAT, key),
            Shirt = Clothes(file, "shirts", SHIRT, key),
            Pant = Clothes(file, "trousers", PANT, key),
            GlassID = 1,
            HairID = 1,
        };
        // These wait until the initializer is done, because each looks its garment up in the
        // wardrobe just built. Glasses and hair are not named in the entry and start at 1.
        character.HatID = Worn(entry, "hat", character.Hat);
        character.ShirtID = Worn(entry, "shirt", character.Shirt);
        character.PantID = Worn(entry, "trousers", character.Pant);

        // A new player's first save is made from these lists.
        character.LinkClothingLists();

        // The character screen lets the player choose anyone, so no kind of price is allowed.
        return entry.Listed(character);
    }

    private static CharacterCustomData Clothes(DataEntry file, string list, CUSTOM_CHARACTER_TYPE slot, string key) =>
        new() { listItems = file.EachUnique(list, "name", entry => Garment(entry, slot, key)) };

    private static CharacterCustomModel Garment(DataEntry entry, CUSTOM_CHARACTER_TYPE slot, string wearer)
    {
        var garment = new CharacterCustomModel(entry.Number)
        {
            Type = slot,
            Mesh = entry.Asset<Mesh>("mesh", wearer),
            Materials = entry.Assets<Material>("materials", wearer),
        };
        return entry.Listed(garment, PRICE_TYPE.GOLD, PRICE_TYPE.ADS);
    }

    /// <summary>
    /// The entry names a garment but the character stores an ID, so the name is matched against
    /// this wardrobe's items and the ID of the match is returned.
    /// </summary>
    private static int Worn(DataEntry entry, string slot, CharacterCustomData clothes) =>
        entry.OneOf(slot, clothes.listItems, item => item.Name).ID;
}
