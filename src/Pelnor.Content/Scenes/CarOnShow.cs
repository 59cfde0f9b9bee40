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
        car.Require<PN_CarCustomize>().uiCarCustomize = categories;
        categories.Object.Active = false;
    }
}
