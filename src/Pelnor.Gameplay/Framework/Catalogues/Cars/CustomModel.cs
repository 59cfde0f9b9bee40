namespace Pelnor;

/// <summary>One item for a car: a colour, a wheel or a body part.</summary>
public class CustomModel : Unlockable
{
    /// <summary>A colour's paint.</summary>
    public Material? Mat;

    public CUSTOM_TYPE Type;

    /// <summary>The model of a wheel or a body part.</summary>
    public Template? Source;

    public Sprite? Thumb;

    /// <summary>A colour's swatch.</summary>
    public Color ColorCode;

    public int TargetID;
    public REWARD_TYPE TargetType;

    public CustomModel()
    {
    }

    public CustomModel(int id) => ID = id;

    /// <summary>
    /// Takes the player's progress from this item's record, which it returns. Without one it is locked.
    /// </summary>
    internal CustomModelSave? RestoreFrom(List<CustomModelSave>? records)
    {
        var saved = records?.Find(record => record.ID == ID);
        Unlock = saved?.Unlock ?? false;
        CurrentAds = saved?.Ads ?? CurrentAds;
        CurrentCard = saved?.Card ?? CurrentCard;
        return saved;
    }

    internal CustomModelSave ToRecord() =>
        new() { ID = ID, CarId = CardId, Unlock = Unlock, Ads = CurrentAds, Card = CurrentCard };
}
