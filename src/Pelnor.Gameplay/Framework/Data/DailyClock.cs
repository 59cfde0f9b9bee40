namespace Pelnor;

/// <summary>What the passing of days does to a player between two loads. All dates are UTC.</summary>
internal static class DailyClock
{
    /// <param name="breakStreak">A full day without a claim starts the daily rewards again at day 1.</param>
    public static void Advance(PlayerModel player, DateTime now, bool breakStreak)
    {
        RollOverRewards(player, now, breakStreak);
        if (DatesBetween(player.lastLogin, now) >= 1)
            StartNewDay(player, now);

        player.lastLogin = now;
    }

    private static void RollOverRewards(PlayerModel player, DateTime now, bool breakStreak)
    {
        bool fullDayPassed = (now - player.lastClaim).Days >= 1;
        if (!fullDayPassed && DatesBetween(player.lastClaim, now) != 1)
            return;

        if (fullDayPassed && breakStreak)
            player.dayLogin = 1;
        else if (player.dailyReward)
            player.dayLogin++;

        player.ResetDaily();
        player.ResetRewardDaily();
    }

    private static void StartNewDay(PlayerModel player, DateTime now)
    {
        player.dailyRewardShow = false;
        player.ResetAchievement();

        // The tasks were reset just above, so while there are any, yesterday's prize always counts as unfinished.
        bool lapsed = (now - player.lastClaimAchievement).Days >= 2;
        bool unfinished =
            DatesBetween(player.lastClaimAchievement, now) == 1 && !DataManager.Instance.ClaimAllAchievement;
        if (lapsed || unfinished)
            player.achievementCount = 0;
    }

    /// <summary>Subtracts, since adding a day to a damaged date could run off the end of the calendar.</summary>
    private static int DatesBetween(DateTime from, DateTime to) => (to.Date - from.Date).Days;
}
