/// <summary>The talk with a quest's giver.</summary>
public sealed class DialogueUI : PopupBase;
