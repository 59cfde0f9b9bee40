/// <summary>The kind of a main quest, which decides what counts as progress.</summary>
public enum QuestType
{
    /// <summary>No quest is under way.</summary>
    NONE,

    /// <summary>One for each enemy beaten.</summary>
    Combat,

    /// <summary>One for each arrival at the target.</summary>
    Deliver,

    /// <summary>The value of each coin collected.</summary>
    Race,

    /// <summary>One when the talk ends.</summary>
    Conversation,

    /// <summary>One for each opponent's car destroyed.</summary>
    Arena,
}
