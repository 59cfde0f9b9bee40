/// <summary>Marks an object as belonging to the traffic. It holds nothing and does nothing.</summary>
public sealed class TrafficData : Component;
