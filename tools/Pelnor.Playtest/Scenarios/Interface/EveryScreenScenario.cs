namespace Pelnor.Playtest;

/// <summary>
/// A new player's way through the screens, photographing each as it comes: the splash, the consent question, the
/// opening ad, the language, the daily reward, the garage with its cars, parts, gifts, shop, wardrobe and settings,
/// a rewarded ad and a toast, the transition and the city's download, the heads-up display on foot and in the car,
/// the weapon wheel, the offer of rounds, the tasks, the first quest's loss and its win, the rating, Home, the
/// side-quest offer and the second quest's talk and win. Run it with each <c>--size</c> to see the layouts.
/// </summary>
public sealed class EveryScreenScenario()
    : Scenario("every-screen", "Photographs every screen and popup on a new player's way through the first two quests")
{
    /// <summary>The day's locked car and one that a new player cannot pay for.</summary>
    private const int LockedCar = 4, DearCar = 2;

    /// <summary>Megabytes of the city that are to be downloaded before its first visit.</summary>
    private const float CityDownload = 50;

    private static CharacterIngameController City => CharacterIngameController.Instance!;

    private static ItemManager Items => City.player!.Require<ItemManager>();

    public override void Start(GameDriver game) => game.StartWith(settings =>
    {
        settings.ConsentRegion = DebugGeography.EEA;
        settings.UseAddressable = true;
        settings.Switches.PendingDownloads[LocalConfig.pathSceneName[LocalConfig.CityKey]] =
            (long)(CityDownload * (1 << 20));
    });

    public override void Play(GameDriver game)
    {
        FirstScreens(game);
        Garage(game);
        IntoTheCity(game);

        var runner = new QuestRunner(game);
        FirstLook(game, runner);
        LoseTheFirstQuest(game, runner);
        HomeAndBack(game, runner);
        OfferASideQuest(game, runner);
        runner.Win(2, "quest-02");
        game.Wait(1);
        game.Shot("after-two-quests");
    }

    private static void FirstScreens(GameDriver game)
    {
        game.Wait(0.45f);
        game.Shot("splash");

        game.Until(() => game.CanClick("Agree"));
        game.Wait(1);
        game.Shot("consent");
        game.Click("Agree");

        game.Until(() => game.CanClick("Close ad"), timeout: 40, "the opening ad");
        game.Shot("opening-ad");
        game.WatchAdToItsEnd();

        game.Until(() => game.CanClick("English") && !IsOpen<UILoading>());
        game.Wait(0.5f);
        game.Shot("language");
        game.Click(game.Language ?? "English");
        game.Click("Done");

        game.UntilGameEntry();
        if (IsOpen<UIDaily>())
        {
            game.PointOf("close");
            game.Wait(1);
            game.Shot("daily");
        }

        game.GoToTheGarage();
        game.Wait(1.5f);
        game.Shot("garage");
    }

    private static void Garage(GameDriver game)
    {
        GarageScenario.ShowCar(game, LockedCar);
        game.Wait(1);
        game.Shot("garage-locked-car");

        GarageScenario.ShowCar(game, DearCar);
        game.Click("Buy");
        game.Until(() => game.Shows("Not Enough Gold"), timeout: 2, "the toast of too little gold");
        game.Wait(0.4f);
        game.Shot("toast");
        GarageScenario.ShowCar(game, 1);

        game.Click($"{ADTYPE.LUCKY_BOX}");
        game.Until(() => game.CanClick("Close ad"), timeout: 5, "the rewarded ad");
        game.Wait(0.5f);
        game.Shot("rewarded-ad");
        game.WatchAdToItsEnd();
        game.Wait(0.5f);
        game.Shot("coins");

        game.Click("Customize");
        game.Wait(2);
        game.Shot("parts");
        game.Click($"{GARAGE_STATE.Wheel}");
        game.Click("Next");
        game.Wait(0.8f);
        game.Shot("part-wheel");
        game.Click("Back");
        game.Click("Back");

        game.Click("Gifts");
        game.PointOf("Later rungs");
        game.Wait(0.5f);
        game.Shot("gifts");
        game.Click("close");

        game.Click("Shop");
        game.PointOf("Gems");
        game.Wait(0.5f);
        game.Shot("shop");
        game.Click("close");

        game.Click("Character");
        game.PointOf("Hat");
        game.Wait(2);
        game.Shot("wardrobe");
        game.Click("Hat");
        game.Click("Next");
        game.Wait(0.6f);
        game.Shot("wardrobe-hat");
        game.Click("Back");
        game.Click("Cars");
        game.PointOf("Customize");

        game.Click("gear");
        game.PointOf("Sound");
        game.Wait(0.3f);
        game.Shot("settings");
        game.Click("close");
        game.PointOf("Play");
    }

    /// <summary>
    /// Play fades the garage out and offers the city's download; the loading screen counts it and fills while the
    /// city is built.
    /// </summary>
    private static void IntoTheCity(GameDriver game)
    {
        game.Click("Play");
        game.Wait(0.2f);
        game.Shot("transition-with-download");
        game.PointOf("OK");
        game.Wait(0.3f);
        game.Shot("download");
        game.Click("OK");
        game.Until(() => IsOpen<UILoading>() && UIManager.Instance.Loading.txtDownload!.Object.ActiveInHierarchy,
            timeout: 5, "the download counted");
        game.Wait(0.8f);
        game.Shot("downloading");
        game.EnterTheCity();
    }

    private static void FirstLook(GameDriver game, QuestRunner runner)
    {
        runner.Current();
        game.Wait(1.5f);
        game.Shot("hud-foot");

        game.Tap(Key.Tab);
        game.Wait(0.4f);
        game.Shot("weapon-wheel");
        game.Tap(Key.Tab);
        game.Wait(0.3f);
        RunOutOfRounds(game);

        game.Click("Achievements");
        game.Until(() => IsOpen<UIAchievement>(), timeout: 3, "the day's tasks");
        game.Wait(0.6f);
        game.Shot("achievements");
        game.Click("close");
        game.Until(() => !IsOpen<UIAchievement>() && QuestRunner.Free(), timeout: 3, "the tasks closed");

        game.Tap(Key.Escape);
        game.PointOf("Continue");
        game.Shot("settings-in-the-city");
        game.Click("Continue");
        game.Wait(0.5f);

        runner.IntoTheOwnCar();
        game.Wait(1);
        game.Shot("hud-car");
        runner.GetOut();
    }

    /// <summary>Takes up the submachine gun, fires it dry and buys rounds when they are offered; then the fists again.</summary>
    private static void RunOutOfRounds(GameDriver game)
    {
        for (int press = 0; press < 8 && Items.HeldFirearm?.weaponType != WeaponCustomType.SMG; press++)
            game.Click("Gun");

        game.Expect(Items.HeldFirearm?.weaponType == WeaponCustomType.SMG, "the submachine gun in hand");
        GunsScenario.RunDryAndBuy(game, () => Items.HeldFirearm, WeaponCustomType.SMG);
        for (int press = 0; press < 3 && Items.EquippedItem?.name != "Fists"; press++)
            game.Click("Hand weapon");

        game.Expect(Items.EquippedItem?.name == "Fists", "the fists again");
    }

    /// <summary>
    /// Goes to the first quest's fight and stands still until the crew wins; replays from the hospital, goes back and
    /// wins it.
    /// </summary>
    private static void LoseTheFirstQuest(GameDriver game, QuestRunner runner)
    {
        var quest = runner.Current();
        runner.ToTheGiver(quest);
        game.Shot("quest-01-giver");
        if (quest.npcPrefab != null)
            runner.Talk("quest-01");

        runner.UntilFailed("the crew to win", 300);
        game.Wait(0.8f);
        game.Shot("fail");
        runner.Replay();

        if (QuestManager.Ins.questStep <= 1)
        {
            runner.Win(quest.id, "quest-01");
            return;
        }

        var point = quest.npcPrefab == null ? quest.questGiverLocation : quest.questTargetLocation;
        runner.IntoThePoint(point, () => CrewFight.Crew().Count > 0);
        new CrewFight(game, runner.Walker).BeatThemAll("quest-01", mayFall: true);
        runner.TakeTheReward(quest, "quest-01");
    }

    /// <summary>Home from the settings, and back to the second quest.</summary>
    private static void HomeAndBack(GameDriver game, QuestRunner runner)
    {
        game.Until(() => QuestRunner.Free() && IsOpen<UIIngame>(), timeout: 30, "the city after the win");
        game.Wait(1);
        game.Click("gear");
        game.Click("Home");
        game.Wait(0.2f);
        game.Shot("transition-home");
        game.Until(() => IsOpen<UIGarage>() && !IsOpen<UILoading>(), timeout: 60, "the garage again");
        game.GoToTheGarage();
        game.Wait(1);
        game.Shot("home");

        game.Click("Play");
        game.Until(() => !IsOpen<UILoading>() && City is { player: not null }, timeout: 60, "the player in the city");
        game.Until(() => QuestRunner.Free() && IsOpen<UIIngame>(), timeout: 30, "the city");
        runner.Current();
        game.Wait(1.5f);
        game.Shot("quest-02-banner");
    }

    /// <summary>After a minute of free play a challenge offers itself, and is turned down.</summary>
    private static void OfferASideQuest(GameDriver game, QuestRunner runner)
    {
        game.TakesAnyOffer = true;
        game.Until(() => IsOpen<UISideQuest>() && UIManager.Instance.SideQuest.canClick && game.CanClick("Give Up"),
            timeout: 120, "a side quest offered");
        game.Wait(0.5f);
        game.Shot("side-quest-offer");
        game.Click("Give Up");
        game.TakesAnyOffer = false;
        game.Until(() => !IsOpen<UISideQuest>() && QuestRunner.Free(), timeout: 5, "the offer turned down");
        runner.Current();
    }
}
