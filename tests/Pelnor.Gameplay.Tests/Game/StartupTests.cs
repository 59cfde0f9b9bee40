/*
 * Starts the whole game under different device, settings and file conditions and checks what it
 * settles on: quality level, remote values, ad consent, first scene and analytics events. Launch
 * and Boot start it, and Relaunch stands between two starts so that a test can see what was kept
 * from the first.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed class StartupTests : GameTest
{
    /// <summary>
    /// Memory up to 3072 gives level 0, up to 8192 level 1 and above that level 2. A processor
    /// below 2400 gives level 0 whatever the memory, as the last row shows with 16000 and 2399.
    /// </summary>
    [Theory]
    [InlineData(3072, 3000, 0)]
    [InlineData(3073, 2400, 1)]
    [InlineData(8192, 2400, 1)]
    [InlineData(8193, 2400, 2)]
    [InlineData(16000, 2399, 0)]
    public void AFirstStartPicksTheQualityAndALaterOneAppliesTheSavedOne(int megabytes, int megahertz, int level)
    {
        (Device.MemoryMegabytes, Device.ProcessorMegahertz) = (megabytes, megahertz);
        Launch();
        Assert.Equal(level, Graphics.QualityLevel);

        // With firstStart saved as false, the second start takes the saved level.
        Player.firstStart = false;
        DataManager.Instance.Save();
        Relaunch();
        Launch();
        Assert.Equal(level, Graphics.QualityLevel);
    }

    /// <summary>
    /// In the second row 2.5 is a bad value: BannerSize, which stands before it, is copied, while
    /// TimeLoadInter after it keeps its default of 6. Cut-off JSON and "null" copy nothing, so the
    /// size stays 240.
    /// </summary>
    [Theory]
    [InlineData("""{ "BannerSize": 100, "TimeLoadInter": 8.0 }""", 100, 8, true)]
    [InlineData("""{ "BannerSize": 100, "DurationBetweenAds": 2.5, "TimeLoadInter": 8 }""", 100, 6, false)]
    [InlineData("""{ "BannerSize": 100, """, 240, 6, false)]
    [InlineData("null", 240, 6, false)]
    public void RemoteValuesAreCopiedUpToTheFirstBadOneAndTheGameStartsEitherWay(
        string file, int size, float wait, bool fetched)
    {
        File.WriteAllText(Path.Combine(DataFolder, LocalRemoteValues.FileName), file);
        Boot();

        Assert.Equal((size, wait), (Player.remoteConfig.BannerSize, Player.remoteConfig.TimeLoadInter));
        Assert.Equal(fetched, Events().Contains("Fetch_remote_success time_wait=0"));
        Assert.Equal(!fetched, Logged.Any(entry => entry.Level == LogLevel.Error));
        Assert.True(Ads.IsRewardReady());
    }

    /// <summary>
    /// An ad asked for before the answer is not filled, and declining is an answer too, so the
    /// reward becomes ready afterwards. On the next start the consent service is out of reach and
    /// the stored answer serves.
    /// </summary>
    [Fact]
    public void NoAdIsFilledBeforeConsentAndTheAnswerHoldsOfflineNextTime()
    {
        Launch(settings => settings.ConsentRegion = DebugGeography.EEA);
        RunUntil(() => Shows("Your privacy"));
        Ads.LoadAdmobReward(RewardName.Reward_Default);
        Run(2);
        Assert.False(Ads.IsRewardReady());

        Click("Decline");
        RunUntil(Ads.IsRewardReady);

        Relaunch();
        Boot(settings => (settings.ConsentRegion, settings.UnreachableSeconds) = (DebugGeography.EEA, 100));
        Assert.Contains("ump_update_error_Obtained time_wait=0", Events());
    }

    /// <summary>
    /// A pending download for the garage scene sends the start to the character scene and leaves
    /// isDownloaded false.
    /// </summary>
    [Fact]
    public void WithTheGarageYetToBeDownloadedTheGameStartsInTheCharacterScene()
    {
        string garage = LocalConfig.pathSceneName[LocalConfig.GarageKey];
        Boot(settings => (settings.UseAddressable, settings.Switches.PendingDownloads[garage]) = (true, 1 << 20));
        Assert.Equal(("5_CharacterScene", false), (Scenes.Active.Name, GameController.Instance.isDownloaded));
    }

    [Fact]
    public void LevelEventsCarryTheirExactNamesAndParameters()
    {
        Boot();
        // Starting the game logs events of its own, which are skipped in the comparison.
        int before = Events().Count;
        FirebaseLogger.LevelSuccess(2, 4, 5, 3, 1.5);
        FirebaseLogger.LevelStart(1, 11, 3);
        FirebaseLogger.LevelRevive(1, 7, 3, "crash");
        FirebaseLogger.BuyCar(0, 3, 14, "Coins");

        Assert.Equal(
            [
                "Level_all_win mode_id=2 level_id=4 car_id=5 star=3 time_play=1.5",
                "level_up level=4 character=5",
                "Level_04_win car_id=5 time_play=1.5",
                "Level_04_03 car_id=5 time_play=1.5",
                "Level_all_start mode_id=1 level_id=11 car_id=3",
                "Level_all_revive mode_id=1 level_id=7 car_id=3 fail_type=crash",
                "Level_007_revive_crash",
                "Buy_Car_14 mode_id=0 type_buy=Coins level_id=3",
            ],
            Events().Skip(before));
    }
}
