namespace Pelnor;

/// <summary>
/// Owns the player's state: loads it into working copies of the catalogues, and saves it when asked. There is no save
/// on quit. A catalogue that is not set is skipped, and lookups in it find nothing.
/// </summary>
public abstract partial class DataManagerBase : Component
{
    // The catalogues as authored.
    public CarData? carData;
    public CharacterData? characterData;
    public AchievementData? achievementData;
    public WeaponData? weaponData;
    public LevelData? levelData;
    public CustomData? wheelData;
    public CustomData? colorData;
    public RewardData? rewardData;

    // The copies that the load makes and that play changes.
    public RewardData? rewardDatas;
    public CarData? cars;
    public CharacterData? characters;
    public AchievementData? achievements;
    public WeaponData? weapons;
    public LevelData? levels;
    public CustomData? wheels;
    public CustomData? colors;
    public QuestData? questes;

    // These stay unset: each car and each character names catalogues of its own.
    public CustomData? uppers, frontBumpers, sideBumpers, rearBumpers, spoilers;
    public CharacterCustomData? glass, hair, hat, shirt, pant;

    /// <summary>The catalogues of items that fit every car: the wheels and the colours.</summary>
    public readonly List<CustomData> customs = [];

    /// <summary>The built-in values, until a fetch makes this the same object as the player's stored copy.</summary>
    public RemoteConfig remoteConfig = new();

    /// <summary>
    /// Null until <see cref="DoLoadData"/> has run. Only code that can run before that needs to test it.
    /// </summary>
    public PlayerModel _player = null!;

    /// <summary>Set at the end of the frame in which the player was loaded.</summary>
    public bool dataLoaded;

    public bool DebugMode;

    /// <summary>A full day without a claim starts the daily rewards again at day 1.</summary>
    public bool resetDaily;

    /// <summary>The save file's name, without its extension.</summary>
    public static string SAVEFILE { get; private set; } = "game";

    /// <summary>Loads the player, or starts a new one, and readies the catalogues.</summary>
    public Steps DoLoadData(Action? callback = null)
    {
        CopyCatalogues();
        if (FileDataHelper.Load<PlayerModel>(SAVEFILE) is { } saved)
            _player = saved;
        else
            StartNewPlayer();

        MergeRecords();
        ReplaceLostSelections();
        CheckDailyLogin();
        callback?.Invoke();

        yield return Wait.EndOfFrame;
        dataLoaded = true;
    }

    /// <summary>Rebuilds the player's records from the catalogues and writes the file, inside this call.</summary>
    public void Save()
    {
        // Writing before the load would put nothing in the place of the player's progress.
        if (_player == null)
            return;

        _player.listCar = cars?.SaveDataList ?? _player.listCar;
        _player.listCharacter = characters?.SaveDataList ?? _player.listCharacter;
        _player.listMode = levels?.SaveModeDataList ?? _player.listMode;
        _player.listQuest = questes?.SaveQuestList ?? _player.listQuest;
        _player.listAchievement = achievements?.SaveDataList ?? _player.listAchievement;
        _player.listReward = rewardDatas?.SaveDataList ?? _player.listReward;
        _player.listWeapon = weapons?.SaveDataList ?? _player.listWeapon;
        FileDataHelper.Save(SAVEFILE, _player, _ => Log.Error("SAVE GAME ERROR"));
    }

    /// <summary>Moves the daily rewards and tasks on to today, and saves. Each load runs it.</summary>
    public void CheckDailyLogin()
    {
        DailyClock.Advance(_player, Clock.UtcNow, resetDaily);
        Save();
    }

    /// <summary>Deletes the settings and the save file. The player in memory stays as it is.</summary>
    public void ResetData()
    {
        Settings.Clear();
        FileDataHelper.Delete(SAVEFILE);
    }

    protected override void OnCreated() => SAVEFILE = App.Identifier;

    private void CopyCatalogues()
    {
        cars = carData?.Copy();
        characters = characterData?.Copy();
        levels = levelData?.Copy();
        wheels = wheelData?.Copy();
        colors = colorData?.Copy();
        questes = QuestManager.Ins.OrNull()?.questList?.Copy();
        achievements = achievementData?.Copy();
        rewardDatas = rewardData?.Copy();
        weapons = weaponData?.Copy();
        customs.AddRange(new[] { wheels, colors }.OfType<CustomData>());
    }

    /// <summary>
    /// Saves before the merge, which is how the authored starting state reaches the player's records.
    /// </summary>
    private void StartNewPlayer()
    {
        _player = new PlayerModel();
        _player.currentCar = carData?.FirstUnlock ?? _player.currentCar;
        _player.currentLevel = levelData?.FirstUnlock ?? _player.currentLevel;
        Save();
    }

    private void MergeRecords()
    {
        cars?.UpdateFromSaveData(_player.listCar);
        characters?.UpdateFromSaveData(_player.listCharacter);
        levels?.UpdateModeFromSaveData(_player.listMode);
        questes?.UpdateFromSaveData(_player.listQuest);
        achievements?.UpdateFromSaveData(_player.listAchievement);
        rewardDatas?.UpdateFromSaveData(_player.listReward);
        weapons?.UpdateFromSaveData(_player.listWeapon);
    }

    /// <summary>A save may name a car or a character that the game no longer has.</summary>
    private void ReplaceLostSelections()
    {
        if (cars != null && cars.listCars.WithId(_player.currentCar) == null)
            _player.currentCar = Math.Max(1, cars.FirstUnlock);

        if (characters != null && characters.listCharacters.WithId(_player.currentCharacter) == null)
            _player.currentCharacter = Math.Max(1, characters.FirstUnlock);
    }
}
