/// <summary>The slot at the end of a parking level, which the car must be backed into with all four wheels.</summary>
public sealed class ParkingPoint : Component
{
    public bool checkPark = true, checkAngle = true;

    /// <summary>The win has been reported.</summary>
    public bool isParking;
}
