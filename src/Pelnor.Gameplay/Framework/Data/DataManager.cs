namespace Pelnor;

/// <summary>
/// The game's way of changing what the player owns and has done. An operation saves only where it says so, and one
/// whose entry does not exist changes nothing.
/// </summary>
public sealed class DataManager : DataManagerBase
{
    private const float AchievementSaveDelay = 1;
    private const float DurabilitySaveDelay = 1.5f;
    private const float CollectSaveDelay = 2;

    /// <summary>The version of the data, which the version label shows.</summary>
    public int version;

    public string appID_ios = "", bundle_android = "";

    /// <summary>The garage and the city are loaded as downloadable content.</summary>
    public bool useAddressable;

    /// <summary>The last <see cref="SetLevelData"/> ran past the end of its mode.</summary>
    public bool isUnlockMode;

    /// <summary>Exists from the creation of the base scene on.</summary>
    public static DataManager Instance { get; private set; } = null!;

    public bool ClaimAllAchievement => GetAchievementList.TrueForAll(task => task.GetReward);

    public bool AnyAchievementComplete => GetLastAchievementUnlock() != null;

    public bool RemoveAds => _player.removeAds;

    public bool DisabledAds => !_player.remoteConfig.ShowInter;

    public bool UseAdmobBanner => _player.remoteConfig.UseAdmobBanner;

    public bool UseNativeBanner => AdsController.Instance.OrNull() is not { useSmallBanner: true };

    public bool ShowDaily => _player.ShowDaily;

    private List<RewardModel> Rewards => rewardDatas?.listItems ?? [];

    /// <summary>Saves once the player has stopped picking things up for a moment.</summary>
    public void SaveDataCollect() => PostponeSave(CollectSaveDelay);

    /// <summary>Adds to the current car's durability, and saves once the blows have stopped.</summary>
    public void UpdateDurabilityCar(float value)
    {
        if (value == 0)
            return;

        if (CurrentCar is { } car)
        {
            car.Durability =
                Math.Clamp(car.Durability + value, LocalConfig.minDurabilityCar, LocalConfig.maxDurabilityCarPlayer);
        }

        PostponeSave(DurabilitySaveDelay);
    }

    /// <summary>Sets the current car's fuel.</summary>
    public void UpdateFuelCar(float value) => CurrentCar?.CurrentEnergy = MathF.Max(0, value);

    public void UpdateTotalFuel() => CurrentCar?.TotalFuel += 1;

    public void UpdateTotalRepair() => CurrentCar?.TotalRepair += 1;

    public void UpdateImpactCar(bool isDoorLeft, bool isImpact)
    {
        if (isDoorLeft)
            CurrentCar?.ImpactDoorLeft = isImpact;
        else
            CurrentCar?.ImpactDoorRight = isImpact;
    }

    /// <summary>A car is being driven, the player's own or one taken from the traffic, and it has fuel.</summary>
    public bool CheckFuel() =>
        CarController.Instance.OrNull()?._carController.OrNull() is { } driven
        && (driven.isCarBot ? driven.energy : CurrentCar?.CurrentEnergy) > 0;

    /// <summary>A car is being driven, and it is not wrecked.</summary>
    public bool CheckDurability() =>
        CarController.Instance.OrNull() is { } bridge
        && bridge._carController.Exists()
        && (bridge._carController.isCarBot ? bridge.durabilityCarBot : CurrentCar?.Durability) > 0;

    public void UnlockCar(int carId) => Unlock(GetCarList, carId);

    public void UnlockAllCar() => GetCarList.ForEach(car => car.Unlock = true);

    public void UnlockWheel(int wheelId) => Unlock(CurrentCar?.ListWheel, wheelId);

    public void UnlockColor(int colorId) => Unlock(CurrentCar?.ListColor, colorId);

    public void UnlockUpper(int upperId) => Unlock(CurrentCar?.ListUpper, upperId);

    public void UnlockFrontBumper(int frontBumperId) => Unlock(CurrentCar?.ListFrontBumper, frontBumperId);

    public void UnlockSideBumper(int sideBumperId) => Unlock(CurrentCar?.ListSideBumper, sideBumperId);

    public void UnlockRearBumper(int rearBumperId) => Unlock(CurrentCar?.ListRearBumper, rearBumperId);

    public void UnlockSpoiler(int spoilerId) => Unlock(CurrentCar?.ListSpoiler, spoilerId);

    public void UnlockHat(int hatId) => Unlock(CurrentCharacter?.ListHat, hatId);

    public void UnlockShirt(int shirtId) => Unlock(CurrentCharacter?.ListShirt, shirtId);

    public void UnlockPant(int pantId) => Unlock(CurrentCharacter?.ListPant, pantId);

    /// <summary>Saves at once.</summary>
    public void UnlockAllLevel()
    {
        levels?.UnlockAllMode(all: true);
        Save();
    }

    /// <summary>Fits an item to the current car.</summary>
    public void SetCustomizeCar(int itemId, CUSTOM_TYPE type) => CurrentCar?.Fit(type, itemId);

    /// <summary>Sets how many ads have been watched towards a car.</summary>
    public void UpdateAdsCar(int _value, int _carId) => GetCarList.WithId(_carId)?.CurrentAds = _value;

    /// <summary>Sets how many ads have been watched towards an item on the current car.</summary>
    public void UpdateAdsItem(CustomModel _item, int _value) =>
        CurrentCar?.Items(_item.Type).WithId(_item.ID)?.CurrentAds = _value;

    /// <summary>
    /// Sets how many ads have been watched towards the current character's clothing. Skins have no count.
    /// </summary>
    public void UpdateAdsCharacterItem(CharacterCustomModel _item, int _value)
    {
        if (_item.Type != CUSTOM_CHARACTER_TYPE.SKIN)
            GetCharacterCustom(_item.Type, _item.ID)?.CurrentAds = _value;
    }

    /// <summary>Counts a win, moves on to the mode's next level or back to its first, and saves at once.</summary>
    public void SetLevelData()
    {
        isUnlockMode = false;
        var mode = CurrentLevel?.Mode;
        var next = AllLevels
            .Where(level => level.Mode == mode && level.ID > _player.currentLevel)
            .MinBy(level => level.ID);
        if (next is { ID: not 0 })
        {
            _player.currentLevel = next.ID;
            next.Unlock = true;
        }
        else if (levels != null && TotalMode > _player.currentMode)
        {
            isUnlockMode = true;
            levels.UnlockMode(_player.currentMode);
            _player.currentLevel = levels.FirstLevel(_player.currentMode)?.ID ?? _player.currentLevel;
        }

        _player.completeCount++;
        Save();
    }

    public AchievementModel? GetAchievement(ACHIEVEMENT_TYPE type) =>
        GetAchievementList.Find(task => task.Type == type);

    /// <summary>The last task that is done and not yet claimed.</summary>
    public AchievementModel? GetLastAchievementUnlock() => GetAchievementList.FindLast(task => task.AwaitsClaim);

    /// <summary>Sets a task's progress, and saves a moment later.</summary>
    public void SetAchievement(int _id, float _value)
    {
        GetAchievementList.WithId(_id)?.Current = _value;
        CallAfter(AchievementSaveDelay, Save);
    }

    /// <summary>Pays a task's reward, once.</summary>
    public void ClaimAchievement(AchievementModel _item)
    {
        if (_item.GetReward)
            return;

        switch (_item.RewardType)
        {
            case REWARD_ACHIEVEMENT_TYPE.GOLD: _player.currentGold += _item.Reward; break;
            case REWARD_ACHIEVEMENT_TYPE.GEM: _player.currentGem += _item.Reward; break;
            case REWARD_ACHIEVEMENT_TYPE.HEAD: UnlockAtRandom(CUSTOM_CHARACTER_TYPE.HAT); break;
            case REWARD_ACHIEVEMENT_TYPE.SHIRT: UnlockAtRandom(CUSTOM_CHARACTER_TYPE.SHIRT); break;
        }

        GetAchievementList.WithId(_item.ID)?.GetReward = true;
    }

    public void ResetAchievement()
    {
        foreach (var task in GetAchievementList)
            (task.Current, task.Unlock, task.GetReward) = (0, false, false);
    }

    /// <summary>
    /// The hair, hats or shirts that the current character has yet to unlock. Other slots give nothing.
    /// </summary>
    public List<CharacterCustomModel> GetAllCharacterCustom(CUSTOM_CHARACTER_TYPE type) =>
        type is CUSTOM_CHARACTER_TYPE.HAIR or CUSTOM_CHARACTER_TYPE.HAT or CUSTOM_CHARACTER_TYPE.SHIRT
            ? CurrentCharacter?.Items(type)?.FindAll(item => !item.Unlock) ?? []
            : [];

    /// <summary>The rungs of the watch-to-earn ladder, in a new list.</summary>
    public List<RewardModel> GetListReward() => [.. Rewards];

    public RewardModel? GetReward(int _rewardID) => Rewards.WithId(_rewardID);

    /// <summary>Marks a rung as collected. Paying it is the caller's job.</summary>
    public void ClaimReward(RewardModel _reward) => GetReward(_reward.ID)?.IsCollect = true;

    public int TotalRewardClaim() => Rewards.Count(reward => GetReward(reward.ID) is { IsCollect: true });

    public void ResetRewardDaily() => Rewards.ForEach(reward => reward.IsCollect = false);

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
    }

    private static void Unlock<T>(List<T>? entries, int id) where T : Unlockable => entries.WithId(id)?.Unlock = true;

    private void UnlockAtRandom(CUSTOM_CHARACTER_TYPE slot)
    {
        var locked = GetAllCharacterCustom(slot);
        if (locked.Count > 0)
            locked[Rng.Range(0, locked.Count)].Unlock = true;
    }

    /// <summary>Replaces every pending save with one later save.</summary>
    private void PostponeSave(float seconds)
    {
        CancelCalls();
        CallAfter(seconds, Save);
    }
}
