namespace Pelnor;

/// <summary>One character, with its wardrobe and what it wears.</summary>
public sealed class CharacterModel : CharacterModelBase
{
    /// <summary>The catalogues of clothing. Characters that name the same one share its unlocks.</summary>
    public CharacterCustomData? Glass, Hair, Hat, Pant, Shirt, Skin;

    /// <summary>After a merge, the very lists of the catalogues of clothing.</summary>
    public List<CharacterCustomModel>? ListGlass, ListHair, ListHat, ListPant, ListShirt, ListSkin;

    /// <summary>The worn items; 0 or less where none has been chosen.</summary>
    public int GlassID, HairID, HatID, PantID, ShirtID, SkinID;

    public CharacterCustomModel? CurrentGlass => Glass?.listItems.Chosen(GlassID);

    public CharacterCustomModel? CurrentHair => Hair?.listItems.Chosen(HairID);

    public CharacterCustomModel? CurrentHat => Hat?.listItems.Chosen(HatID);

    public CharacterCustomModel? CurrentPant => Pant?.listItems.Chosen(PantID);

    public CharacterCustomModel? CurrentShirt => Shirt?.listItems.Chosen(ShirtID);

    public CharacterCustomModel? CurrentSkin => Skin?.listItems.Chosen(SkinID);

    /// <summary>Points the lists of clothing at the lists of their catalogues.</summary>
    public void LinkClothingLists()
    {
        ListGlass = Glass?.listItems;
        ListHair = Hair?.listItems;
        ListHat = Hat?.listItems;
        ListPant = Pant?.listItems;
        ListShirt = Shirt?.listItems;
        ListSkin = Skin?.listItems;
    }

    internal List<CharacterCustomModel>? Items(CUSTOM_CHARACTER_TYPE type) => type switch
    {
        CUSTOM_CHARACTER_TYPE.GLASS => ListGlass,
        CUSTOM_CHARACTER_TYPE.HAIR => ListHair,
        CUSTOM_CHARACTER_TYPE.HAT => ListHat,
        CUSTOM_CHARACTER_TYPE.SHIRT => ListShirt,
        CUSTOM_CHARACTER_TYPE.PANT => ListPant,
        CUSTOM_CHARACTER_TYPE.SKIN => ListSkin,
        _ => null,
    };

    /// <summary>Takes the character's own state from its record. Without one it is locked and stays dressed.</summary>
    internal void Restore(CharacterModelSave? saved)
    {
        Unlock = false;
        ClearProgress();
        if (saved == null)
            return;

        Unlock = saved.Unlock;
        CurrentAds = saved.Ads;
        CurrentCard = saved.Card;
        GlassID = Wearable(saved.glassID, Glass);
        HairID = Wearable(saved.hairID, Hair);
        HatID = Wearable(saved.hatID, Hat);
        PantID = Wearable(saved.pantID, Pant);
        ShirtID = Wearable(saved.shirtID, Shirt);
        SkinID = Wearable(saved.skinID, Skin);
    }

    internal void RestoreItems(CharacterModelSave? saved)
    {
        ListGlass?.ForEach(item => item.RestoreFrom(saved?.listGlass));
        ListHair?.ForEach(item => item.RestoreFrom(saved?.listHair));
        ListHat?.ForEach(item => item.RestoreFrom(saved?.listHat));
        ListPant?.ForEach(item => item.RestoreFrom(saved?.listPant));
        ListShirt?.ForEach(item => item.RestoreFrom(saved?.listShirt));
        ListSkin?.ForEach(item => item.RestoreFrom(saved?.listSkin));
    }

    internal CharacterModelSave ToRecord() => new()
    {
        ID = ID,
        Ads = CurrentAds,
        Card = CurrentCard,
        Unlock = Unlock,
        glassID = GlassID,
        hairID = HairID,
        hatID = HatID,
        pantID = PantID,
        shirtID = ShirtID,
        skinID = SkinID,
        listGlass = Records(ListGlass, GlassID),
        listHair = Records(ListHair, HairID),
        listHat = Records(ListHat, HatID),
        listPant = Records(ListPant, PantID),
        listShirt = Records(ListShirt, ShirtID),
        listSkin = Records(ListSkin, SkinID),
    };

    /// <summary>An item past the end of its catalogue is exchanged for the first.</summary>
    private static int Wearable(int itemId, CharacterCustomData? catalogue) =>
        itemId > catalogue?.listItems.Count ? 1 : itemId;

    private List<CharacterCustomModelSave>? Records(List<CharacterCustomModel>? items, int wornId) =>
        items?.ConvertAll(item => item.ToRecord(ID, worn: item.ID == wornId));
}
