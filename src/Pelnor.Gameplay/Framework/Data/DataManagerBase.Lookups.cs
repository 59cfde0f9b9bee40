namespace Pelnor;

// Selections, counts and lookups. Each gives the first match, or null. Those whose names end in "Save", and GetQuest,
// read the player's records, and so show the state at the last save.
public abstract partial class DataManagerBase
{
    public CarModel? CurrentCar => cars?.listCars.Chosen(_player.currentCar);

    public CarModelSave? CurrentCarSave =>
        _player.listCar?.Find(record => record.ID == _player.currentCar || _player.currentCar <= 0);

    public CharacterModel? CurrentCharacter => characters?.listCharacters.Chosen(_player.currentCharacter);

    public CharacterModelSave? CurrentCharacterSave =>
        _player.listCharacter?.Find(record => record.ID == _player.currentCharacter || _player.currentCharacter <= 0);

    public LevelModel? CurrentLevel => _player.currentLevel > 0
        ? GetLevel(_player.currentLevel, (LEVEL_MODE)_player.currentMode)
        : AllLevels.FirstOrDefault();

    public LevelMode? CurrentMode => GetMode((LEVEL_MODE)_player.currentMode);

    /// <summary>The global catalogue's item for the wheel that was fitted at the last save.</summary>
    public CustomModel? CurrentWheel => CurrentCarSave is { } car ? wheels?.GetCustom(car.wheelID) : null;

    /// <summary>The global catalogue's item for the colour that was chosen at the last save.</summary>
    public CustomModel? CurrentColor => CurrentCarSave is { } car ? colors?.GetCustom(car.colorId) : null;

    public int TotalCar => GetCarList.Count;

    public int TotalCarUnlock => GetCarList.Count(car => car.Unlock);

    public int TotalCharacter => characterData?.listCharacters.Count ?? 0;

    public int TotalLevel => AllLevels.Count;

    public int TotalLevelUnlock => AllLevels.Count(level => level.Unlock);

    public int TotalMode => levels?.Modes.Count ?? 0;

    public int TotalWheel => wheels?.listItems.Count ?? 0;

    public int TotalColor => colors?.listItems.Count ?? 0;

    public int TotalUpper => CurrentCar?.Upper?.listItems.Count ?? 0;

    public int TotalFront => CurrentCar?.FrontBumper?.listItems.Count ?? 0;

    public int TotalRear => CurrentCar?.RearBumper?.listItems.Count ?? 0;

    public int TotalSpoiler => CurrentCar?.Spoiler?.listItems.Count ?? 0;

    public int TotalGlass => CurrentCharacter?.ListGlass?.Count ?? 0;

    public int TotalHair => CurrentCharacter?.ListHair?.Count ?? 0;

    public int TotalHat => CurrentCharacter?.ListHat?.Count ?? 0;

    public int TotalShirt => CurrentCharacter?.ListShirt?.Count ?? 0;

    public int TotalPant => CurrentCharacter?.ListPant?.Count ?? 0;

    public List<CarModel> GetCarList => cars?.listCars ?? [];

    public List<CarModel> GetCarListOriginal => carData?.listCars ?? [];

    public List<AchievementModel> GetAchievementList => achievements?.listAchievements ?? [];

    /// <summary>Fresh copies of all the wheels, for one car to own.</summary>
    public List<CustomModel>? GetWheelList => wheels?.listItems.CopyAll();

    /// <summary>Fresh copies of all the colours, for one car to own.</summary>
    public List<CustomModel>? GetColorList => colors?.listItems.CopyAll();

    /// <summary>The player has come far enough to be shown interstitials.</summary>
    public bool IsInter => Math.Max(_player.completeCount, _player.currentQuest) >= remoteConfig.InterFromLevel;

    public bool IsInterStart => TotalLevelUnlock >= remoteConfig.InterStartFromLevel;

    protected List<LevelModel> AllLevels => levels?.AllLevels ?? [];

    /// <summary>A car or its neighbour: one step past either end of the catalogue wraps round to the other.</summary>
    public CarModel? GetCar(int carId, int offset = 0)
    {
        int id = (carId + offset) % (TotalCar + 1);
        if (id == 0)
            id = offset < 0 ? TotalCar : 1;

        return GetCarList.WithId(id);
    }

    public CharacterModel? GetCharacter(int id) => characters?.listCharacters.WithId(id);

    public LevelModel? GetLevel(int _levelId) => AllLevels.WithId(_levelId);

    public LevelModel? GetLevel(int _levelId, LEVEL_MODE _mode) =>
        AllLevels.Find(level => level.ID == _levelId && level.Mode == _mode);

    public LevelMode? GetMode(LEVEL_MODE _mode) => levels?.Modes.Find(mode => mode.Mode == _mode);

    public CustomQuestSave? GetQuest(int questID) => _player.listQuest?.Find(record => record.ID == questID);

    public WeaponModel? GetWeapon(WeaponCustomType _type) =>
        weapons?.listWeapons.Find(weapon => weapon.weaponType == _type);

    /// <summary>
    /// A body part of the current car, or a wheel or colour of the global catalogues. Those two never show what the
    /// player owns: <see cref="GetCurrentItemSave"/> does.
    /// </summary>
    public CustomModel? GetCustom(CUSTOM_TYPE type, int _id) => type is CUSTOM_TYPE.COLOR or CUSTOM_TYPE.WHEEL
        ? customs.FindLast(catalogue => catalogue.type == type)?.GetCustom(_id)
        : CurrentCar?.Items(type).WithId(_id);

    public CustomModel? GetColor(int colorId) => GetCustom(CUSTOM_TYPE.COLOR, colorId);

    public CustomModel? GetSpoiler(int spoilerId) => GetCustom(CUSTOM_TYPE.SPOILER, spoilerId);

    public CustomModel? GetHood(int hoodId) => GetCustom(CUSTOM_TYPE.HOOD, hoodId);

    public CustomModel? GetFront(int frontId) => GetCustom(CUSTOM_TYPE.FRONT, frontId);

    public CustomModel? GetRear(int rearId) => GetCustom(CUSTOM_TYPE.REAR, rearId);

    public CustomModel? GetWheel(int wheelId) => GetCustom(CUSTOM_TYPE.WHEEL, wheelId);

    public CustomModel? BaseColor(int carId) => GetCar(carId) is { } car ? colors?.GetCustom(car.BaseColor) : null;

    public CharacterCustomModel? GetCharacterCustom(CUSTOM_CHARACTER_TYPE type, int id) =>
        CurrentCharacter?.Items(type).WithId(id);

    public CustomModelSave? GetCurrentItemSave(CustomModel _item) =>
        CurrentCarSave?.Items(_item.Type)?.Find(record => record.ID == _item.ID);

    /// <summary>Only for the clothing that is on sale: hats, shirts and trousers.</summary>
    public CharacterCustomModelSave? GetCurrentCharacterItemSave(CharacterCustomModel _item)
    {
        var records = _item.Type switch
        {
            CUSTOM_CHARACTER_TYPE.HAT => CurrentCharacterSave?.listHat,
            CUSTOM_CHARACTER_TYPE.SHIRT => CurrentCharacterSave?.listShirt,
            CUSTOM_CHARACTER_TYPE.PANT => CurrentCharacterSave?.listPant,
            _ => null,
        };
        return records?.Find(record => record.ID == _item.ID);
    }
}
