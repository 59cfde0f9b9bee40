/// <summary>One piece of clothing.</summary>
public sealed class CharacterCustomModel : Unlockable
{
    public Mesh? Mesh;
    public Material[] Materials = [];
    public CUSTOM_CHARACTER_TYPE Type;
    public int TargetID;
    public REWARD_TYPE TargetType;

    public CharacterCustomModel(int id) => ID = id;

    /// <summary>Takes progress and prices from this item's record. Without one it is locked and not begun.</summary>
    internal void RestoreFrom(List<CharacterCustomModelSave>? records)
    {
        var saved = records?.Find(record => record.ID == ID) ?? new() { PriceAds = PriceAds, PriceCard = PriceCard };
        Unlock = saved.Unlock;
        CurrentAds = saved.Ads;
        CurrentCard = saved.Card;
        PriceAds = saved.PriceAds;
        PriceCard = saved.PriceCard;
    }

    internal CharacterCustomModelSave ToRecord(int characterId, bool worn) => new()
    {
        ID = ID,
        CharacterId = characterId,
        Unlock = Unlock || worn,
        Ads = CurrentAds,
        Card = CurrentCard,
        PriceAds = PriceAds,
        PriceCard = PriceCard,
    };
}
