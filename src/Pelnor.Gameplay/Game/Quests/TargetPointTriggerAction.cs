/// <summary>
/// A point of a main quest that the player walks or drives into: at the giver's place or at the target. It stops the
/// car and, after short waits, moves the quest on to its next step or runs the arrival of the quest's kind.
/// </summary>
public sealed class TargetPointTriggerAction : Component
{
    /// <summary>The kind of quest the point belongs to, taken each time it is switched on.</summary>
    public QuestType type;

    /// <summary>The point's trigger volume.</summary>
    public Collider? col;

    /// <summary>The point reacts to arrivals.</summary>
    public bool canTrigger;

    public QuestManager? _manager;

    /// <summary>Seconds since the point was switched on.</summary>
    public float counter;
}
