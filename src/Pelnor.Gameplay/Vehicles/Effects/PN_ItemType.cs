/// <summary>The kind of a pick-up.</summary>
public enum PN_ItemType
{
    None,
    Coin,
    Heal,
    Gift,
    Gem,
}
