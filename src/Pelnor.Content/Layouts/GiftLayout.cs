/*
 * Builds the popup around a new UIReward, which holds the reward table and a sprite for each kind
 * of prize. The pictures and the text start empty and are bound to its fields, so the rules can
 * fill them once the prize is known.
 */
namespace Pelnor.Content;

/// <summary>The gift box's popup: what it holds, shining, and an ad to claim it.</summary>
public static class GiftLayout
{
    private const float StageWidth = CardWidth - 56, StageHeight = 210;

    public static Widget Build(RewardSpawnData table, out UIReward popup)
    {
        // Both names refer to one object: popup hands it to the caller, and gift is used for the
        // wiring below.
        var gift = popup = new UIReward
        {
            rewardData = table,
            coinSpr = Art.Picture("Rewards/gold"),
            headSpr = Art.Picture("Rewards/hat"),
            bodySpr = Art.Picture("Rewards/shirt"),
            legsSpr = Art.Picture("Rewards/trousers"),
        };
        // The rays are 270 high on a stage of 210, so they reach 30 beyond it above and below.
        return Popup(gift, Card(
            "Gift Box",
            CloseButton(gift.OnClose).Bind(out gift.closeBtn),
            new Widget("Stage").Sized(StageWidth, StageHeight).With(
                Picture(Art.Picture("Rewards/rays"), 270, 270).Named("Rays").At(Align.Center)
                    .With(new Wiggle { Spin = 20 }),
                Picture(null, 220, 170).Named("Prize").At(Align.Center)
                    .With(new Wiggle { Pulse = 0.05f, PulsesPerSecond = 1 }).Bind(out gift.contentImg),
                Picture(null, 64, 64).Named("Badge").At(Align.BottomRight, -40, 6).Bind(out gift.rewardImg)),
            Paragraph("").Bind(out gift.detailValueTxt),
            AdButton(ADTYPE.CLAIM_REWARD, gift.OnRewardAdsSuccess, "Claim", 240).Bind(out gift.adsBtn)));
    }
}
