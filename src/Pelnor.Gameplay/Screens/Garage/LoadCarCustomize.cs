using PN.Parking;

/// <summary>Dresses a car object in the parts and the paint that the player has chosen.</summary>
public sealed class LoadCarCustomize : Component
{
    /// <summary>Of the car dressed last.</summary>
    public PN_CarCustomize? _carCustomize;

    /// <summary>The wheels and the paint are always those of the player's current car.</summary>
    public void CustomizeCar(int carId, SceneObject carObject)
    {
        var data = DataManager.Instance;
        var car = data.GetCar(carId)!;
        _carCustomize = carObject.Require<PN_CarCustomize>();
        _carCustomize.ChangeWheel(data.CurrentWheel?.Source);
        _carCustomize.ChangeFrontBumper(car.CurrentFrontBumper?.Source);
        _carCustomize.ChangeRearBumper(car.CurrentRearBumper?.Source);
        _carCustomize.ChangeSpoiler(car.CurrentSpoiler?.Source);
        _carCustomize.ChangeUpper(car.CurrentUpper?.Source);
        _carCustomize.ChangeColor(data.CurrentColor);
    }
}
