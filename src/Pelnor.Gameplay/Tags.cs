/*
 * Holds the tags as compile-time constants. PN_CarAI spells "CarPlayer" out in a field of its own,
 * so a change to that tag has to be made there too.
 */
namespace Pelnor;

/// <summary>The tags by which the game tells its objects apart.</summary>
public static class Tags
{
    public const string HumanPlayer = "HumanPlayer";
    public const string CarPlayer = "CarPlayer";
    public const string CarBot = "CarBot";
    public const string CarBotTrigger = "CarBotTrigger";
    public const string Item = "Item";
    public const string Enemy = "Enemy";
    public const string Weapon = "Weapon";
    public const string Action = "Action";
    /// <summary>
    /// Contains a space, unlike the constant's name.
    /// </summary>
    public const string IgnoreRagdoll = "Ignore Ragdoll";
    public const string Coin = "Coin";
    public const string Health = "Health";
    public const string Reward = "Reward";
}
