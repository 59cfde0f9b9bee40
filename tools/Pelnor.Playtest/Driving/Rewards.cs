namespace Pelnor.Playtest;

/// <summary>The popups that follow a win, as the quest and side-quest stories go through them.</summary>
public static class Rewards
{
    extension(GameDriver game)
    {
        /// <summary>An ad fills the screen, between the win and its popup or over the popup.</summary>
        public bool ShowsAnAd() => game.Shows("An advertisement for something that does not exist");

        /// <summary>A moment passes with no ad coming over the popup, which may bring one as it opens.</summary>
        public bool SteadyOnContinue()
        {
            game.Wait(0.5f);
            return !game.ShowsAnAd() && game.CanClick("Continue");
        }

        /// <summary>
        /// Waits for the complete popup, watching any ad on the way to its end, and returns the gold held in the last
        /// frame before the popup came up: a coin or loot taken while the banner is up is not counted as the reward.
        /// </summary>
        public int UntilTheCompletePopup()
        {
            int before = DataManager.Instance._player.currentGold;
            game.Until(
                () =>
                {
                    if (game.ShowsAnAd())
                        game.WatchAdToItsEnd();

                    if (Booting.IsOpen<UIComplete>())
                        return true;

                    before = DataManager.Instance._player.currentGold;
                    return false;
                },
                timeout: 40,
                "the win announced");
            return before;
        }
    }
}
