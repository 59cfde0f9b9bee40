/// <summary>
/// The game's fixed constants. What can be tuned without a new build is in <see cref="RemoteConfig"/>.
/// </summary>
public static class LocalConfig
{
    public const string VERSION = "";
    public const string APPID_IOS = "";
    public const string APPID_ANDROID = "";

    /// <summary>Positions in <see cref="sceneName"/>.</summary>
    public const int SplashScene = 0, BaseScene = 1, GarageScene = 2, CityScene = 3, RaceScene = 4, CharacterScene = 5;

    /// <summary>Positions in <see cref="pathSceneName"/>.</summary>
    public const int GarageKey = 0, CityKey = 1;

    public static readonly IReadOnlyList<string> sceneName =
        ["0_SplashScene", "1_MainScene", "2_GarageScene", "3_CityScene", "4_RaceScene", "5_CharacterScene"];

    /// <summary>The keys of the two scenes that can be downloadable content.</summary>
    public static readonly IReadOnlyList<string> pathSceneName = [ContentKey(GarageScene), ContentKey(CityScene)];

    /// <summary>Full durability of a traffic car that the player has taken over.</summary>
    public const float maxDurabilityCarBot = 50;

    public const float maxDurabilityCarPlayer = 100;
    public const float minDurabilityCar = 0;

    /// <summary>Gold for the garage's rewarded ad.</summary>
    public const int freeCoin = 2000;

    /// <summary>Engine torque of a car whose acceleration rating is 100.</summary>
    public const float baseAccel = 350;

    /// <summary>Cars whose wheels cost three times the ads, whatever the name suggests.</summary>
    public static readonly IReadOnlyList<int> ListCarWheelAds2 = [6, 7, 8, 9, 10, 11, 12];

    /// <summary>Cars whose wheels cost twice the ads, whatever the name suggests.</summary>
    public static readonly IReadOnlyList<int> ListCarWheelAds3 = [13, 14, 15, 16, 17, 18, 19];

    /// <summary>Seconds from the garage's opening to its offer of a repair.</summary>
    public const float timeCheckGarage = 1.5f;

    /// <summary>The prizes for claiming all of a day's achievements: the first that is still locked is given.</summary>
    public static readonly IReadOnlyList<int> ListCarDaily = [2, 3, 6, 7, 9, 10];

    /// <summary>Gold for the daily popup's rewarded ad.</summary>
    public const int freeCoinDaily = 1000;

    public const int coinCollectOnRoad = 50;
    public const int gemCollectOnRoad = 1;

    /// <summary>Least seconds of drifting for one payment of <see cref="coinCollectDrift"/>.</summary>
    public const float timeDrift = 0.01f;

    public const int coinCollectDrift = 1;

    /// <summary>Least seconds in the air for one payment of <see cref="coinCollectFly"/>.</summary>
    public const float timeFly = 0.01f;

    public const int coinCollectFly = 1;

    /// <summary>Where the heads-up display's currency counter starts.</summary>
    public const int defaultCoinCollect = 30;

    /// <summary>Seconds of one jump that are paid for.</summary>
    public const float maxtimeOnAir = 5;

    /// <summary>Least seconds between two payments for drifting or flying.</summary>
    public const float timeCanDriftnAir = 0.25f;

    private static string ContentKey(int scene) => $"Assets/Scenes/{sceneName[scene]}.scene";
}
