namespace Pelnor.Kits;

/// <summary>
/// Something that the player can do while standing in this object's trigger: talk, get into a car, use a thing. A
/// <see cref="TriggerActionHandler"/> on the player offers it, and the action button starts it. Games derive their own
/// from it for actions with rules of their own.
/// </summary>
public class TriggerAction : Component
{
    /// <summary>The kind of action, as a number that the game gives its own meaning; 0 is none.</summary>
    public int ActionType { get; set; }

    /// <summary>Starts by itself as the player walks in, with no button.</summary>
    public bool AutoAction { get; set; }

    /// <summary>The player has walked into the trigger.</summary>
    public Signal<SceneObject> PlayerEntered { get; } = [];

    public Signal<SceneObject> PlayerExited { get; } = [];

    /// <summary>The action has begun.</summary>
    public Signal<SceneObject> Started { get; } = [];

    /// <summary>Whether it can be done now; a switched-off action cannot.</summary>
    public virtual bool IsAvailable => IsRunning;

    /// <summary>Does the action for a player.</summary>
    public virtual void StartAction(SceneObject player) => Started.Invoke(player);

    internal void Enter(SceneObject player) => PlayerEntered.Invoke(player);

    internal void Exit(SceneObject player) => PlayerExited.Invoke(player);
}
