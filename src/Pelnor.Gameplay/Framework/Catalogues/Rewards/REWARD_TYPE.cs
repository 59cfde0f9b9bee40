/*
 * Says what a reward gives; an unset RewardModel.TargetType reads NONE.
 */
namespace Pelnor;

public enum REWARD_TYPE
{
    NONE,
    GOLD,
    GEM,
    CAR,
    COLOR,
    DECAL,
    WHEEL,
    ADS,
    MAGNET,
    CARD,
    HELMET,
    CHARACTER,
    HAT,
    SHIRT,
    PANT,
}
