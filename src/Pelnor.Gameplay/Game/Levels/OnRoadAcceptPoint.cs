/// <summary>A place in the city where a fight or a delivery is offered.</summary>
public sealed class OnRoadAcceptPoint : AcceptPoint
{
    /// <summary>The scene's controller of fights and deliveries, looked up when the point starts.</summary>
    public LevelOnRoadController? onRoadController;

    protected override void OnStart() => onRoadController = onRoadController.OrNull() ?? LevelOnRoadController.Ins.OrNull();

    /// <summary>The player comes in on foot, or driving: the offer of this point's mode comes up, once.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (onRoadController.OrNull() is not { canGetLevel: true } levels || !SideQuestStage.IsPlayerArrival(other, tagFilter, ownCarAsTraffic: true))
            return;

        levels.canGetLevel = false;
        SideQuestStage.OfferLevel(levelMode);
    }
}
