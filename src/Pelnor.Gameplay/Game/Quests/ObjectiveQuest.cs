/// <summary>Marks what a quest is about: the parcel to deliver, the coins of a race.</summary>
public sealed class ObjectiveQuest : Component
{
}
