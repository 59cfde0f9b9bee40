namespace Pelnor.Content;

/// <summary>
/// The names that the player's and the enemies' animators share. A counter plays a state of one name in both: the
/// player's throw or strike, and the enemy's being thrown or struck.
/// </summary>
public static class FightNames
{
    public const string CounterStrike = "CounterStrike";
    public const string CounterThrow = "CounterThrow";

    public static IReadOnlyList<string> Counters { get; } = [CounterStrike, CounterThrow];

    /// <summary>The on-screen buttons of the fight, by which the keys and the panel work the same inputs.</summary>
    public const string AttackButton = "Attack";
    public const string CounterButton = "Counter";
    public const string DodgeButton = "Dodge";
    public const string RollButton = "Roll";
    public const string LockOnButton = "LockOn";
}
