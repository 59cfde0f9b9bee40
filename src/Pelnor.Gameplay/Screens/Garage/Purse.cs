internal static class Purse
{
    /// <summary>Counts a screen's two counters to what the player has.</summary>
    public static void Show(PopupBase screen, ScoreText gold, ScoreText gems, PlayerModel player)
    {
        if (!screen.IsRunning)
            return;

        screen.StartRoutine(gold.StartAnim(player.currentGold));
        screen.StartRoutine(gems.StartAnim(player.currentGem));
    }
}
