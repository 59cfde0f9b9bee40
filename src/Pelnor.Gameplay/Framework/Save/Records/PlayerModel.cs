namespace Pelnor;

/// <summary>
/// All that is kept of the player between runs: the root of the save file. The initial values are a new player's; a
/// loaded player takes every field from the file. A field is stored only if <see cref="SaveLayout"/> lists it.
/// </summary>
[Serializable]
public sealed class PlayerModel
{
    private const int NameNumbers = 99_999;
    private const int DaysInFirstWeek = 7;

    public string? name = $"Player{Rng.Range(0, NameNumbers):00000}";
    public int age;

    /// <summary>Volume of the effects, 0 to 1.</summary>
    public float sound = 1;

    /// <summary>Volume of the music, 0 to 1.</summary>
    public float music = 1;

    public int quality = 1;
    public bool vibrate = true;
    public DriveDirect driveDirect = DriveDirect.Left;
    public DriveMobile driveType = DriveMobile.Steer;
    public int currentGold;
    public int currentGem;
    public int currentCar = 1;
    public int currentCharacter = 1;
    public int currentLevel = 1;

    /// <summary>A <see cref="LEVEL_MODE"/>, which the file holds as a plain number.</summary>
    public int currentMode;

    public int currentWheel;
    public int currentDecal;
    public int currentColor;

    /// <summary>The age question has been answered.</summary>
    public bool chooseAge;

    /// <summary>A language has been chosen.</summary>
    public bool chooseLang;

    /// <summary>The first start's set-up has yet to run.</summary>
    public bool firstStart = true;

    public int guideStep;

    /// <summary>The rate popup has been answered.</summary>
    public bool showRate;

    public bool removeAds;

    /// <summary>Side-quest levels won.</summary>
    public int completeCount;

    public int spinCount;
    public int gachaCount;
    public int failCount;
    public int currentQuest = 1;
    public int berettaAmmo = 35;

    /// <summary>Rounds of achievements claimed in full; each one raises the targets.</summary>
    public int achievementCount;

    /// <summary>The day that the daily rewards have reached.</summary>
    public int dayLogin = 1;

    /// <summary>Today's reward has been claimed.</summary>
    public bool dailyReward;

    /// <summary>The daily popup has been shown today.</summary>
    public bool dailyRewardShow;

    public int dailyGacha = 1;

    /// <summary>When the save was last loaded. All three times are UTC.</summary>
    public DateTime lastLogin = Clock.UtcNow;

    /// <summary>When a daily reward was last claimed.</summary>
    public DateTime lastClaim;

    public int freeCoin;

    /// <summary>When the achievements' prize car was last given.</summary>
    public DateTime lastClaimAchievement;

    /// <summary>The prize car given today, or 0.</summary>
    public int carAchievement;

    /// <summary>The values of the last fetch.</summary>
    public RemoteConfig remoteConfig = new();

    // Each save rebuilds these records from the catalogues, so between saves they lag behind play.
    public List<LevelModeSave>? listMode = [];
    public List<LevelModelSave>? levelData = [];
    public List<CarModelSave>? listCar = [];
    public List<CharacterModelSave>? listCharacter = [];
    public List<CustomQuestSave>? listQuest = [];
    public List<AchievementModelSave>? listAchievement = [];
    public List<RewardModelSave>? listReward = [];
    public List<WeaponModelSave>? listWeapon = [];

    public int version;

    public bool ShowDaily => !dailyReward && !dailyRewardShow && dayLogin < DaysInFirstWeek;

    public void ResetDaily()
    {
        dailyReward = false;
        dailyRewardShow = false;
        dailyGacha = 1;
    }

    public void ResetRewardDaily() => DataManager.Instance.OrNull()?.ResetRewardDaily();

    public void ResetAchievement()
    {
        DataManager.Instance.OrNull()?.ResetAchievement();
        carAchievement = 0;
    }
}
