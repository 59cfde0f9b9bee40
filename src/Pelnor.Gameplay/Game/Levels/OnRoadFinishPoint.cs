/// <summary>Where a delivery is handed over; each counts once.</summary>
public sealed class OnRoadFinishPoint : Component
{
    public string[] tagFilter = [Tags.CarPlayer, Tags.CarBot, Tags.HumanPlayer];

    public bool canTrigger = true;

    public LevelOnRoadController? controller;
}
