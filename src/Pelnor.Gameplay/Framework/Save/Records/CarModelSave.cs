/*
 * Carries one car's state between the game and the save, as plain fields that the Car table in
 * SaveLayout reads and assigns by reference. A field without a row in that table is not stored.
 */
namespace Pelnor;

/// <summary>What the save keeps of one <see cref="CarModel"/>.</summary>
[Serializable]
public sealed class CarModelSave
{
    public int ID = 1;
    public int Ads;
    public int Card;
    public int PriceAds;
    public int PriceCard;
    public bool Unlock = true;

    public int wheelID;
    public int colorId;
    public int upperID;
    public int frontBumperID;
    public int sideBumperID;
    public int rearBumperID;
    public int spoilerID;

    public List<CustomModelSave>? listColor = [];
    public List<CustomModelSave>? listWheel = [];
    public List<CustomModelSave>? listUpper = [];
    public List<CustomModelSave>? listFrontBumper = [];
    public List<CustomModelSave>? listSideBumper = [];
    public List<CustomModelSave>? listRearBumper = [];
    public List<CustomModelSave>? listSpoiler = [];

    /// <summary>
    /// Defaults like this one hold only for a car made with new. Decoding skips the initialisers,
    /// so a stored car that lacks the member gets 0 here.
    /// </summary>
    public float durability = LocalConfig.maxDurabilityCarPlayer;
    public bool impactDoorLeft;
    public bool impactDoorRight;
    public int speedLevel;
    public int accelLevel;
    public int nitroLevel;
    public int steerLevel;
    public float energyConsumption;
    public float currentEnergy = CarModel.FullTank;
    public int totalRepair;
    public int totalFuel;

    public void UpgradeSpeed() => speedLevel++;

    public void UpgradeAccel() => accelLevel++;

    public void UpgradeNitro() => nitroLevel++;

    public void UpgradeSteer() => steerLevel++;

    /// <summary>
    /// Returns the car's own list, so changes to it are changes to the car. Null means either a
    /// type without a case here or a list that is itself null.
    /// </summary>
    internal List<CustomModelSave>? Items(CUSTOM_TYPE type) => type switch
    {
        CUSTOM_TYPE.COLOR => listColor,
        CUSTOM_TYPE.SPOILER => listSpoiler,
        CUSTOM_TYPE.HOOD => listUpper,
        CUSTOM_TYPE.FRONT => listFrontBumper,
        CUSTOM_TYPE.REAR => listRearBumper,
        CUSTOM_TYPE.WHEEL => listWheel,
        _ => null,
    };
}
