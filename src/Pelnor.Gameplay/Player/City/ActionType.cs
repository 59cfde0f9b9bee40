/// <summary>The kind of trigger that the player stands in.</summary>
public enum ActionType
{
    None = 0,
    Chat = 1,
    Car = 2,
    Interact = 3,
}
