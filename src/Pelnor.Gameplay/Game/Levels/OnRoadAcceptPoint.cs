/// <summary>A place in the city where a fight or a delivery is offered.</summary>
public sealed class OnRoadAcceptPoint : AcceptPoint
{
    public LevelOnRoadController? onRoadController;

    protected override bool CanGetLevel => onRoadController is { canGetLevel: true };

    protected override void ClaimLevel() => onRoadController?.canGetLevel = false;

    protected override void OnStart() => onRoadController ??= LevelOnRoadController.Ins.OrNull();
}
