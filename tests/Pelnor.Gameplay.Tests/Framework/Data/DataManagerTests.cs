/*
 * Exercises the data manager on a freshly loaded player: car lookup, delayed saving, fuel and
 * durability checks, achievement rewards, clothing and level progress. Delayed saves are observed
 * through the file itself, which SaveTimesWithin deletes and watches while frames run.
 */
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

public sealed class DataManagerTests : DataTest
{
    public DataManagerTests() => LaunchAndLoad();

    /// <summary>
    /// Cars run from 1 to 12. A start of 0 with no offset gives car 1, while 1 with offset -1 also
    /// comes to 0 but wraps to 12; going further below finds nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 5)]
    [InlineData(12, 1, 1)]
    [InlineData(1, -1, 12)]
    [InlineData(0, 0, 1)]
    [InlineData(1, -2, null)]
    public void SteppingThroughTheCarsWrapsRound(int from, int offset, int? expected) =>
        Assert.Equal(expected, Data.GetCar(from, offset)?.ID);

    [Fact]
    public void AchievementSavesStackWhileDamageAndPickUpsPostponeEverything()
    {
        Data.SetAchievement(1, 1);
        Run(0.5f);
        Data.SetAchievement(1, 2);
        Data.UpdateDurabilityCar(0);
        // Each achievement is saved one second after its own call. Half a second had passed before
        // the second call, so the writes come 0.5 and 1 seconds from here. A durability change of
        // 0 postpones neither.
        Assert.Equal([0.5f, 1], SaveTimesWithin(3));

        Data.SetAchievement(1, 3);
        Data.UpdateDurabilityCar(-500);
        // Real damage replaces the achievement's one-second save with a single write after 1.5
        // seconds, and durability stops at 0 instead of going to -400.
        Assert.Equal([1.5f], SaveTimesWithin(3));
        Assert.Equal(0, Data.CurrentCarSave!.durability);

        Data.SaveDataCollect();
        // A pick-up waits two seconds, so nothing is written yet. The next call starts the wait
        // again, which is why the write comes 2 seconds after it and not 0.5.
        Assert.Empty(SaveTimesWithin(1.5f));
        Data.SaveDataCollect();
        Assert.Equal([2], SaveTimesWithin(3));
    }

    [Fact]
    public void QuittingDropsAPendingSave()
    {
        Player.currentGold = 50;
        Data.SaveDataCollect();
        // Launches before the delayed save is due, so the file still holds the gold from before.
        LaunchAndLoad();
        Assert.Equal(0, Player.currentGold);
    }

    [Fact]
    public void FuelAndDurabilityAreThoseOfWhicheverCarIsDriven()
    {
        Assert.Equal((false, false), Checks());
        var bridge = Spawn(new CarController());
        // A bridge without an inner car counts as not driving, just like no bridge at all.
        Assert.Equal((false, false), Checks());

        var car = bridge._carController = new PN_CarController();
        Assert.Equal((true, true), Checks());
        // UpdateFuelCar takes the new level, not a difference, so this leaves no fuel.
        Data.UpdateFuelCar(-5);
        Assert.Equal((false, true), Checks());

        (car.isCarBot, car.energy, bridge.durabilityCarBot) = (true, 10, 0);
        // A bot car is judged by its own energy of 10 and the bridge's bot durability of 0, not by
        // the player's saved car.
        Assert.Equal((true, false), Checks());

        static (bool Fuel, bool Durability) Checks() => (Data.CheckFuel(), Data.CheckDurability());
    }

    [Fact]
    public void EachAchievementPaysOnce()
    {
        var tasks = Data.GetAchievementList;
        tasks.ForEach(task => task.Unlock = true);
        Assert.Same(tasks[^1], Data.GetLastAchievementUnlock());
        var (hats, shirts) = Locked();

        tasks.ForEach(Data.ClaimAchievement);
        // The second pass must add nothing to the totals compared below.
        tasks.ForEach(Data.ClaimAchievement);

        Assert.Equal(Total(REWARD_ACHIEVEMENT_TYPE.GOLD), Player.currentGold);
        Assert.Equal(Total(REWARD_ACHIEVEMENT_TYPE.GEM), Player.currentGem);
        // These lists shrink as items are unlocked, so one hat and one shirt fewer means that each
        // was given once.
        Assert.Equal((hats - 1, shirts - 1), Locked());
        Assert.Equal((true, false), (Data.ClaimAllAchievement, Data.AnyAchievementComplete));

        int Total(REWARD_ACHIEVEMENT_TYPE type) =>
            tasks.Where(task => task.RewardType == type).Sum(task => task.Reward);

        static (int Hats, int Shirts) Locked() => (
            Data.GetAllCharacterCustom(CUSTOM_CHARACTER_TYPE.HAT).Count,
            Data.GetAllCharacterCustom(CUSTOM_CHARACTER_TYPE.SHIRT).Count);
    }

    [Fact]
    public void AHatRewardIsClaimedEvenWithNoHatLeftToGive()
    {
        Data.CurrentCharacter!.ListHat!.ForEach(hat => hat.Unlock = true);
        var task = Data.GetAchievementList.Find(task => task.RewardType == REWARD_ACHIEVEMENT_TYPE.HEAD)!;
        Data.ClaimAchievement(task);
        Assert.True(task.GetReward);
    }

    [Fact]
    public void HatsShirtsAndTrousersEachHaveTheirOwnRecord()
    {
        // Three different IDs, so that an unlock written to the wrong slot's record would show.
        Data.UnlockHat(3);
        Data.UnlockShirt(4);
        Data.UnlockPant(5);
        Data.Save();

        Assert.Equal([3], Bought(CUSTOM_CHARACTER_TYPE.HAT));
        Assert.Equal([4], Bought(CUSTOM_CHARACTER_TYPE.SHIRT));
        Assert.Equal([5], Bought(CUSTOM_CHARACTER_TYPE.PANT));

        // Looks at IDs 2 to 6, leaving out 1, which for hats is owned from the start.
        static IEnumerable<int> Bought(CUSTOM_CHARACTER_TYPE slot) => Enumerable.Range(2, 5)
            .Where(id => Data.GetCurrentCharacterItemSave(Data.GetCharacterCustom(slot, id)!)!.Unlock);
    }

    /// <summary>
    /// Level 3 is the last of MEGA, so winning it goes back to 1 and sets the flag. DELIVERY stays
    /// on level 3 without the flag, and NONE keeps its level but sets it.
    /// </summary>
    [Theory]
    [InlineData(LEVEL_MODE.MEGA, 1, 2, false)]
    [InlineData(LEVEL_MODE.MEGA, 3, 1, true)]
    [InlineData(LEVEL_MODE.DELIVERY, 3, 3, false)]
    [InlineData(LEVEL_MODE.NONE, 2, 2, true)]
    public void AWinMovesOnWithinTheMode(LEVEL_MODE mode, int level, int next, bool ranPastTheEnd)
    {
        (Player.currentMode, Player.currentLevel) = ((int)mode, level);
        Data.SetLevelData();

        var saved = ReadSave();
        Assert.Equal((next, 1, ranPastTheEnd), (saved.currentLevel, saved.completeCount, Data.isUnlockMode));
    }

    /// <summary>Runs on, and returns the moments, to the half second, at which the file was written.</summary>
    private List<float> SaveTimesWithin(float seconds)
    {
        var times = new List<float>();
        // With the file gone, its existence after a frame means that it was written in that frame.
        // Callers therefore can't read a save afterwards unless another write has happened.
        File.Delete(SavePath);
        for (float start = Clock.GameTime; Clock.GameTime - start < seconds;)
        {
            RunFrames();
            // Doubling, rounding and halving hides the frame or so by which a write is late: 1.02
            // becomes 1 and 1.48 becomes 1.5.
            if (File.Exists(SavePath))
                times.Add(MathF.Round(2 * (Clock.GameTime - start)) / 2);

            File.Delete(SavePath);
        }

        return times;
    }
}
