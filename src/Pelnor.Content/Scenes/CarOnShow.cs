using PN.Parking;

namespace Pelnor.Content;

/// <summary>Readies each car that the garage shows: it stands still, and has the scene's panel of categories.</summary>
public sealed class CarOnShow(GarageController garage, UICarCustomize categories) : Component
{
    protected override void OnCreated() => garage.OnCarLoaded += Ready;

    private void Ready(int carId)
    {
        var car = garage.carInstance!;
        car.Require<RigidBody>().IsKinematic = true;
        var parts = car.Require<PN_CarCustomize>();
        parts.uiCarCustomize = categories;
        categories.Object.Active = false;

        // On the pale stage a car seems to hover without a darker patch under its floor and each tyre.
        car.Add(BlobShadow.Create(2.2f, 4.6f));
        foreach (var wheel in parts.listWheels)
            car.Add(BlobShadow.Create(0.7f, 1.1f)).Transform.LocalPosition += wheel.LocalPosition with { Y = 0 };
    }
}
