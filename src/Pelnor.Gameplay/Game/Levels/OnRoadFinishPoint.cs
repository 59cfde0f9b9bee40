/// <summary>
/// Where a delivery is handed over: the player arriving on foot, in the own car or in a traffic car that the player
/// drives counts once. An arrival that the level does not count, after its clock has run out, leaves it armed.
/// </summary>
public sealed class OnRoadFinishPoint : Component
{
    public string[] tagFilter = [Tags.CarPlayer, Tags.CarBot, Tags.HumanPlayer];

    /// <summary>Not counted yet.</summary>
    public bool canTrigger = true;

    public LevelOnRoadController? controller;

    /// <summary>Raised when this point has counted an arrival; the pad's look answers it.</summary>
    public Action? Reached;

    protected override void OnStart() => controller = controller.OrNull() ?? LevelOnRoadController.Ins.OrNull();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!canTrigger || !SideQuestStage.IsPlayerArrival(other, tagFilter))
            return;

        if (controller.OrNull()?.OnUpdateDeliveryProgress() != true)
            return;

        canTrigger = false;
        Reached?.Invoke();
        controller.OrNull()?.PointToNextFinish();
    }
}
