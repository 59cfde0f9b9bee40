/// <summary>Marks a reward's object; it does nothing itself.</summary>
public sealed class RewardTrigger : Component;
