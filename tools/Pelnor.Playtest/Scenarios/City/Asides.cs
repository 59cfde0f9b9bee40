namespace Pelnor.Playtest;

/// <summary>
/// Popups that the town opens on a player who is about other business, and how a player shuts them: the scripted
/// players call these between their steps, once the thing that they are after is not what came up.
/// </summary>
internal static class Asides
{
    /// <summary>
    /// A gift box turns up near the player now and then, and one run or driven into opens its popup, which stops
    /// play: it is closed, and play goes on.
    /// </summary>
    public static void PassUpAGift(GameDriver game, Action letGo)
    {
        if (!IsOpen<UIReward>())
            return;

        letGo();
        game.Until(() => game.CanClick("close"), timeout: 3, "the gift popup's close button");
        game.Click("close");
        game.Until(() => !IsOpen<UIReward>(), timeout: 5, "the gift popup closed");
    }

    /// <summary>
    /// A challenge's place passed through, or the town now and then, offers a challenge, which takes itself up after
    /// a few seconds: it is turned down.
    /// </summary>
    public static void TurnDownAnOffer(GameDriver game, Action letGo)
    {
        // One answered already is on its way out.
        if (!IsOpen<UISideQuest>() || !UIManager.Instance.SideQuest.canClick)
            return;

        letGo();
        game.Until(() => game.CanClick("Give Up"), timeout: 3, "the offer's give-up button");
        game.Click("Give Up");
        game.Until(() => !IsOpen<UISideQuest>(), timeout: 5, "the offer turned down");
    }
}
