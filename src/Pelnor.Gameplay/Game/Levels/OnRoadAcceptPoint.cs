/// <summary>A place in the city where a fight or a delivery is offered.</summary>
public sealed class OnRoadAcceptPoint : AcceptPoint;
