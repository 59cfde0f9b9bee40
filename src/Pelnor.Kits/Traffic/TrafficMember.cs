namespace Pelnor.Kits;

/// <summary>Ties a car's object to its place in the traffic, and tells the traffic when the car is hit.</summary>
public sealed class TrafficMember : Component
{
    internal TrafficSystem System { get; set; } = null!;

    public TrafficVehicle Vehicle { get; internal set; } = null!;

    /// <summary>The traffic vehicle that a collider belongs to, if any.</summary>
    public static TrafficVehicle? Of(Collider collider)
    {
        for (var transform = collider.Transform; transform != null; transform = transform.Parent)
        {
            if (transform.Get<TrafficMember>() is { } member)
                return member.Vehicle;
        }

        return null;
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (System.Exists())
            System.OnStruck(Vehicle, contact);
    }
}
