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
        game.PassUpAGift();
    }

    /// <summary>
    /// A challenge's place passed through, or the town now and then, offers a challenge, which takes itself up after
    /// a few seconds: it is turned down, unless it is the challenge that the player is after.
    /// </summary>
    public static void TurnDownAnOffer(GameDriver game, Action letGo)
    {
        if (!game.OfferUnwanted())
            return;

        letGo();
        game.TurnDownAnOffer();
    }
}
