/*
 * Tells reward catalogues apart; a RewardData whose type is unset reads NONE.
 */
namespace Pelnor;

public enum REWARD_DATA_TYPE
{
    NONE,
    DAILY,
    GACHA,
}
