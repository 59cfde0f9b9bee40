/*
 * Checks what a change of date does to daily rewards, tasks and round counts. Each test sets up a
 * player at 20:00 UTC, then ComeBackAfter saves, moves the calendar and launches again, so the
 * rollover under test happens during loading.
 */
namespace Pelnor.Gameplay.Tests;

public sealed class DailyClockTests : DataTest
{
    public DailyClockTests()
    {
        // Midnight is four hours off: 3 hours later is 23:00 on the same date, 5 hours later is
        // 01:00 on the next, and 30 hours later is 02:00 two dates on.
        Calendar.UtcNow = new DateTime(2030, 6, 1, 20, 0, 0, DateTimeKind.Utc);
        LaunchAndLoad();
    }

    [Theory]
    [InlineData(3, true, false, 5, false)]
    [InlineData(-30, true, false, 5, false)]
    [InlineData(5, true, false, 6, true)]
    [InlineData(5, true, true, 6, true)]
    [InlineData(30, true, false, 6, true)]
    [InlineData(30, false, false, 5, true)]
    [InlineData(30, true, true, 1, true)]
    public void RewardsRollOverAtMidnightOrAfterAFullDay(int hours, bool claimed, bool resetDaily, int day, bool rolled)
    {
        (Player.dayLogin, Player.dailyReward, Player.dailyRewardShow) = (5, claimed, true);
        Player.lastClaim = Calendar.UtcNow;
        // Leaves one claimed reward in the save, which a rollover must clear and any other return
        // must keep.
        Data.ClaimReward(Data.GetReward(1)!);

        ComeBackAfter(hours, resetDaily);

        Assert.Equal(day, Player.dayLogin);
        Assert.Equal(rolled, Player.ShowDaily);
        Assert.Equal(rolled ? 0 : 1, Data.TotalRewardClaim());
        // The login time follows the calendar even when it has gone backwards.
        Assert.Equal(Calendar.UtcNow, ReadSave().lastLogin);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(-30, true)]
    [InlineData(5, false)]
    [InlineData(60, false)]
    public void ANewDateResetsTheTasksAndTheRoundsEvenWhenAllWasClaimed(int hours, bool kept)
    {
        Data.GetAchievementList.ForEach(task => (task.Current, task.Unlock, task.GetReward) = (9, true, true));
        (Player.achievementCount, Player.carAchievement, Player.lastClaimAchievement) = (2, 3, Calendar.UtcNow);

        ComeBackAfter(hours);

        Assert.Equal(kept ? (2, 3) : (0, 0), (Player.achievementCount, Player.carAchievement));
        Assert.All(
            Data.GetAchievementList,
            task => Assert.Equal((kept ? 9 : 0, kept, kept), (task.Current, task.Unlock, task.GetReward)));
    }

    private void ComeBackAfter(int hours, bool resetDaily = false)
    {
        Data.Save();
        Calendar.UtcNow += TimeSpan.FromHours(hours);
        // The relaunch builds a new data manager, so resetDaily has to be set on that one, before
        // it loads.
        LaunchAndLoad(data => data.resetDaily = resetDaily);
    }
}
