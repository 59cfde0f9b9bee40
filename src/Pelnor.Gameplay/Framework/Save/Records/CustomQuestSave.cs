/// <summary>What the save keeps of one <see cref="Quest"/>.</summary>
[Serializable]
public sealed class CustomQuestSave
{
    public int ID;
    public bool Unlock;

    /// <summary>Always stored clear: progress is <see cref="PlayerModel.currentQuest"/> alone.</summary>
    public bool Completed;

    public int Reward;
    public int Step;
    public bool IsTutorial;
}
