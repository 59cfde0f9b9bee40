/// <summary>What a gift holds.</summary>
public enum TypeReward
{
    NONE = 0,
    COIN = 1,
    CAR = 2,
    HAT = 3,
    SHIRT = 4,
    PANT = 5,
}
