namespace Pelnor;

/// <summary>One car: its tuning, the items that fit it, and the state that the player has left it in.</summary>
public sealed class CarModel : CarModelBase
{
    public const float FullTank = 100;

    /// <summary>
    /// Repairs and refuels cost more each time; storing no more than this lowers their price at a reload.
    /// </summary>
    private const int MostServicesStored = 3;

    /// <summary>
    /// The catalogues of body parts. Cars that name the same one share its unlocks. The upper is the hood.
    /// </summary>
    public CustomData? Upper, FrontBumper, SideBumper, RearBumper, Spoiler;

    /// <summary>This car's own copies of the global wheels and colours.</summary>
    public List<CustomModel>? ListWheel, ListColor;

    /// <summary>After a merge, the very lists of the catalogues of body parts.</summary>
    public List<CustomModel>? ListUpper, ListFrontBumper, ListSideBumper, ListRearBumper, ListSpoiler;

    /// <summary>The fitted items; 0 where none has been chosen.</summary>
    public int WheelID, ColorID, UpperID, FrontBumperID, SideBumperID, RearBumperID, SpoilerID;

    public int Mass, Size;
    public string Type = "";
    public float Durability = LocalConfig.maxDurabilityCarPlayer;
    public CAR_CLASS Class = CAR_CLASS.A;
    public bool ABS, TCS, ESP, AT;

    /// <summary>Top speed in km/h.</summary>
    public float BaseSpeed;

    /// <summary>Engine torque, in per cent of <see cref="LocalConfig.baseAccel"/>.</summary>
    public float BaseAccel;

    public float BaseNitro, BaseSteer;

    /// <summary>Fuel used per metre.</summary>
    public float EnergyConsumption;

    /// <summary>Fuel left, out of <see cref="FullTank"/>.</summary>
    public float CurrentEnergy;

    /// <summary>The door has been knocked open.</summary>
    public bool ImpactDoorLeft, ImpactDoorRight;

    public UpgradeItem Speed = new("Speed"), Accel = new("Accel"), Nitro = new("Nitro"), Steer = new("Steer");
    public int SpeedLevel, AccelLevel, NitroLevel, SteerLevel;

    /// <summary>Gold for the first repair and the first refuel.</summary>
    public float BasePriceRepair, BasePriceFuel;

    /// <summary>The repairs and refuels paid for so far.</summary>
    public int TotalRepair, TotalFuel;

    /// <summary>A downloadable replacement for the car's template.</summary>
    public TemplateDownload? _carAsset;

    public CustomModel? CurrentUpper => Upper?.listItems.Chosen(UpperID);

    public CustomModel? CurrentFrontBumper => FrontBumper?.listItems.Chosen(FrontBumperID);

    public CustomModel? CurrentSideBumper => SideBumper?.listItems.Chosen(SideBumperID);

    public CustomModel? CurrentRearBumper => RearBumper?.listItems.Chosen(RearBumperID);

    public CustomModel? CurrentSpoiler => Spoiler?.listItems.Chosen(SpoilerID);

    public void LoadRemoteCar() => _carAsset?.Invoke(template => Source = template ?? Source);

    /// <summary>Points the lists of body parts at the lists of their catalogues.</summary>
    public void LinkPartLists()
    {
        ListUpper = Upper?.listItems;
        ListFrontBumper = FrontBumper?.listItems;
        ListSideBumper = SideBumper?.listItems;
        ListRearBumper = RearBumper?.listItems;
        ListSpoiler = Spoiler?.listItems;
    }

    internal List<CustomModel>? Items(CUSTOM_TYPE type) => type switch
    {
        CUSTOM_TYPE.COLOR => ListColor,
        CUSTOM_TYPE.SPOILER => ListSpoiler,
        CUSTOM_TYPE.HOOD => ListUpper,
        CUSTOM_TYPE.FRONT => ListFrontBumper,
        CUSTOM_TYPE.REAR => ListRearBumper,
        CUSTOM_TYPE.WHEEL => ListWheel,
        _ => null,
    };

    internal void Fit(CUSTOM_TYPE type, int itemId)
    {
        switch (type)
        {
            case CUSTOM_TYPE.COLOR: ColorID = itemId; break;
            case CUSTOM_TYPE.SPOILER: SpoilerID = itemId; break;
            case CUSTOM_TYPE.HOOD: UpperID = itemId; break;
            case CUSTOM_TYPE.FRONT: FrontBumperID = itemId; break;
            case CUSTOM_TYPE.REAR: RearBumperID = itemId; break;
            case CUSTOM_TYPE.WHEEL: WheelID = itemId; break;
        }
    }

    internal override CarModel Copy()
    {
        var copy = (CarModel)base.Copy();
        copy.ListWheel = ListWheel?.CopyAll();
        copy.ListColor = ListColor?.CopyAll();
        (copy.Speed, copy.Accel, copy.Nitro, copy.Steer) = (Speed.Copy(), Accel.Copy(), Nitro.Copy(), Steer.Copy());
        return copy;
    }

    /// <summary>
    /// Takes the car's own state from its record. Without one it is locked, bare, whole and full of fuel.
    /// </summary>
    internal void Restore(CarModelSave? saved)
    {
        saved ??= new CarModelSave { Unlock = false, energyConsumption = EnergyConsumption };
        Unlock = saved.Unlock;
        CurrentAds = saved.Ads;
        CurrentCard = saved.Card;
        WheelID = saved.wheelID;
        ColorID = saved.colorId;
        UpperID = saved.upperID;
        FrontBumperID = saved.frontBumperID;
        SideBumperID = saved.sideBumperID;
        RearBumperID = saved.rearBumperID;
        SpoilerID = saved.spoilerID;
        Durability = saved.durability;
        ImpactDoorLeft = saved.impactDoorLeft;
        ImpactDoorRight = saved.impactDoorRight;
        SpeedLevel = saved.speedLevel;
        AccelLevel = saved.accelLevel;
        NitroLevel = saved.nitroLevel;
        SteerLevel = saved.steerLevel;
        EnergyConsumption = saved.energyConsumption;
        CurrentEnergy = saved.currentEnergy;
        TotalRepair = saved.totalRepair;
        TotalFuel = saved.totalFuel;
    }

    internal void RestoreItems(CarModelSave? saved)
    {
        Restore(ListWheel, saved?.listWheel, withAdsPrice: false);
        Restore(ListColor, saved?.listColor);
        Restore(ListUpper, saved?.listUpper);
        Restore(ListFrontBumper, saved?.listFrontBumper);
        Restore(ListSideBumper, saved?.listSideBumper);
        Restore(ListRearBumper, saved?.listRearBumper);
        Restore(ListSpoiler, saved?.listSpoiler);
    }

    internal CarModelSave ToRecord() => new()
    {
        ID = ID,
        Ads = CurrentAds,
        Card = CurrentCard,
        Unlock = Unlock,
        wheelID = WheelID,
        colorId = ColorID > 0 ? ColorID : BaseColor,
        upperID = UpperID,
        frontBumperID = FrontBumperID,
        sideBumperID = SideBumperID,
        rearBumperID = RearBumperID,
        spoilerID = SpoilerID,
        listColor = Records(ListColor, ColorID),
        listWheel = Records(ListWheel, WheelID),
        listUpper = Records(ListUpper, UpperID),
        listFrontBumper = Records(ListFrontBumper, FrontBumperID),
        listSideBumper = Records(ListSideBumper, SideBumperID),
        listRearBumper = Records(ListRearBumper, RearBumperID),
        listSpoiler = Records(ListSpoiler, SpoilerID),
        durability = Durability,
        impactDoorLeft = ImpactDoorLeft,
        impactDoorRight = ImpactDoorRight,
        speedLevel = SpeedLevel,
        accelLevel = AccelLevel,
        nitroLevel = NitroLevel,
        steerLevel = SteerLevel,
        energyConsumption = EnergyConsumption,
        currentEnergy = CurrentEnergy,
        totalRepair = Math.Min(TotalRepair, MostServicesStored),
        totalFuel = Math.Min(TotalFuel, MostServicesStored),
    };

    /// <summary>
    /// A wheel's price in ads is worked out afresh at each load, so the car's factor can never compound.
    /// </summary>
    private static void Restore(List<CustomModel>? items, List<CustomModelSave>? records, bool withAdsPrice = true)
    {
        foreach (var item in items ?? [])
        {
            if (item.RestoreFrom(records) is not { } saved)
                continue;

            item.PriceCard = saved.PriceCard;
            if (withAdsPrice)
                item.PriceAds = saved.PriceAds;
        }
    }

    private static List<CustomModelSave>? Records(List<CustomModel>? items, int fittedId) => items?.ConvertAll(item =>
    {
        var record = item.ToRecord();
        record.Unlock |= item.ID == fittedId;
        record.PriceAds = item.PriceAds;
        record.PriceCard = item.PriceCard;
        return record;
    });
}
