/*
 * Carries one character's state and clothing lists as plain fields, which the Character table in
 * SaveLayout stores and fills by name.
 */
namespace Pelnor;

/// <summary>What the save keeps of one <see cref="CharacterModel"/>.</summary>
[Serializable]
public sealed class CharacterModelSave
{
    public int ID = 1;
    public int Ads;
    public int Card;
    public int PriceAds;
    public int PriceCard;
    public bool Unlock = true;

    public int glassID;
    public int hairID;
    public int hatID;
    public int pantID;
    public int shirtID;
    public int skinID;

    /// <summary>
    /// The empty list is for new characters; a decoded one whose save lacks this member has null.
    /// </summary>
    public List<CharacterCustomModelSave>? listGlass = [];
    public List<CharacterCustomModelSave>? listHair = [];
    public List<CharacterCustomModelSave>? listHat = [];
    public List<CharacterCustomModelSave>? listPant = [];
    public List<CharacterCustomModelSave>? listShirt = [];
    public List<CharacterCustomModelSave>? listSkin = [];
}
