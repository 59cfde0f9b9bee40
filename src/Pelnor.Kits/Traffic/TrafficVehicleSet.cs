namespace Pelnor.Kits;

/// <summary>The cars from which the traffic is made, taken in turn as it needs more of them.</summary>
/// <param name="Cars">Each instance must carry an <see cref="ITrafficCar"/> and a <see cref="RigidBody"/>.</param>
public sealed record TrafficVehicleSet(IReadOnlyList<Template> Cars)
{
    public Template this[int index] => Cars[index % Cars.Count];
}
