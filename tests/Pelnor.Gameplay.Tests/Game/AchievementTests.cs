/*
 * Drives the achievement controller over a booted game and checks the task models, the player's
 * totals, the notice and the popup. The constructor boots first and then spawns the tracker, so
 * every test starts from that state. Tests set task fields directly, act through the tracker or a
 * popup row, and run frames before reading what is on screen. Driver supplies the camera target
 * and character for distance tests, ClaimAllButOne brings a round to its last claim, and Open
 * reaches the popup through the in-game screen.
 */
namespace Pelnor.Gameplay.Tests;

/// <summary>The day's tasks: counting up to a goal that grows each round, claiming, the special car, and the popup.</summary>
public sealed class AchievementTests : GameTest
{
    private readonly AchievementController tracker;

    public AchievementTests()
    {
        Boot();
        tracker = Spawn(new AchievementController());
        RunFrames();
    }

    private static DataManager Data => DataManager.Instance;

    private static List<AchievementModel> Tasks => Data.GetAchievementList;

    private static AchievementModel Task(ACHIEVEMENT_TYPE type) => Data.GetAchievement(type)!;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(5, 2)]
    public void AGoalGrowsByItsScaleRoundedHalfToEven(int rounds, int growth)
    {
        // The growth is scale times rounds, rounded: 0.5, 1.5 and 2.5 for 1, 3 and 5 rounds become
        // 0, 2 and 2. Rounding halves up would give 1, 2 and 3.
        var task = Task(ACHIEVEMENT_TYPE.REFUEL);
        (task.Target, task.Scale, Player.achievementCount) = (2, 0.5f, rounds);
        Assert.Equal(2 + growth, AchievementController.ScaledTarget(task));
    }

    [Fact]
    public void ATaskUnlocksOnItsGoalWithOneNoticeAndThenOnlyRunsTheCallersCallback()
    {
        var task = Task(ACHIEVEMENT_TYPE.CRASH_TREE);
        (task.Target, task.Scale) = (3, 1);
        // The callback is left alone by the three calls that count up to the goal and runs on the
        // fourth, so the final count is 1 while Current stays at 3.
        int callbacks = 0;
        for (int i = 0; i < 2; i++)
            tracker.UpdateAchievement(ACHIEVEMENT_TYPE.CRASH_TREE, () => callbacks++);

        Assert.False(task.Unlock || Popups.Ingame.achievementNotice!.Active);
        tracker.UpdateAchievement(ACHIEVEMENT_TYPE.CRASH_TREE, () => callbacks++);
        RunFrames();
        Assert.True(task.Unlock && Popups.Ingame.achievementNotice!.Active);
        Assert.True(Shows("Fell 3 trees"));

        tracker.UpdateAchievement(ACHIEVEMENT_TYPE.CRASH_TREE, () => callbacks++);
        Assert.Equal((3, 1), (task.Current, callbacks));
    }

    [Fact]
    public void TheNoticeNamesProgressAndTheRoundsGoalOnlyForTheKindsThatCountUp()
    {
        var borrow = Task(ACHIEVEMENT_TYPE.DRIVE_CAR);
        (borrow.Name, borrow.Target, borrow.Scale, borrow.Current) = ("{0}/{1}", 5, 2.5f, 4);
        // One round adds 2.5, rounded to 2, for a goal of 7; three rounds add 7.5, rounded to 8,
        // for 13.
        Player.achievementCount = 1;
        Assert.Equal("4/7", UIIngame.NoticeText(borrow));
        Player.achievementCount = 3;
        Assert.Equal("4/13", UIIngame.NoticeText(borrow));
        Assert.Equal("Refuel 0 times", UIIngame.NoticeText(Task(ACHIEVEMENT_TYPE.REFUEL)));
    }

    [Theory]
    [InlineData("500 m driven", true, true, 5f, 100, 1.0f)]
    [InlineData("9 mm a frame", true, true, 0.009f, 2000, 0f)]
    [InlineData("200 m walked, then in the car", true, false, 2f, 100, 0f)]
    [InlineData("500 m before the counting began", false, true, 10f, 50, 0f)]
    public void DrivingCountsTwiceItsKilometresAndNothingElseCounts(
        string what, bool armed, bool inCar, float metresAFrame, int frames, float counted)
    {
        // 100 frames of 5 m make 0.5 km, which counts as 1.0. Steps of 9 mm add up to 18 m and
        // would count 0.036 if tiny moves were not dropped, well above the tolerance.
        var (followed, city) = Driver();
        // Counting begins some time after this call, so the unarmed case moves at once and the
        // others wait two seconds first.
        tracker.UpdatePosition(followed);
        if (armed)
            Run(2);

        city.isOnCar = inCar;
        for (int i = 0; i < frames; i++)
        {
            followed.Position += new Vector3(metresAFrame, 0, 0);
            RunFrames();
        }

        // Seats the player and waits, so that distance walked earlier would show up here if it had
        // only been held back.
        city.isOnCar = true;
        Run(2);
        Assert.True(MathF.Abs(Task(ACHIEVEMENT_TYPE.MOVE).Current - counted) < 1e-4f, what);
    }

    [Fact]
    public void TheDistanceReachingItsGoalKeepsTheGoalNotTheOvershootAndCountsNoMore()
    {
        var (followed, city) = Driver();
        // Scale 0 keeps the goal at 10. Each 5 m frame counts 0.01, so about ten frames close the
        // gap from 9.9, and all 40 would reach 10.3 without the stop.
        var task = Task(ACHIEVEMENT_TYPE.MOVE);
        (task.Target, task.Scale, task.Current) = (10, 0, 9.9f);
        tracker.UpdatePosition(followed);
        city.isOnCar = true;
        Run(2);
        for (int i = 0; i < 40; i++)
        {
            followed.Position += new Vector3(5, 0, 0);
            RunFrames();
        }

        Assert.Equal((10f, true, true), (task.Current, task.Unlock, tracker.isCompleteMove));
        Assert.True(Popups.Ingame.achievementNotice!.Active);
    }

    [Fact]
    public void AClaimPaysOnceAndToastsItsReward()
    {
        var task = Task(ACHIEVEMENT_TYPE.COMPLETE_TASK);
        task.Unlock = true;
        int gold = Player.currentGold;
        tracker.ClaimAchievement(ACHIEVEMENT_TYPE.COMPLETE_TASK, isClaimAll: false);
        // The repeated claim must change nothing, so gold rises by one reward only.
        tracker.ClaimAchievement(ACHIEVEMENT_TYPE.COMPLETE_TASK, isClaimAll: false);
        RunFrames();
        Assert.Equal((gold + task.Reward, true), (Player.currentGold, task.GetReward));
        Assert.True(Shows($"You Got {task.Reward} Golds"));
        // A single claim does not end the round while other tasks are unclaimed.
        Assert.Equal(0, Player.achievementCount);
    }

    [Fact]
    public void TheLastClaimGivesTheFirstLockedPrizeCarWithTwoToastsAndARound()
    {
        // With car 2 already owned, the prize moves on to car 3.
        Data.GetCar(2)!.Unlock = true;
        ClaimAllButOne();
        tracker.ClaimAchievement(Tasks[^1].Type, isClaimAll: false);
        RunFrames();
        Assert.Equal((3, 1, true), (Player.carAchievement, Player.achievementCount, Data.GetCar(3)!.Unlock));
        Assert.Equal(Calendar.UtcNow, Player.lastClaimAchievement);
        Assert.Same(Data.GetCar(3), tracker.GetCarReward());
        Assert.True(Shows("You Got 1 Special Car"));

        // Both toasts have the same text, so the first is hidden to tell them apart: none is
        // running a second later, and the second has appeared by 2.2 seconds.
        Popups.GetUI<UIToast>()!.Hide();
        Run(1);
        Assert.False(Popups.GetUI<UIToast>()!.IsRunning);
        Run(1.2f);
        Assert.True(Shows("You Got 1 Special Car") && Popups.GetUI<UIToast>()!.IsRunning);
    }

    [Fact]
    public void WithEveryPrizeCarOwnedTheLastClaimOnlyStartsTheNextRound()
    {
        foreach (int id in LocalConfig.ListCarDaily)
            Data.GetCar(id)!.Unlock = true;

        ClaimAllButOne();
        tracker.ClaimAchievement(Tasks[^1].Type, isClaimAll: true);
        // Runs past the 2.2 seconds within which a second car toast would have appeared.
        Run(2.5f);
        Assert.Equal((0, 1), (Player.carAchievement, Player.achievementCount));
        Assert.Null(tracker.GetCarReward());
        Assert.False(Shows("You Got 1 Special Car"));
    }

    [Fact]
    public void ThePopupPaysOnlyWhatIsLeftOnCollectAllAndThenReadsComplete()
    {
        foreach (var task in Tasks)
            task.Unlock = true;

        // One task is already claimed, so it must be left out of both the counter and the payout.
        Tasks[0].GetReward = true;
        int unclaimed = Tasks.Count - 1;
        var popup = Open();
        Assert.Equal($"UNCLAMIED REWARD: {unclaimed}", popup.unclamiedRewardText.Text);

        Row(popup, ACHIEVEMENT_TYPE.CRASH_TREE).OnCollect(isClaimAll: false);
        Row(popup, ACHIEVEMENT_TYPE.MOVE).OnCollect(isClaimAll: false);
        Assert.Equal($"UNCLAMIED REWARD: {unclaimed - 2}", popup.unclamiedRewardText.Text);

        var left = Tasks.Where(task => !task.GetReward).ToList();
        int Owed(REWARD_ACHIEVEMENT_TYPE kind) => left.Where(task => task.RewardType == kind).Sum(task => task.Reward);
        // Worked out before the click, while GetReward still tells which rewards are owed; gold
        // and gems are summed apart.
        var expected = (Player.currentGold + Owed(REWARD_ACHIEVEMENT_TYPE.GOLD),
            Player.currentGem + Owed(REWARD_ACHIEVEMENT_TYPE.GEM));
        Click("Collect all");
        Assert.Equal(expected, (Player.currentGold, Player.currentGem));
        Assert.True(Shows("You Claim All Rewards"));
        // The player's totals are right at once, but the figures shown in the popup are compared
        // only after eight seconds.
        Run(8);
        Assert.Equal(expected, (popup.playerGold.Value, popup.playerGem.Value));
        Assert.True(Tasks.TrueForAll(task => task.GetReward));
        Assert.Equal(("UNCLAMIED REWARD: 0", false), (popup.unclamiedRewardText.Text, popup.btnCollectAll.Active));

        // Init fills the popup again from the tasks, which are now all claimed.
        popup.Init();
        Assert.Equal(("Complete All Task", false), (popup.progressText.Text, popup.btnCollectAll.Active));
    }

    [Fact]
    public void ARowShowsADistanceToTwoPlacesACountWholeAndTheStateOfItsClaim()
    {
        var move = Task(ACHIEVEMENT_TYPE.MOVE);
        move.Current = 1.237f;
        var lamps = Task(ACHIEVEMENT_TYPE.STREET_LIGHT);
        (lamps.Current, lamps.Unlock) = (10, true);
        var trees = Task(ACHIEVEMENT_TYPE.CRASH_TREE);
        (trees.Current, trees.Unlock, trees.GetReward) = (8, true, true);
        var popup = Open();

        var distance = Row(popup, ACHIEVEMENT_TYPE.MOVE);
        Assert.Equal(("Drive 10 km", "1.24/10"), (distance.taskName.Text, distance.taskProgress.Text));
        // Of the progress, the collect button and the complete mark, a row shows one: progress
        // while locked, the button once unlocked, the mark once claimed.
        Assert.Equal((true, false, false), (distance.progress.Active, distance.btnCollect.Active, distance.complete.Active));

        var claimable = Row(popup, ACHIEVEMENT_TYPE.STREET_LIGHT);
        Assert.Equal((false, true, false), (claimable.progress.Active, claimable.btnCollect.Active, claimable.complete.Active));

        var claimed = Row(popup, ACHIEVEMENT_TYPE.CRASH_TREE);
        Assert.Equal("Fell 8 trees", claimed.taskName.Text);
        Assert.Equal((false, false, true), (claimed.progress.Active, claimed.btnCollect.Active, claimed.complete.Active));
        // Two tasks are unlocked, so both leave the tasks still to do, but only the street light
        // task is unclaimed.
        Assert.Equal(($"{Tasks.Count - 2} Task left", "UNCLAMIED REWARD: 1"),
            (popup.progressText.Text, popup.unclamiedRewardText.Text));
        Assert.True(popup.imgReward.Object.Active);
    }

    [Fact]
    public void ThePopupHidesTheCarWhenNoPrizeIsLeftAndItsCloseGivesPlayBack()
    {
        // Owning all the prize cars leaves no car to picture.
        foreach (int id in LocalConfig.ListCarDaily)
            Data.GetCar(id)!.Unlock = true;

        var popup = Open();
        Assert.Equal(GameState.Popup, State);
        Assert.False(popup.imgReward.Object.Active);

        popup.OnClose();
        Run(0.5f);
        Assert.Equal((GameState.Ingame, true, false), (State, Popups.Ingame.IsRunning, popup.IsRunning));
    }

    /// <summary>The point that the camera follows, and the player who may sit in a car.</summary>
    private static (Transform Followed, CharacterIngameController City) Driver()
    {
        // The camera's target and the transform returned are the same object, so moving it moves
        // what the tracker follows.
        var followed = new SceneObject("Car").Spawn().Transform;
        Spawn(new ThirdPersonCamera { MainTarget = followed });
        return (followed, Spawn(new CharacterIngameController()));
    }

    /// <summary>
    /// Destroyed rows are filtered out first; Single then throws if the type has no live row or
    /// more than one.
    /// </summary>
    private static UIAchievementItem Row(UIAchievement popup, ACHIEVEMENT_TYPE type) =>
        popup.content.Object.Subtree().Select(row => row.Get<UIAchievementItem>()).OfType<UIAchievementItem>().Where(row => row.Exists()).Single(row => row.type == type);

    private void ClaimAllButOne()
    {
        foreach (var task in Tasks)
            task.Unlock = true;

        foreach (var task in Tasks.SkipLast(1))
            tracker.ClaimAchievement(task.Type, isClaimAll: true);

        // Guards the setup: the round must still be open, or the caller's last claim would not be
        // the one that ends it.
        Assert.Equal(0, Player.achievementCount);
    }

    private UIAchievement Open()
    {
        // The Achievements button is clicked on the in-game screen, so that has to be up first;
        // the half seconds let each screen finish opening.
        Popups.ShowPopup<UIIngame>();
        Run(0.5f);
        Click("Achievements");
        Run(0.5f);
        return Popups.GetUI<UIAchievement>()!;
    }
}
