/*
 * Holds the tables that saving and loading share. SaveFormat asks Of for the codec of the root
 * class, and that codec walks its rows, reading or assigning each field through a ref lambda. A
 * row pairs a stored name with a field; the field's type picks the codec unless the row names one.
 * Item codecs are passed into the tables that contain them, from clothing and car parts up to
 * Player. Static fields are initialised in textual order, so a codec must stand above the tables
 * that use it, or they would receive null and the class would fail to initialise.
 */
namespace Pelnor;

/// <summary>
/// The save file's layout: every type that it may hold, with the names and the order of the members. The names are
/// spelt out so that renaming a field cannot break existing saves. A member may be added: older saves read it as zero.
/// </summary>
internal static class SaveLayout
{
    /// <summary>
    /// Saves hold the bare number, so the enum's values must keep their meaning: Left stays 0 and
    /// Right stays 1. EnumCodec reinterprets the value as an int, which works only for enums of 32
    /// bits; BitCast throws for other sizes.
    /// </summary>
    private static readonly EnumCodec<DriveDirect> SteeringSide = new("Pelnor.DriveDirect");
    private static readonly EnumCodec<DriveMobile> SteeringKind = new("Pelnor.DriveMobile");
    /// <summary>
    /// Shared by Mode and Level: the first value in a stream describes the enum, and later ones
    /// from either table point back to that description.
    /// </summary>
    private static readonly EnumCodec<LEVEL_MODE> ModeKind = new("LEVEL_MODE");
    private static readonly EnumCodec<WeaponCustomType> WeaponKind = new("WeaponCustomType");

    /// <summary>
    /// Each row is a call to Add, and the type of the field behind the ref chooses the overload.
    /// Changing a field from int to float therefore changes the stored type as well, and the int in
    /// an older save is then refused as a mismatch instead of being converted.
    /// </summary>
    private static readonly RecordCodec<CustomModelSave> CarItem = new("Pelnor.CustomModelSave")
    {
        { "ID", x => ref x.ID },
        { "CarId", x => ref x.CarId },
        { "Unlock", x => ref x.Unlock },
        { "Ads", x => ref x.Ads },
        { "Card", x => ref x.Card },
        { "PriceAds", x => ref x.PriceAds },
        { "PriceCard", x => ref x.PriceCard },
    };

    /// <summary>
    /// Rows are written in this order, but read by name, so moving one does not harm older saves. A
    /// renamed row finds nothing and quietly leaves zero or null, whereas a changed class name
    /// makes Expect throw. The rows that name CarItem have List fields, so Add wraps that codec in
    /// a ListCodec for each of them.
    /// </summary>
    private static readonly RecordCodec<CarModelSave> Car = new("Pelnor.CarModelSave")
    {
        { "ID", x => ref x.ID },
        { "Ads", x => ref x.Ads },
        { "Card", x => ref x.Card },
        { "PriceAds", x => ref x.PriceAds },
        { "PriceCard", x => ref x.PriceCard },
        { "Unlock", x => ref x.Unlock },
        { "wheelID", x => ref x.wheelID },
        { "colorId", x => ref x.colorId },
        { "upperID", x => ref x.upperID },
        { "frontBumperID", x => ref x.frontBumperID },
        { "sideBumperID", x => ref x.sideBumperID },
        { "rearBumperID", x => ref x.rearBumperID },
        { "spoilerID", x => ref x.spoilerID },
        { "listColor", x => ref x.listColor, CarItem },
        { "listWheel", x => ref x.listWheel, CarItem },
        { "listUpper", x => ref x.listUpper, CarItem },
        { "listFrontBumper", x => ref x.listFrontBumper, CarItem },
        { "listSideBumper", x => ref x.listSideBumper, CarItem },
        { "listRearBumper", x => ref x.listRearBumper, CarItem },
        { "listSpoiler", x => ref x.listSpoiler, CarItem },
        { "durability", x => ref x.durability },
        { "impactDoorLeft", x => ref x.impactDoorLeft },
        { "impactDoorRight", x => ref x.impactDoorRight },
        { "speedLevel", x => ref x.speedLevel },
        { "accelLevel", x => ref x.accelLevel },
        { "nitroLevel", x => ref x.nitroLevel },
        { "steerLevel", x => ref x.steerLevel },
        { "energyConsumption", x => ref x.energyConsumption },
        { "currentEnergy", x => ref x.currentEnergy },
        { "totalRepair", x => ref x.totalRepair },
        { "totalFuel", x => ref x.totalFuel },
    };

    /// <summary>
    /// The class lives outside the Pelnor namespace, and the stored name says so. Expect compares
    /// full names, so adding the prefix here would refuse the clothing in existing saves.
    /// </summary>
    private static readonly RecordCodec<CharacterCustomModelSave> Clothing = new("CharacterCustomModelSave")
    {
        { "ID", x => ref x.ID },
        { "CharacterId", x => ref x.CharacterId },
        { "Unlock", x => ref x.Unlock },
        { "Ads", x => ref x.Ads },
        { "Card", x => ref x.Card },
        { "PriceAds", x => ref x.PriceAds },
        { "PriceCard", x => ref x.PriceCard },
    };

    /// <summary>
    /// Each list that is read spends its array's length from one budget of 10,000 slots for the
    /// whole stream. For example, 20 characters with six lists of 10 pieces cost 20 + 1,200 slots,
    /// so a table with more or longer lists uses up the limit faster.
    /// </summary>
    private static readonly RecordCodec<CharacterModelSave> Character = new("Pelnor.CharacterModelSave")
    {
        { "ID", x => ref x.ID },
        { "Ads", x => ref x.Ads },
        { "Card", x => ref x.Card },
        { "PriceAds", x => ref x.PriceAds },
        { "PriceCard", x => ref x.PriceCard },
        { "Unlock", x => ref x.Unlock },
        { "glassID", x => ref x.glassID },
        { "hairID", x => ref x.hairID },
        { "hatID", x => ref x.hatID },
        { "pantID", x => ref x.pantID },
        { "shirtID", x => ref x.shirtID },
        { "skinID", x => ref x.skinID },
        { "listGlass", x => ref x.listGlass, Clothing },
        { "listHair", x => ref x.listHair, Clothing },
        { "listHat", x => ref x.listHat, Clothing },
        { "listPant", x => ref x.listPant, Clothing },
        { "listShirt", x => ref x.listShirt, Clothing },
        { "listSkin", x => ref x.listSkin, Clothing },
    };

    /// <summary>
    /// The mode row names its codec because no shorter Add accepts an enum. The value is written in
    /// place as a small class record, between unlock and currentLevel, and not queued for later.
    /// </summary>
    private static readonly RecordCodec<LevelModeSave> Mode = new("Pelnor.LevelModeSave")
    {
        { "ID", x => ref x.ID },
        { "name", x => ref x.name },
        { "unlock", x => ref x.unlock },
        { "mode", x => ref x.mode, ModeKind },
        { "currentLevel", x => ref x.currentLevel },
    };

    /// <summary>
    /// Names are stored once per stream. Each level after the first starts with 9 bytes (record
    /// kind, id and the id of the description), and a repeated Mode value takes 13: the same 9 and
    /// its 4-byte number.
    /// </summary>
    private static readonly RecordCodec<LevelModelSave> Level = new("Pelnor.LevelModelSave")
    {
        { "ID", x => ref x.ID },
        { "Time", x => ref x.Time },
        { "Coin", x => ref x.Coin },
        { "BestTime", x => ref x.BestTime },
        { "Star", x => ref x.Star },
        { "FirstTime", x => ref x.FirstTime },
        { "Unlock", x => ref x.Unlock },
        { "Mode", x => ref x.Mode, ModeKind },
    };

    /// <summary>
    /// Target and Current are floats, so NaN or infinity in a save comes back as 0.
    /// </summary>
    private static readonly RecordCodec<AchievementModelSave> Achievement = new("Pelnor.AchievementModelSave")
    {
        { "ID", x => ref x.ID },
        { "Target", x => ref x.Target },
        { "Current", x => ref x.Current },
        { "Unlock", x => ref x.Unlock },
        { "GetReward", x => ref x.GetReward },
    };

    private static readonly RecordCodec<RewardModelSave> Reward = new("Pelnor.RewardModelSave")
    {
        { "ID", x => ref x.ID },
        { "IsCollect", x => ref x.IsCollect },
    };

    /// <summary>
    /// ListCodec drops null entries when it reads, so a list can come back shorter than it was
    /// stored and a weapon's position in it can shift.
    /// </summary>
    private static readonly RecordCodec<WeaponModelSave> Weapon = new("WeaponModelSave")
    {
        { "Name", x => ref x.Name },
        { "ID", x => ref x.ID },
        { "WeaponType", x => ref x.WeaponType, WeaponKind },
        { "CurrentAmmo", x => ref x.CurrentAmmo },
        { "TotalAmmo", x => ref x.TotalAmmo },
        { "AmmoInClip", x => ref x.AmmoInClip },
    };

    private static readonly RecordCodec<CustomQuestSave> Quest = new("CustomQuestSave")
    {
        { "ID", x => ref x.ID },
        { "Unlock", x => ref x.Unlock },
        { "Completed", x => ref x.Completed },
        { "Reward", x => ref x.Reward },
        { "Step", x => ref x.Step },
        { "IsTutorial", x => ref x.IsTutorial },
    };

    /// <summary>
    /// Reading runs no constructor, so a stored configuration that lacks one of these rows gets
    /// zero or false there, not the class's default. FillGaps steps in only when the whole object
    /// is missing.
    /// </summary>
    private static readonly RecordCodec<RemoteConfig> Remote = new("Pelnor.RemoteConfig")
    {
        { "Version", x => ref x.Version },
        { "ShowUMP", x => ref x.ShowUMP },
        { "UseAdmobInter", x => ref x.UseAdmobInter },
        { "UseAdmobInterSplash", x => ref x.UseAdmobInterSplash },
        { "UseAdmodInterStartLevel", x => ref x.UseAdmodInterStartLevel },
        { "UseAdmobReward", x => ref x.UseAdmobReward },
        { "UseAdmobBanner", x => ref x.UseAdmobBanner },
        { "UseAdmobMrec", x => ref x.UseAdmobMrec },
        { "ShowInter", x => ref x.ShowInter },
        { "InterFromLevel", x => ref x.InterFromLevel },
        { "InterStartFromLevel", x => ref x.InterStartFromLevel },
        { "BannerSizeScale", x => ref x.BannerSizeScale },
        { "BannerSize", x => ref x.BannerSize },
        { "DurationBetweenAds", x => ref x.DurationBetweenAds },
        { "TimeFirstInter", x => ref x.TimeFirstInter },
        { "TimeLoadOpenAds", x => ref x.TimeLoadOpenAds },
        { "TimeAutoCloseAge", x => ref x.TimeAutoCloseAge },
        { "TimeShowCloseAge", x => ref x.TimeShowCloseAge },
        { "TimeLoadInter", x => ref x.TimeLoadInter },
        { "TimeLoadInterDelay", x => ref x.TimeLoadInterDelay },
        { "TimeLoadNativeAds", x => ref x.TimeLoadNativeAds },
        { "LogLevelDetail", x => ref x.LogLevelDetail },
        { "TimeClaimReward", x => ref x.TimeClaimReward },
        { "TimeShowPopup", x => ref x.TimeShowPopup },
    };

    /// <summary>
    /// FillGaps runs once, after the last row has been read. The remoteConfig row passes a record
    /// codec for a single object, so it stores a reference to one record; the list rows pass theirs
    /// for a List field and get a ListCodec. Lists get no such repair: one that the save lacks
    /// stays null.
    /// </summary>
    private static readonly RecordCodec<PlayerModel> Player = new("Pelnor.PlayerModel", FillGaps)
    {
        { "name", x => ref x.name },
        { "age", x => ref x.age },
        { "sound", x => ref x.sound },
        { "music", x => ref x.music },
        { "quality", x => ref x.quality },
        { "vibrate", x => ref x.vibrate },
        { "driveDirect", x => ref x.driveDirect, SteeringSide },
        { "driveType", x => ref x.driveType, SteeringKind },
        { "currentGold", x => ref x.currentGold },
        { "currentGem", x => ref x.currentGem },
        { "currentCar", x => ref x.currentCar },
        { "currentCharacter", x => ref x.currentCharacter },
        { "currentLevel", x => ref x.currentLevel },
        { "currentMode", x => ref x.currentMode },
        { "currentWheel", x => ref x.currentWheel },
        { "currentDecal", x => ref x.currentDecal },
        { "currentColor", x => ref x.currentColor },
        { "chooseAge", x => ref x.chooseAge },
        { "chooseLang", x => ref x.chooseLang },
        { "firstStart", x => ref x.firstStart },
        { "guideStep", x => ref x.guideStep },
        { "showRate", x => ref x.showRate },
        { "removeAds", x => ref x.removeAds },
        { "completeCount", x => ref x.completeCount },
        { "spinCount", x => ref x.spinCount },
        { "gachaCount", x => ref x.gachaCount },
        { "failCount", x => ref x.failCount },
        { "currentQuest", x => ref x.currentQuest },
        { "berettaAmmo", x => ref x.berettaAmmo },
        { "achievementCount", x => ref x.achievementCount },
        { "dayLogin", x => ref x.dayLogin },
        { "dailyReward", x => ref x.dailyReward },
        { "dailyRewardShow", x => ref x.dailyRewardShow },
        { "dailyGacha", x => ref x.dailyGacha },
        { "lastLogin", x => ref x.lastLogin },
        { "lastClaim", x => ref x.lastClaim },
        { "freeCoin", x => ref x.freeCoin },
        { "lastClaimAchievement", x => ref x.lastClaimAchievement },
        { "carAchievement", x => ref x.carAchievement },
        { "remoteConfig", x => ref x.remoteConfig, Remote },
        { "listMode", x => ref x.listMode, Mode },
        { "levelData", x => ref x.levelData, Level },
        { "listCar", x => ref x.listCar, Car },
        { "listCharacter", x => ref x.listCharacter, Character },
        { "listQuest", x => ref x.listQuest, Quest },
        { "listAchievement", x => ref x.listAchievement, Achievement },
        { "listReward", x => ref x.listReward, Reward },
        { "listWeapon", x => ref x.listWeapon, Weapon },
        { "version", x => ref x.version },
    };

    /// <summary>
    /// Has to follow the tables: placed above them it would capture nulls, which OfType skips, and
    /// Of would find nothing. A new table must be added here only if its class is to be encoded or
    /// decoded as a root, since nested classes are reached through the rows that name them.
    /// </summary>
    private static readonly object[] Records =
        [Player, Remote, Car, CarItem, Character, Clothing, Mode, Level, Achievement, Reward, Weapon, Quest];

    /// <summary>
    /// Matches the exact type argument, so asking for a base or derived class of a listed one
    /// throws. The first match wins, which means that a second table for the same class would never
    /// be returned.
    /// </summary>
    public static RecordCodec<T> Of<T>() where T : class =>
        Records.OfType<RecordCodec<T>>().FirstOrDefault()
        ?? throw new NotSupportedException($"{typeof(T).Name} is not part of the save.");

    /// <summary>A configuration of zeros would switch features off, so a missing one gets the defaults.</summary>
    private static void FillGaps(PlayerModel player) => player.remoteConfig ??= new RemoteConfig();
}
